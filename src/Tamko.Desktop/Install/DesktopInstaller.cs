using Tamko.Art;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Install;

/// <summary>
/// Puts the game into the desktop's menu of one user, and takes it out again: the two desktop entries in
/// DATA/applications, the icon in every size in DATA/icons/hicolor, and the link handler as the default for tamko://
/// links in CONFIG/mimeapps.list. Uninstall removes just these, and an entry only when the installer wrote it, and
/// the icon folders it leaves empty.
/// </summary>
public sealed class DesktopInstaller
{
    /// <summary>The icon sizes written, in pixels: the ones menus, docks and window switchers ask the theme for.</summary>
    public static readonly IReadOnlyList<int> IconSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    private const string IconArt = "icon";

    private readonly XdgFolders _folders;

    public DesktopInstaller(XdgFolders folders) => _folders = folders;

    public string MenuEntryPath => Path.Combine(_folders.DataHome, "applications", DesktopEntry.Id + ".desktop");

    public string LinkEntryPath => Path.Combine(_folders.DataHome, "applications", DesktopEntry.LinkId + ".desktop");

    public string MimeAppsPath => Path.Combine(_folders.ConfigHome, "mimeapps.list");

    /// <summary>The game's icon as a PNG file of <paramref name="size"/> pixels square.</summary>
    public static byte[] IconPng(int size) => PngWriter.Encode(IconImage(size));

    /// <summary>The game's icon painted at <paramref name="size"/> pixels square.</summary>
    public static RgbaImage IconImage(int size) => ArtPainter.Render(IconArt, size, size);

    /// <summary>The sizes of the Windows program's icon (tamko.ico): Explorer's, the taskbar's and the title bar's.</summary>
    public static readonly IReadOnlyList<int> WindowsIconSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    /// <summary>The game's icon as a Windows icon file, one picture per size of <see cref="WindowsIconSizes"/>.</summary>
    public static byte[] WindowsIcon() => IcoWriter.Encode(WindowsIconSizes.Select(IconImage).ToList());

    public string IconPath(int size) => Path.Combine(_folders.DataHome, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntry.Id + ".png");

    /// <summary>
    /// Writes everything for <paramref name="command"/> (the program and its first arguments), replacing what an
    /// earlier install wrote; answers one line per file. Refuses, before writing anything, to replace an entry of the
    /// same name that it did not write.
    /// </summary>
    /// <exception cref="IOException">Such an entry is in the way, or a file cannot be written.</exception>
    /// <exception cref="ArgumentException">The command holds a character that a desktop entry cannot hold.</exception>
    public IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        var entries = new[] { (LinkEntryPath, DesktopEntry.LinkHandler(command)), (MenuEntryPath, DesktopEntry.Menu(command)) };
        foreach (var (path, _) in entries)
            if (File.Exists(path) && !DesktopEntry.IsOurs(File.ReadAllText(path)))
                throw new IOException($"{path} is already there and was not written by tamko; move it away and install again");

        var done = new List<string>();
        // Icons before the entries, so a menu that picks up the new entry at once finds its icon.
        foreach (var size in IconSizes)
        {
            WriteFile(IconPath(size), IconPng(size));
            done.Add("wrote " + IconPath(size));
        }
        foreach (var (path, text) in entries)
        {
            WriteFile(path, System.Text.Encoding.UTF8.GetBytes(text));
            done.Add("wrote " + path);
        }
        var list = File.Exists(MimeAppsPath) ? File.ReadAllText(MimeAppsPath) : null;
        var updated = MimeAppsList.AddDefault(list, DesktopEntry.LinkMimeType, DesktopEntry.LinkId + ".desktop");
        if (updated != list)
        {
            WriteFile(MimeAppsPath, System.Text.Encoding.UTF8.GetBytes(updated));
            done.Add($"registered {DesktopEntry.LinkScheme}:// links in {MimeAppsPath}");
        }
        return done;
    }

    /// <summary>Removes what <see cref="Install"/> wrote; answers one line per file removed or left in place.</summary>
    /// <exception cref="IOException">A file cannot be removed or rewritten.</exception>
    public IReadOnlyList<string> Uninstall()
    {
        var done = new List<string>();
        foreach (var path in new[] { MenuEntryPath, LinkEntryPath })
        {
            if (!File.Exists(path)) continue;
            if (DesktopEntry.IsOurs(File.ReadAllText(path)))
            {
                File.Delete(path);
                done.Add("removed " + path);
            }
            else
            {
                done.Add($"left {path} in place: tamko did not write it");
            }
        }
        foreach (var size in IconSizes)
        {
            if (!File.Exists(IconPath(size))) continue;
            File.Delete(IconPath(size));
            done.Add("removed " + IconPath(size));
        }
        RemoveEmptyIconFolders(done);
        if (File.Exists(MimeAppsPath))
        {
            var list = File.ReadAllText(MimeAppsPath);
            var updated = MimeAppsList.RemoveDefault(list, DesktopEntry.LinkMimeType, DesktopEntry.LinkId + ".desktop");
            if (updated == null) File.Delete(MimeAppsPath);
            else if (updated != list) WriteFile(MimeAppsPath, System.Text.Encoding.UTF8.GetBytes(updated));
            if (updated != list) done.Add($"unregistered {DesktopEntry.LinkScheme}:// links in {MimeAppsPath}");
        }
        return done;
    }

    /// <summary>
    /// Removes the icon folders left empty (SIZE/apps, SIZE, then hicolor itself), never one that holds anything or
    /// is a link, and nothing above the hicolor folder: the icons folder and the data folder belong to everyone.
    /// </summary>
    private void RemoveEmptyIconFolders(List<string> done)
    {
        var hicolor = Path.Combine(_folders.DataHome, "icons", "hicolor");
        foreach (var size in IconSizes)
        {
            var apps = Path.GetDirectoryName(IconPath(size))!;
            if (RemoveIfEmpty(apps, done)) RemoveIfEmpty(Path.GetDirectoryName(apps)!, done);
        }
        RemoveIfEmpty(hicolor, done);
    }

    private static bool RemoveIfEmpty(string folder, List<string> done)
    {
        var info = new DirectoryInfo(folder);
        if (!info.Exists || info.LinkTarget != null || info.EnumerateFileSystemInfos().Any()) return false;
        try
        {
            info.Delete(recursive: false);
        }
        catch (IOException)
        {
            // Something was put into it just now: it stays, as a folder holding anything always does.
            return false;
        }
        done.Add("removed the empty folder " + folder);
        return true;
    }

    /// <summary>Writes beside the file, then puts the new file in its place, so a failed write never leaves half a file.</summary>
    private static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tamko-new";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
