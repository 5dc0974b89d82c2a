using System.Runtime.InteropServices;

namespace Tamko.Platform.Services;

/// Which file a path names, however it is reached (a symbolic link, another hard link, a bind mount): the device
/// and the inode number the system keeps for it.
public readonly record struct FileIdentity(ulong Device, ulong Inode)
{
    private const int AtCurrentFolder = -100;
    private const uint StatxInode = 0x100;
    private const int StatxSize = 256;
    private const int StatxInodeOffset = 32;
    private const int StatxDeviceMajorOffset = 136;
    private const int StatxDeviceMinorOffset = 140;

    /// The identity of the file <paramref name="path"/> names, following symbolic links; null when there is no such
    /// file, or the system does not tell (not Linux).
    public static FileIdentity? Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux() || path.Contains('\0', StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            // statx's buffer has one layout on every Linux architecture, unlike stat's.
            var buffer = new byte[StatxSize];
            if (Statx(AtCurrentFolder, path, 0, StatxInode, buffer) != 0 || (BitConverter.ToUInt32(buffer, 0) & StatxInode) == 0)
            {
                return null;
            }

            ulong device = ((ulong)BitConverter.ToUInt32(buffer, StatxDeviceMajorOffset) << 32) | BitConverter.ToUInt32(buffer, StatxDeviceMinorOffset);
            return new FileIdentity(device, BitConverter.ToUInt64(buffer, StatxInodeOffset));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
