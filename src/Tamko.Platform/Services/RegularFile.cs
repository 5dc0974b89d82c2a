using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tamko.Platform.Services;

/// Opens the files the game reads and appends to only when they are regular files. Opening a FIFO waits until
/// someone opens its other end and a device can be read for ever, so the file is opened without waiting and
/// looked at through the open handle (not by its name first, which could change in between); anything but a
/// regular file is closed again and refused with an <see cref="IOException"/> that says what it is.
public static class RegularFile
{
    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int NoControllingTerminal = 0x100;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const uint ReadWriteForAll = 0x1B6;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int NoReader = 6;
    private const int IsAFolder = 21;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int WouldBlock = 11;
    private const int SharedLock = 1;
    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;

    /// <paramref name="path"/> opened for reading; null when there is nothing there.
    public static FileStream? OpenRead(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            if (!File.Exists(path)) return null;
            Refuse(path, FileKinds.Of(path));
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }

        return Open(path, ReadOnly, FileAccess.Read, SharedLock);
    }

    /// <summary>
    /// A lock file opened and held exclusively (made when there is nothing there; opened for reading, so a lock file
    /// already there can be held on a read-only disk too). Another holder is an <see cref="IOException"/> whose
    /// HResult is EWOULDBLOCK (11), as a file stream opened with <see cref="FileShare.None"/> reports it.
    /// </summary>
    public static FileStream OpenLock(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            Refuse(path, FileKinds.Of(path));
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }

        return Open(path, ReadOnly | Create, FileAccess.Read, ExclusiveLock)
            ?? throw new DirectoryNotFoundException($"the folder of {path} is not there");
    }

    /// <paramref name="path"/> opened for appending, made when there is nothing there.
    public static FileStream OpenAppend(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            Refuse(path, FileKinds.Of(path));
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }

        return Open(path, WriteOnly | Append | Create, FileAccess.Write, SharedLock)
            ?? throw new DirectoryNotFoundException($"the folder of {path} is not there");
    }

    private static FileStream? Open(string path, int flags, FileAccess access, int lockKind)
    {
        if (path.Contains('\0', StringComparison.Ordinal)) throw new IOException($"{path} holds a NUL character");
        int fd = OpenFile(path, flags | NonBlocking | NoControllingTerminal | CloseOnExec, ReadWriteForAll);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            switch (error)
            {
                case NoSuchEntry or NotAFolder: return null;
                case NoReader: Refuse(path, FileKind.Fifo); break;
                case IsAFolder: Refuse(path, FileKind.Directory); break;
                case NotPermitted or AccessDenied: throw new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}");
            }

            throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            Refuse(path, FileStatus.Of(handle)?.Kind ?? FileKind.Unknown);
            // The lock a file stream takes by path (shared, or for a lock file exclusive), so a file someone holds
            // exclusively is not read.
            if (Flock(fd, lockKind | DoNotWait) != 0 && Marshal.GetLastPInvokeError() == WouldBlock)
                throw new IOException($"{path} is being used by another process", WouldBlock);
            return new FileStream(handle, access);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Refuse(string path, FileKind kind)
    {
        if (kind is not (FileKind.Regular or FileKind.Missing))
            throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);
}
