using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tamko.Platform.Services;

/// What the system says of a path or an open file on Linux: its kind, permission bits, owner and identity.
public readonly record struct FileStatus(FileKind Kind, int Permissions, uint Owner, ulong Device, ulong Inode)
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint BasicStats = 0x7FF;
    private const int StatxSize = 256;

    /// A symbolic link itself, when it was looked at without following it.
    public bool IsLink { get; init; }

    /// The status of <paramref name="path"/> itself (a link is not followed), or null when there is nothing there
    /// or it cannot be looked at.
    public static FileStatus? OfLink(string path) =>
        path.Contains('\0', StringComparison.Ordinal) ? null : Read(AtCurrentFolder, path, AtSymlinkNoFollow);

    /// The status of <paramref name="path"/> with links followed, or null.
    public static FileStatus? Of(string path) =>
        path.Contains('\0', StringComparison.Ordinal) ? null : Read(AtCurrentFolder, path, 0);

    /// The status of an open file.
    public static FileStatus? Of(SafeFileHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Read((int)handle.DangerousGetHandle(), "", AtEmptyPath);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// The user this process runs as.
    public static uint CurrentUser => GetEffectiveUser();

    private static FileStatus? Read(int folder, string path, int flags)
    {
        // statx's buffer has one layout on every Linux architecture, unlike stat's.
        var buffer = new byte[StatxSize];
        if (Statx(folder, path, flags, BasicStats, buffer) != 0) return null;
        int mode = BitConverter.ToUInt16(buffer, 28);
        var device = ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140);
        var kind = FileKinds.OfMode(mode);
        return new FileStatus(kind, mode & 0xFFF, BitConverter.ToUInt32(buffer, 20), device, BitConverter.ToUInt64(buffer, 32))
        {
            IsLink = (mode & 0xF000) == 0xA000,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUser();
}
