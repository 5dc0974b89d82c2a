/*
 * Runs the installer against a temporary home and checks what it adds and what it takes away: two
 * desktop entries, the icons, and the default for the game's links in the mimeapps file. Files()
 * gives a snapshot of paths and contents, so a test can compare the state before an install with
 * the state after the uninstall. Other programs' files are planted first where they must survive.
 * One test goes further and lets the real xdg-open find and start an installed script.
 */
using Tamko.Desktop.Install;

namespace Tamko.Desktop.Tests;

public sealed class DesktopInstallerTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("tamko-install-").FullName;
    private readonly XdgFolders _folders;
    private readonly DesktopInstaller _installer;

    public DesktopInstallerTests()
    {
        // Both folders lie below _home, so Files() sees whatever the installer writes to them and
        // Dispose clears it all.
        _folders = new XdgFolders(Path.Combine(_home, "data"), Path.Combine(_home, "config"));
        _installer = new DesktopInstaller(_folders);
    }

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// The space in the path makes the Exec line need quotes.
    /// </summary>
    private static readonly string[] Command = ["/home/ann/My Games/tamko/tamko"];

    /// <summary>Every file under the home folder with its content.</summary>
    private Dictionary<string, string> Files() => Directory.EnumerateFiles(_home, "*", SearchOption.AllDirectories)
        .ToDictionary(f => Path.GetRelativePath(_home, f), File.ReadAllText);

    [Fact]
    public void Install_writes_the_entries_icons_and_link_default_and_uninstall_takes_just_those_away()
    {
        // Another program's entry and default are in place first, so the uninstall has to edit the
        // mimeapps file back to its old text and may not just delete it.
        var applications = Path.Combine(_folders.DataHome, "applications");
        Directory.CreateDirectory(applications);
        File.WriteAllText(Path.Combine(applications, "editor.desktop"), "[Desktop Entry]\nName=Editor\n");
        Directory.CreateDirectory(_folders.ConfigHome);
        File.WriteAllText(_installer.MimeAppsPath, "[Default Applications]\ntext/plain=editor.desktop;\n");
        var before = Files();

        _installer.Install(Command);

        Assert.Contains("Exec=\"/home/ann/My Games/tamko/tamko\"", File.ReadAllLines(_installer.MenuEntryPath));
        Assert.Contains("Exec=\"/home/ann/My Games/tamko/tamko\" --link %u", File.ReadAllLines(_installer.LinkEntryPath));
        // The game's default is added at the end of the section that is already there; the other
        // program's line keeps its place.
        Assert.Equal("[Default Applications]\ntext/plain=editor.desktop;\nx-scheme-handler/tamko=tamko-link.desktop;\n",
            File.ReadAllText(_installer.MimeAppsPath));
        foreach (var size in DesktopInstaller.IconSizes)
        {
            var icon = PngPixels.Read(_installer.IconPath(size));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The badge fills the middle of the square and leaves its corners clear.
            int middle = (size / 2 * size + size / 2) * 4, corner = 0;
            // Pixels are stored row by row with four bytes each, and the fourth is alpha. In a
            // 48-pixel icon the middle starts at (24 * 48 + 24) * 4 = 4704.
            Assert.Equal(255, icon.Rgba[middle + 3]);
            Assert.Equal(0, icon.Rgba[corner + 3]);
        }
        // Two entries and one icon for each size are new; the mimeapps file existed before and is
        // only changed.
        Assert.Equal(before.Count + 2 + DesktopInstaller.IconSizes.Count, Files().Count);

        _installer.Uninstall();

        Assert.Equal(before, Files());
    }

    /// <summary>
    /// The folders "applications" and "icons" stay even when empty. Below "icons" a folder goes
    /// only if nothing is left in it: a file directly in 256x256 keeps that folder, while the
    /// emptied "apps" inside it is removed.
    /// </summary>
    [Theory]
    [InlineData("", "applications icons")]
    [InlineData("hicolor/48x48/apps/editor.png", "applications icons icons/hicolor icons/hicolor/48x48 icons/hicolor/48x48/apps")]
    [InlineData("hicolor/256x256/editor-extra.txt", "applications icons icons/hicolor icons/hicolor/256x256")]
    [InlineData("hicolor/index.theme", "applications icons icons/hicolor")]
    public void Uninstall_removes_the_icon_folders_it_left_empty_and_none_that_holds_anything(string otherFile, string keptFolders)
    {
        var icons = Path.Combine(_folders.DataHome, "icons");
        if (otherFile != "")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(icons, otherFile))!);
            File.WriteAllText(Path.Combine(icons, otherFile), "another program's");
        }

        _installer.Install(Command);
        _installer.Uninstall();

        var folders = Directory.EnumerateDirectories(_folders.DataHome, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_folders.DataHome, f)).Order(StringComparer.Ordinal);
        // The order in which folders are listed is not fixed, so they are sorted; the expected
        // names are written in the same ordinal order, parents before children.
        Assert.Equal(keptFolders.Split(' '), folders);
        if (otherFile != "") Assert.Equal("another program's", File.ReadAllText(Path.Combine(icons, otherFile)));
    }

    [Fact]
    public void Installing_again_points_the_entries_at_the_new_place()
    {
        _installer.Install(Command);
        _installer.Install(["/opt/tamko/tamko"]);

        Assert.Contains("Exec=/opt/tamko/tamko", File.ReadAllLines(_installer.MenuEntryPath));
        // Two installs leave a single default line, not one for each run.
        Assert.Equal("[Default Applications]\nx-scheme-handler/tamko=tamko-link.desktop;\n", File.ReadAllText(_installer.MimeAppsPath));
        _installer.Uninstall();
        // Here the mimeapps file was created by the install, so it disappears too once the game's
        // line is out of it.
        Assert.Empty(Files());
    }

    [Fact]
    public void A_program_in_a_folder_with_a_percent_sign_is_refused_and_nothing_is_written()
    {
        // The refusal must come before the first write, or a failed install would leave icons or
        // half of the entries behind.
        var e = Assert.Throws<ArgumentException>(() => _installer.Install(["/home/ann/100%/tamko"]));
        Assert.Contains("holds a %", e.Message);
        Assert.Empty(Files());
    }

    [XdgOpenFact]
    public void A_link_opened_by_xdg_open_outside_a_known_desktop_reaches_the_installed_program()
    {
        // The "game" writes the arguments it was started with to a file.
        var received = Path.Combine(_home, "received.txt");
        var program = Path.Combine(_home, "bin", "tamko");
        Directory.CreateDirectory(Path.GetDirectoryName(program)!);
        // Each argument goes on a line of its own, so a link that was split or joined with --link
        // would show in the file.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > {received}\n");
        _installer.Install([program]);

        // No desktop named, so xdg-open reads the entry's Exec line itself.
        var none = Path.Combine(_home, "none");
        // The data and config folders name the temporary home, and the system ones a folder that
        // is not there, so only the entry installed above can answer for the link.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = _folders.DataHome,
            ["XDG_CONFIG_HOME"] = _folders.ConfigHome,
            ["XDG_DATA_DIRS"] = none,
            ["XDG_CONFIG_DIRS"] = none,
            ["XDG_CURRENT_DESKTOP"] = null,
            ["XDG_SESSION_DESKTOP"] = null,
            ["DESKTOP_SESSION"] = null,
            ["KDE_FULL_SESSION"] = null,
            ["GNOME_DESKTOP_SESSION_ID"] = null,
            ["BROWSER"] = null,
            // xdg-open asks for a link's handler only when a display is named; the recording program opens none.
            ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : ":0",
        };
        // The script was written as a plain text file and needs its execute permission before a
        // launcher can start it.
        var result = ProgramRun.Shell($"chmod +x {program} && xdg-open tamko://level/3", [], environment);

        Assert.True(result.ExitCode == 0, $"xdg-open ended with {result.ExitCode}: {result.Errors}");
        // The script may still be running when xdg-open returns, so this waits up to 100 * 50 ms =
        // 5 seconds. The shell creates the file before printf fills it, so being there is not
        // enough.
        for (int i = 0; i < 100 && !(File.Exists(received) && File.ReadAllText(received).Length > 0); i++) Thread.Sleep(50);
        Assert.Equal("--link\ntamko://level/3\n", File.ReadAllText(received));
    }

    [Fact]
    public void An_entry_of_the_same_name_that_the_installer_did_not_write_is_neither_replaced_nor_removed()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_installer.MenuEntryPath)!);
        const string theirs = "[Desktop Entry]\nType=Application\nName=Someone else's tamko\nExec=tamko\n";
        File.WriteAllText(_installer.MenuEntryPath, theirs);

        var e = Assert.Throws<IOException>(() => _installer.Install(Command));
        Assert.Contains(_installer.MenuEntryPath, e.Message);
        // The foreign entry is still the only file: the install gave up before writing icons, the
        // link entry or the default.
        Assert.Single(Files());

        // The uninstall does not fail over the foreign entry; it leaves it and says so in the
        // lines it returns.
        var done = _installer.Uninstall();
        Assert.Equal(theirs, File.ReadAllText(_installer.MenuEntryPath));
        Assert.Contains(done, l => l.StartsWith("left ", StringComparison.Ordinal));
    }
}
