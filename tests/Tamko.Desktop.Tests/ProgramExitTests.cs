/*
 * Starts the built program with ProgramRun and checks its exit code, its messages and the files it
 * leaves: 2 where the start is refused, 3 where another game holds the preference file, 0 where it
 * ran. Most tests make a situation in a temporary folder, start the game once and read the result.
 * Two need something alive beside the game: a RunningGame that holds the lock, and a listening
 * socket from SilentServer that plays a mute display server. Variables given as null are removed
 * from the game's environment.
 */
using System.Net;
using System.Net.Sockets;

namespace Tamko.Desktop.Tests;

/// <summary>The program as started from the command line: what it answers, and with which exit code.</summary>
public sealed class ProgramExitTests : IDisposable
{
    /// <summary>
    /// New for each test case, which the comparisons of the folder's listing before and after a
    /// start rely on.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Nothing is at this path until a test or the game makes it. Passing it keeps the game off the
    /// preferences of the user who runs the tests.
    /// </summary>
    private string Prefs => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// The line is split at spaces, so no argument here may contain one. 99999999999 is too large
    /// for an int and must still be reported as a build index. The expected text for -1 stops at "0
    /// to ", so it holds however many scenes there are.
    /// </summary>
    [Theory]
    [InlineData("--seed=abc", "--seed")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--headless --scene NoSuchScene", "NoSuchScene")]
    [InlineData("--headless --scene 100000", "100000")]
    [InlineData("--headless --scene -1", "--scene: no scene at build index -1; the build list has scenes 0 to ")]
    [InlineData("--headless --scene 99999999999", "--scene: no scene at build index 99999999999;")]
    [InlineData("--screenshot shot.bmp", "must end in .png")]
    public void A_wrong_command_line_exits_with_code_2_and_says_what_is_wrong(string line, string named)
    {
        // --prefs comes last, so in the "--frames" case the word after the option is "--prefs",
        // which must not pass for its number.
        var result = ProgramRun.Start(line.Split(' ').Concat(new[] { "--prefs", Prefs }));
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Errors);
    }

