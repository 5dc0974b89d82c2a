namespace Tamko.Platform.Services;

/// Which file a path names, however it is reached (a symbolic link, another hard link, a bind mount): the device
/// and the inode number the system keeps for it.
public readonly record struct FileIdentity(ulong Device, ulong Inode)
{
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
            return FileStatus.Of(path) is { } status ? new FileIdentity(status.Device, status.Inode) : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
