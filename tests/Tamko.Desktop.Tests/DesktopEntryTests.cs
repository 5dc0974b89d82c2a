/*
 * Checks the text of the desktop entries the game writes, without touching the disk. QuoteArgument
 * covers the escaping of one Exec argument; Menu and LinkHandler put whole entries together from a
 * command and refuse paths that cannot be written. IsOurs recognises such an entry later by its
 * marker line, which a package's entries lack. LaunchCommand supplies the command that goes into
 * them.
 */
using Tamko.Desktop.Install;

namespace Tamko.Desktop.Tests;

public class DesktopEntryTests
{
    // Expected values as they stand in the file: Exec quoting first (\" \` \$ \\), then the string escape (\ as \\). A
    // path without the Exec line's reserved characters stands bare, as launchers that ignore quotes need it.
    [Theory]
    [InlineData("/home/ann/Games/tamko/tamko", "/home/ann/Games/tamko/tamko")]
    [InlineData("/opt/tamko-0.1.0_x64/tamko.dll", "/opt/tamko-0.1.0_x64/tamko.dll")]
    [InlineData("", "\"\"")]
    [InlineData("/home/ann/My Games/tamko", "\"/home/ann/My Games/tamko\"")]
    [InlineData("/opt/it's", "\"/opt/it's\"")]
    [InlineData("/opt/~ann", "\"/opt/~ann\"")]
    [InlineData("/opt/a;b", "\"/opt/a;b\"")]
    [InlineData("/opt/a&b", "\"/opt/a&b\"")]
    [InlineData("/opt/a|b", "\"/opt/a|b\"")]
    [InlineData("/opt/a<b>", "\"/opt/a<b>\"")]
    [InlineData("/opt/a*b?", "\"/opt/a*b?\"")]
    [InlineData("/opt/a#b", "\"/opt/a#b\"")]
    [InlineData("/opt/(b)", "\"/opt/(b)\"")]
    [InlineData("/opt/it's;&|<>*?#()~", "\"/opt/it's;&|<>*?#()~\"")]
    [InlineData("/opt/a\"b", "\"/opt/a\\\\\"b\"")]
    [InlineData("/opt/$HOME", "\"/opt/\\\\$HOME\"")]
    [InlineData("/opt/`id`", "\"/opt/\\\\`id\\\\`\"")]
    [InlineData("/opt/back\\slash", "\"/opt/back\\\\\\\\slash\"")]
    public void An_argument_is_quoted_so_the_desktop_reads_it_back_as_one_argument(string argument, string written)
    {
        // Two layers of escaping add up: a quote becomes \" and then \\", and one backslash
        // becomes two and then four. The empty argument is written as a pair of quotes, as it
        // would otherwise vanish from the line.
        Assert.Equal(written, DesktopEntry.QuoteArgument(argument));
    }

    [Theory]
    [InlineData("/opt/100%/tamko")]
    [InlineData("/opt/100% sure/tamko")]
    public void A_path_with_a_percent_sign_is_refused_because_launchers_will_not_start_it(string path)
    {
        // The message shows the path as it was given, not in its escaped form. Quoting is no way
        // out: the second path has a space as well and is refused all the same.
        var e = Assert.Throws<ArgumentException>(() => DesktopEntry.Menu([path]));
        Assert.Equal($"\"{path}\" holds a %, and desktop launchers refuse to start a program whose path has one; move the game to a folder without % in its name and install again", e.Message);
    }

    [Theory]
    [InlineData("/opt/two\nlines")]
    [InlineData("/opt/tab\there")]
    public void A_control_character_cannot_be_written(string argument)
    {
        // The file is read line by line, so a line feed inside a path would end the Exec line and
        // begin a new key.
        var e = Assert.Throws<ArgumentException>(() => DesktopEntry.Menu([argument]));
        Assert.Contains("control character", e.Message);
    }

    [Fact]
    public void The_menu_entry_starts_the_program_and_the_hidden_one_passes_it_the_link()
    {
        string[] command = ["/home/ann/My Games/tamko/tamko"];
        var menu = DesktopEntry.Menu(command).Split('\n');
        var link = DesktopEntry.LinkHandler(command).Split('\n');

        Assert.Equal("[Desktop Entry]", menu[0]);
        Assert.Contains("Exec=\"/home/ann/My Games/tamko/tamko\"", menu);
        // TryExec holds a plain path and no command line, so the space needs no quotes here,
        // unlike in Exec.
        Assert.Contains("TryExec=/home/ann/My Games/tamko/tamko", menu);
        Assert.Contains("Icon=tamko", menu);
        // The visible entry must not claim the link scheme; that belongs to the hidden one, whose
        // command passes the link on.
        Assert.DoesNotContain(menu, l => l.StartsWith("NoDisplay", StringComparison.Ordinal) || l.StartsWith("MimeType", StringComparison.Ordinal));

        // %u stands outside the quotes, where the launcher replaces it with the link as an
        // argument of its own.
        Assert.Contains("Exec=\"/home/ann/My Games/tamko/tamko\" --link %u", link);
        Assert.Contains("MimeType=x-scheme-handler/tamko;", link);
        Assert.Contains("NoDisplay=true", link);

        Assert.True(DesktopEntry.IsOurs(string.Join('\n', menu)));
        Assert.True(DesktopEntry.IsOurs(string.Join('\n', link)));
        // The same name and program do not make an entry ours; only the marker does.
        Assert.False(DesktopEntry.IsOurs("[Desktop Entry]\nType=Application\nName=TAMKO\nExec=tamko\n"));
    }

    [Fact]
    public void A_packages_entries_are_the_same_but_for_the_mark_so_a_users_uninstall_leaves_them_alone()
    {
        string[] command = ["/usr/bin/tamko"];
        var entries = new[] { (DesktopEntry.Menu(command), DesktopEntry.Menu(command, marked: false)), (DesktopEntry.LinkHandler(command), DesktopEntry.LinkHandler(command, marked: false)) };

        foreach (var (users, packages) in entries)
        {
            Assert.False(DesktopEntry.IsOurs(packages));
            // Taking out the marker with its line feed must give the package's text exactly, so
            // the marker needs a line of its own and no other line may differ.
            Assert.Equal(users.Replace(DesktopEntry.MarkerLine + "\n", "", StringComparison.Ordinal), packages);
        }
    }

    [Fact]
    public void Through_the_dotnet_host_the_command_names_the_host_and_the_program_file()
    {
        // A program started by its own executable is named alone. When the process is the dotnet
        // host, the program file from the base folder has to follow it. Without a process path
        // there is no command to write, hence the exception.
        Assert.Equal(["/opt/tamko/tamko"], DesktopIntegration.LaunchCommand("/opt/tamko/tamko", "/opt/tamko/"));
        Assert.Equal(["/usr/share/dotnet/dotnet", Path.Combine("/src/bin/", "Tamko.Desktop.dll")],
            DesktopIntegration.LaunchCommand("/usr/share/dotnet/dotnet", "/src/bin/"));
        Assert.Throws<IOException>(() => DesktopIntegration.LaunchCommand(null, "/opt/tamko/"));
    }
}