    [Theory]
    [InlineData("missing", "--bare-window")]
    [InlineData("missing", "--frames 1")]
    [InlineData("not a library", "--bare-window")]
    [InlineData("not a library", "--frames 1")]
    public void A_missing_or_broken_raylib_library_is_named_in_one_line_and_exits_with_code_2(string what, string line)
    {
        // The whole program folder is copied, so the library can be broken without harming the one
        // that other tests run on.
        var copy = Path.Combine(_folder, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, so each file lies in the copy where it lay
            // in the program folder.
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var libraries = Directory.GetFiles(copy, "libraylib.so", SearchOption.AllDirectories);
        // With no library found the loop below would break nothing, and the test would run a
        // working game.
        Assert.NotEmpty(libraries);
        foreach (var library in libraries)
            if (what == "missing") File.Delete(library);
            else File.WriteAllText(library, "not an ELF file\n");

        // The bare window takes no other option; the game gets its own preference file.
        var args = line == "--bare-window" ? [line] : line.Split(' ').Concat(new[] { "--prefs", Prefs });
        // Starts the copied program, so the folder named in the message is the copy.
        var result = ProgramRun.Start(args, program: Path.Combine(copy, "Tamko.Desktop.dll"));

        Assert.Equal(2, result.ExitCode);
        // The whole error output is compared, less its final newline, so a stack trace or a second
        // line fails the test.
        Assert.Equal($"tamko: raylib's library libraylib.so is missing or cannot be loaded (it belongs beside the program, in {copy}); the window cannot open without it",
            result.Errors.TrimEnd('\n'));
    }

    /// <summary>
    /// Each description is the text expected straight after the path. The link to /dev/zero must be
    /// described by what it leads to, not as a link.
    /// </summary>
    [Theory]
    [InlineData("a FIFO", "is a FIFO (named pipe), not a preference file")]
    [InlineData("a device", "is a character device, not a preference file")]
    [InlineData("a link to /dev/zero", "is a character device, not a preference file")]
    [InlineData("a folder", "is a folder, not a preference file")]
    [InlineData("a text file", "is not a preference file (line 1: ")]
    [InlineData("a large file", "is not a preference file (it is larger than the 1048576 bytes a preferences file may hold)")]
    public void A_preference_file_that_is_not_one_is_refused_and_nothing_is_renamed(string what, string described)
    {
        var path = Path.Combine(_folder, "prefs.json");
        switch (what)
        {
            // Opening a FIFO for reading blocks while nobody writes to it, so a game that did so
            // before looking at its type would hang until ProgramRun gives up after three minutes.
            case "a FIFO": Assert.Equal(0, ProgramRun.Shell($"mkfifo '{path}'", []).ExitCode); break;
            case "a device": path = "/dev/null"; break;
            // Reading /dev/zero never comes to an end, so the refusal cannot depend on reading the
            // file through.
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a text file": File.WriteAllText(path, "Shopping: milk, bread\n"); break;
            // 2 << 20 is 2097152 bytes, twice the limit of 1048576 in the message.
            case "a large file": File.WriteAllBytes(path, new byte[2 << 20]); break;
        }
        // Taken after the case's own file is made, so a renamed file, a lock or a log left by the
        // game would show as a difference.
        var before = Directory.GetFileSystemEntries(_folder);

        var result = ProgramRun.Start(new[] { "--headless", "--frames", "1", "--prefs", path });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"--prefs: {path} {described}", result.Errors);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder));
    }

    /// <summary>
    /// {0} stands for the test's folder. The cases are a parent folder that is missing, a parent
    /// that is a file, and a link whose target is missing.
    /// </summary>
    [Theory]
    [InlineData("missing/deeper/p.json", "the folder {0}/missing/deeper does not exist; make it first")]
    [InlineData("file.txt/p.json", "{0}/file.txt is a regular file, not a folder")]
    [InlineData("dangling.json", "{0}/dangling.json is a symbolic link to gone/p.json, which is not there")]
    public void A_preference_file_in_a_folder_that_is_not_there_is_refused_and_no_folder_is_made(string relative, string message)
    {
        // The file and the link are made for every case, before the listing is taken, so they
        // count as already there.
        File.WriteAllText(Path.Combine(_folder, "file.txt"), "");
        // The target is relative, and the message must repeat it just as the link holds it.
        File.CreateSymbolicLink(Path.Combine(_folder, "dangling.json"), "gone/p.json");
        var before = Directory.GetFileSystemEntries(_folder);

        var result = ProgramRun.Start(new[] { "--headless", "--frames", "1", "--prefs", Path.Combine(_folder, relative) });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--prefs: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, _folder), result.Errors);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void A_second_game_on_the_same_preference_file_by_another_path_is_refused_until_the_first_one_is_gone()
    {
        // The same file through a link to its folder: a path the running game's link listener does not know.
        var linked = Path.Combine(Directory.CreateTempSubdirectory("tamko-exit-link-").FullName, "here");
        // The link lies in a temporary folder of its own, which Dispose does not know; the finally
        // block removes it.
        Directory.CreateSymbolicLink(linked, _folder);
        var samePrefs = Path.Combine(linked, "prefs.json");
        try
        {
            using (var first = new RunningGame(new[] { "--prefs", Prefs }))
            {
                // An answer shows that the first game is up. Without this wait the second game
                // could get to the file first.
                Assert.Equal("{\"ok\":true}", first.Send("frames 1"));

                var second = ProgramRun.Start(new[] { "--headless", "--frames", "1", "--prefs", samePrefs });
                Assert.Equal(3, second.ExitCode);
                // The message names the path the second game was given, though the first one took
                // the lock by the other path.
                Assert.Contains($"tamko: another game is already running with the preference file {samePrefs} (it holds {samePrefs}.lock)", second.Errors);
                // Another file in the same folder is free, so the lock belongs to the file and not
                // to the folder.
                var elsewhere = ProgramRun.Start(new[] { "--headless", "--frames", "1", "--prefs", Path.Combine(_folder, "other.json") });
                Assert.Equal(0, elsewhere.ExitCode);

                // Killed, the first game leaves its lock file behind, but not its lock.
                first.Kill();
            }

            // The same path that was refused above: only the first game's end has changed.
            var next = ProgramRun.Start(new[] { "--headless", "--frames", "1", "--prefs", samePrefs });
            Assert.True(next.ExitCode == 0, next.Errors);
            // The next game has ended too by now, so a lock file on the disk does not mean that a
            // game is running.
            Assert.True(File.Exists(Prefs + ".lock"));
        }
        finally
        {
            // This removes the link itself and does not reach through it into the preference
            // folder.
            Directory.Delete(Path.GetDirectoryName(linked)!, recursive: true);
        }
    }

    /// <summary>
    /// A null takes the variable away. The last case has a Wayland display alone, which does not
    /// count as a display for the window.
    /// </summary>
    [Theory]
    [InlineData(":97", null)]
    [InlineData("garbage!!", null)]
    [InlineData(null, "wayland-0")]
    public void A_display_where_no_X_server_answers_gets_the_no_display_message(string? display, string? wayland)
    {
        var result = ProgramRun.Start(new[] { "--prefs", Prefs, "--frames", "1" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("tamko: no display to open the window on", result.Errors);
        // The message must stand without any mention of raylib, which keeps it apart from the one
        // for a broken library.
        Assert.DoesNotContain("raylib", result.Errors);
    }

    /// <summary>An X server that takes the connection and never says a word: the start gives up on it and says why.</summary>
    [Theory]
    [InlineData("unix")]
    [InlineData("tcp")]
    public async Task A_display_whose_server_never_answers_gets_the_no_display_message(string kind)
    {
        using var silent = SilentServer(kind, out var display);
        // Keeps the accepted connections open. If they were closed, the game would see the
        // connection end, not a server that stays silent.
        var held = new List<Socket>();
        // Accepting runs as a task of its own because ProgramRun.Start blocks this method until
        // the game has ended. The loop has no other way out than the exception that closing the
        // socket raises.
        var accepting = Task.Run(() =>
        {
            try
            {
                while (true) held.Add(silent.Accept());
            }
            catch (SocketException)
            {
                // Closed at the end of the test.
            }
            catch (ObjectDisposedException)
            {
                // The same.
            }
        });

        var result = ProgramRun.Start(new[] { "--prefs", Prefs, "--frames", "1" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("tamko: no display to open the window on", result.Errors);
        // Closing the socket ends the waiting Accept. It must come before the await below, which
        // would otherwise never finish; the second Dispose from the using does nothing.
        silent.Dispose();
        // Closing a Unix socket leaves its file behind. For ":60" the part after the colon gives
        // X60.
        if (kind == "unix") File.Delete("/tmp/.X11-unix/X" + display[1..]);
        await accepting;
        // Shows that the game did connect and was not refused earlier for another reason. The list
        // is read only now that the accepting task has ended, so two threads never use it at once.
        Assert.NotEmpty(held);
        foreach (var socket in held) socket.Dispose();
    }

    /// <summary>A listening socket where display number N's server would be, for a number no server uses.</summary>
    private static Socket SilentServer(string kind, out string display)
    {
        // The kernel's list of Unix sockets also shows abstract ones, which have no file that
        // File.Exists could find.
        var inUse = File.ReadAllText("/proc/net/unix");
        for (int number = 60; number < 100; number++)
        {
            var path = "/tmp/.X11-unix/X" + number;
            // The text search also hits longer numbers, such as X600 for 60, which merely skips a
            // free number.
            if (File.Exists(path) || inUse.Contains(path, StringComparison.Ordinal)) continue;
            var socket = kind == "unix"
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                if (kind == "unix")
                {
                    Directory.CreateDirectory("/tmp/.X11-unix");
                    socket.Bind(new UnixDomainSocketEndPoint(path));
                    display = ":" + number;
                }
                else
                {
                    // X display N listens on TCP port 6000 + N, so display 60 is port 6060. The
                    // host in the display name makes the client use TCP.
                    socket.Bind(new IPEndPoint(IPAddress.Loopback, 6000 + number));
                    display = "127.0.0.1:" + number;
                }
                socket.Listen(8);
                return socket;
            }
            catch (SocketException)
            {
                // The address was taken in spite of the check, for instance by another program on
                // the TCP port; the loop goes on to the next number.
                socket.Dispose();
            }
        }
        throw new InvalidOperationException("no free display number from 60 to 99");
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var result = ProgramRun.Start(new[] { "--help" });
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--scene", "--seed", "--prefs", "--lang", "--fixed-dt", "--headless", "--screenshot", "--frames", "--script", "--version", "--install-desktop-entry", "--uninstall-desktop-entry" })
            Assert.Contains(option, result.Output);
        // Result is a record, so this compares exit code, output and errors by value: -h must
        // print exactly what --help prints.
        Assert.Equal(result, ProgramRun.Start(new[] { "-h" }));
    }

    [Fact]
    public void Version_prints_the_build_version()
    {
        var result = ProgramRun.Start(new[] { "--version" });
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("tamko " + Tamko.Platform.Services.BuildVersion.Text, result.Output.Trim());
    }

    [Fact]
    public void The_desktop_entry_installed_from_the_command_line_starts_this_program_and_goes_away_again()
    {
        // All three folders lie inside the test's own folder, so the final check sees whatever the
        // two commands leave there.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(_folder, "data"),
            ["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config"),
            // The uninstall takes the picture cache away too: this one, not the cache other games running now use.
            ["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache"),
        };
        var installed = ProgramRun.Start(new[] { "--install-desktop-entry" }, environment: environment);
        Assert.Equal(0, installed.ExitCode);
        var entry = Path.Combine(_folder, "data", "applications", "tamko.desktop");
        // Single also fails the test when the entry has no Exec line or more than one.
        var exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // Run through the dotnet host, the entry names the host and this program's file.
        Assert.EndsWith(" " + Tamko.Desktop.Install.DesktopEntry.QuoteArgument(Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll")), exec);
        Assert.Contains(entry, installed.Output);

        var removed = ProgramRun.Start(new[] { "--uninstall-desktop-entry" }, environment: environment);
        Assert.True(removed.ExitCode == 0, removed.Errors);
        // Only files are counted, so empty folders may stay behind after the uninstall.
        Assert.Empty(Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// With neither variable set, the message must also point to --headless as the way to run
    /// without a window.
    /// </summary>
    [Fact]
    public void Without_a_display_the_window_is_refused_with_a_clear_message()
    {
        var result = ProgramRun.Start(new[] { "--prefs", Prefs, "--frames", "1" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--headless", result.Errors);
        Assert.Contains("display", result.Errors);
    }

    [Fact]
    public void Headless_script_from_standard_input_answers_one_json_line_per_command_and_writes_the_log_beside_the_prefs()
    {
        // Four commands give four lines. The unknown one is answered with an error and does not
        // stop the script: quit is still answered, and the exit code is 0.
        var result = ProgramRun.Start(new[] { "--headless", "--prefs", Prefs, "--script", "-" }, input: "scene\nframes 3\nnonsense\nquit\n",
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("{\"name\":", lines[0]);
        Assert.Contains("\"index\":0", lines[0]);
        Assert.Equal("{\"ok\":true}", lines[1]);
        Assert.StartsWith("{\"error\":", lines[2]);
        Assert.Equal("{\"ok\":true}", lines[3]);
        Assert.True(File.Exists(Path.Combine(_folder, "tamko.log")));
    }
}
