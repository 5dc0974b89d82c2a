using Tamko.Platform.Services;

namespace Tamko.Desktop.Device;

/// <summary>
/// A folder only this user can reach, for the game's lock and socket. A folder that is already there under the
/// name is used only when it is a real folder (not a link), this user's own and open to nobody else: anyone who
/// made it first, in a shared place like the temporary folder, could otherwise read the links or point them
/// elsewhere. Nothing about a folder that fails the check is changed.
/// </summary>
public static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes <paramref name="path"/> (mode 700) unless it is there, and checks it; an IOException says what is wrong.</summary>
    public static string Claim(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return path;
        }
        if (Path.GetDirectoryName(path) is { } parent) Directory.CreateDirectory(parent);
        if (!OperatingSystem.IsLinux())
        {
            // Without Linux's statx the owner cannot be told; the link and the mode still can.
            var info = Directory.CreateDirectory(path, OwnerOnly);
            if (info.LinkTarget != null || info.UnixFileMode != OwnerOnly)
                throw new IOException($"{path} is a symbolic link or open to others, not a folder of this user's own");
            return path;
        }
        if (FileStatus.OfLink(path) == null) Directory.CreateDirectory(path, OwnerOnly);
        var status = FileStatus.OfLink(path)
            ?? throw new IOException($"{path} could not be made or looked at");
        if (status.IsLink) throw new IOException($"{path} is a symbolic link, not a folder of this user's own");
        if (status.Kind != FileKind.Directory) throw new IOException($"{path} is {FileKinds.Describe(status.Kind)}, not a folder");
        if (status.Owner != FileStatus.CurrentUser) throw new IOException($"{path} belongs to another user");
        if (status.Permissions != (int)OwnerOnly)
            throw new IOException($"{path} has mode {Convert.ToString(status.Permissions, 8)}, not 700, so others could reach it");
        return path;
    }
}
