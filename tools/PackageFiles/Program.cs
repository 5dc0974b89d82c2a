using Tamko.Desktop.Install;

// Writes the desktop files a system-wide package of the game installs under /usr/share: the menu entry, the entry
// that opens tamko:// links, and the icon at every size. They are the ones the game's own --install-desktop-entry
// writes into a user's folders, made by the same code, without the installer's mark (so a user's uninstall never
// takes the package's entries away).
// With ico, writes the Windows program's icon file instead (src/Tamko.Desktop/tamko.ico is made so and kept in git).
// Usage: PackageFiles share SHARE-FOLDER PROGRAM
//        PackageFiles ico FILE
if (args is ["ico", var icon])
{
    Write(icon, DesktopInstaller.WindowsIcon());
    return 0;
}
if (args is not ["share", var share, var program])
{
    Console.Error.WriteLine("usage: PackageFiles share SHARE-FOLDER PROGRAM\n       PackageFiles ico FILE");
    return 2;
}

string[] command = [program];
Write(Path.Combine(share, "applications", DesktopEntry.Id + ".desktop"), System.Text.Encoding.UTF8.GetBytes(DesktopEntry.Menu(command, marked: false)));
Write(Path.Combine(share, "applications", DesktopEntry.LinkId + ".desktop"), System.Text.Encoding.UTF8.GetBytes(DesktopEntry.LinkHandler(command, marked: false)));
foreach (var size in DesktopInstaller.IconSizes)
    Write(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntry.Id + ".png"), DesktopInstaller.IconPng(size));
return 0;

static void Write(string path, byte[] bytes)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, bytes);
    Console.WriteLine("wrote " + path);
}
