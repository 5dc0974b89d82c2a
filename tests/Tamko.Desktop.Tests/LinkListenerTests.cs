/*
 * Tests how starts on the same preference file find each other through a socket in a folder chosen
 * from environment variables. Most tests play several starts inside one process by calling
 * LinkListener.Start repeatedly: the first gets a listener, later ones get a message. A link then
 * travels from the later start to the listener, on to the connected LinkReceiver and out through
 * Deliver. The last test does the same with real processes. Each test works in its own temporary
 * folder, so sockets, preferences and logs never meet those of another test.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Tamko.Desktop.Device;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>One game at a time on a preference file, and the links later starts hand to it.</summary>
public sealed class LinkListenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-links-").FullName;
    private readonly GameLog _log = GameLog.Silent();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards; listeners held by using
    /// are closed before this removes the folder under them.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Runtime => Path.Combine(_folder, "run");
    private string Prefs => Path.Combine(_folder, "prefs.json");
    /// <summary>
    /// Stands in for the environment: every name but the runtime folder's reads as unset, so the
    /// user's real folders play no part.
    /// </summary>
    private string? Variable(string name) => name == "XDG_RUNTIME_DIR" ? Runtime : null;

    [Fact]
    public void A_later_start_hands_its_link_to_the_running_game_and_is_told_so()
    {
        var first = LinkListener.Start(Prefs, null, _log, Variable);
        using var listener = Assert.IsType<LinkListener>(first.Listener);
        var receiver = new LinkReceiver(_log);
        var heard = new List<string>();
        receiver.Activated += a => heard.Add(a.Url);
        listener.Connect(receiver);

        // Both later starts run while the first listener is open: one with a link, which is handed
        // over, and one without, which just learns that a game is running.
        var second = LinkListener.Start(Prefs, "tamko://level/3", _log, Variable);
        var third = LinkListener.Start(Prefs, null, _log, Variable);
        receiver.Deliver(0);

        Assert.Null(second.Listener);
        Assert.False(second.Failed);
        Assert.Contains("handed", second.Message);
        Assert.Contains("already running", third.Message);
        Assert.Equal(["tamko://level/3"], heard);
        // The test never creates this folder, so its mode is the one Start gave it: open to its
        // owner and nobody else. Windows has no such modes and the call throws there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(Runtime, "tamko")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("tamko://level/3")]
    public void A_later_start_with_or_without_a_link_asks_once_for_the_running_games_window(string? link)
    {
        using var listener = LinkListener.Start(Prefs, null, _log, Variable).Listener!;
        Assert.False(listener.TakeRaiseRequest());

        var later = LinkListener.Start(Prefs, link, _log, Variable);
        // Two later starts come before the request is read, yet it reads true once and then false:
        // requests are not counted, and taking one clears it.
        LinkListener.Start(Prefs, link, _log, Variable);

        Assert.Contains("its window", later.Message);
        Assert.True(listener.TakeRaiseRequest());
        Assert.False(listener.TakeRaiseRequest());
    }

    [Fact]
    public void Another_preference_file_is_another_game()
    {
        // Both listeners stay open together in one runtime folder, so the two games are told apart
        // by the preference path alone.
        using var first = LinkListener.Start(Prefs, null, _log, Variable).Listener;
        using var other = LinkListener.Start(Path.Combine(_folder, "other.json"), null, _log, Variable).Listener;

        Assert.NotNull(first);
        Assert.NotNull(other);
    }

    [Fact]
    public void Links_handed_over_before_the_game_listens_are_kept_and_an_overlong_one_is_refused()
    {
        using var listener = LinkListener.Start(Prefs, null, _log, Variable).Listener!;
        LinkListener.Start(Prefs, "tamko://early", _log, Variable);
        // No receiver is connected yet for either link. This one is ten times the permitted length
        // plus its prefix, so it must show up in the log and not among the links heard.
        LinkListener.Start(Prefs, "tamko://" + new string('x', 10 * LinkReceiver.MaxLength), _log, Variable);
        var receiver = new LinkReceiver(_log);
        var heard = new List<string>();
        receiver.Activated += a => heard.Add(a.Url);

        listener.Connect(receiver);
        receiver.Deliver(0);

        Assert.Equal(["tamko://early"], heard);
        Assert.Contains(_log.Lines, l => l.Contains("refused a link") && l.Contains("characters long"));
    }

    /// <summary>
    /// Starts that connect and send nothing, and one that sends a byte now and then, each hold the game for at
    /// most a second and are served side by side: a real start behind them is heard once and told so.
    /// </summary>
    [Fact]
    public async Task Silent_and_slow_starts_do_not_hold_up_a_real_one()
    {
        using var listener = LinkListener.Start(Prefs, null, _log, Variable).Listener!;
        var receiver = new LinkReceiver(_log);
        var heard = new List<string>();
        receiver.Activated += a => heard.Add(a.Url);
        listener.Connect(receiver);
        var socketPath = Path.Combine(LinkListener.OwnFolder(Variable), LinkListener.NameOf(Prefs) + ".sock");
        // Takes as many connections as are served at once, before the slow and the real start
        // arrive. ToList opens them here; left lazy, the query would connect only when the loop at
        // the end walks it.
        var silent = Enumerable.Range(0, LinkListener.ServedAtOnce).Select(_ => Connected(socketPath)).ToList();
        // A byte every half second: never quiet long enough for a wait on each read to end it.
        const int dribbleLimit = 20;
        using var slow = Connected(socketPath);
        var dribbled = Task.Run(() =>
        {
            int sent = 0;
            try
            {
                while (sent < dribbleLimit)
                {
                    slow.Send("t"u8.ToArray());
                    sent++;
                    // Readable means the game closed the connection.
                    if (slow.Poll(TimeSpan.FromMilliseconds(500), SelectMode.SelectRead)) break;
                }
            }
            catch (SocketException)
            {
                // Closed by the game while sending.
            }
            return sent;
        });

        var real = LinkListener.Start(Prefs, "tamko://level/3", _log, Variable);
        // Waiting here lets the sending task finish before its socket is disposed at the end of
        // the test.
        int sentBeforeCut = await dribbled;
        receiver.Deliver(0);

        Assert.False(real.Failed, real.Message);
        Assert.Contains("handed", real.Message);
        Assert.Equal(["tamko://level/3"], heard);
        Assert.True(sentBeforeCut < dribbleLimit, $"the slow start was still served after {sentBeforeCut} bytes");
        foreach (var s in silent) s.Dispose();
    }

    private static Socket Connected(string socketPath)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(socketPath));
        return socket;
    }

    [Fact]
    public void A_file_left_where_the_socket_goes_does_not_stop_the_next_start()
    {
        // A killed game leaves a real socket file (the process test below); any file there is treated the same.
        var folder = LinkListener.OwnFolder(Variable);
        // OwnFolder must also create the folder, since nothing else here does before the file is
        // written into it.
        var socketPath = Path.Combine(folder, LinkListener.NameOf(Prefs) + ".sock");
        File.WriteAllText(socketPath, "");

        using var listener = LinkListener.Start(Prefs, null, _log, Variable).Listener;

        Assert.NotNull(listener);
        // A listener object alone would not prove that the socket works; a second start that finds
        // the game running does.
        Assert.Contains("already running", LinkListener.Start(Prefs, null, _log, Variable).Message);
    }

    [Fact]
    public void Without_a_runtime_folder_the_links_go_in_the_users_state_folder_and_nothing_is_left_there()
    {
        var state = Path.Combine(_folder, "state");
        // With no runtime folder set, the choice falls to the state folder, under tamko/links.
        string? StateOnly(string name) => name == "XDG_STATE_HOME" ? state : null;

        var folder = LinkListener.OwnFolder(StateOnly);
        LinkListener.Start(Prefs, null, _log, StateOnly).Listener!.Dispose();
        LinkListener.Start(Path.Combine(_folder, "other.json"), null, _log, StateOnly).Listener!.Dispose();

        Assert.Equal(Path.Combine(state, "tamko", "links"), folder);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Where only the temporary folder is left, whatever someone else put under the game's name there is not
    /// used nor changed, and the game plays on without links from later starts.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("open folder")]
    [InlineData("file")]
    public void A_shared_folder_not_of_the_users_own_is_refused_and_left_as_it_was(string planted)
    {
        if (OperatingSystem.IsWindows()) return;
        var shared = Path.Combine(_folder, "tmp");
        var target = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        // The mode is set after creation because creating a folder is subject to the process's
        // umask. 0x1ED is octal 755, and the test later expects exactly this value, which shows
        // that a planted link was not followed to change its target.
        File.SetUnixFileMode(target, (UnixFileMode)0x1ED);
        Directory.CreateDirectory(shared);
        var name = Path.Combine(shared, "tamko-" + Environment.UserName);
        if (planted == "link") File.CreateSymbolicLink(name, target);
        else if (planted == "file") File.WriteAllText(name, "");
        else
        {
            Directory.CreateDirectory(name);
            File.SetUnixFileMode(name, (UnixFileMode)0x1FF);
        }

        var claim = LinkListener.Start(Prefs, null, _log, v => v == "TMPDIR" ? shared : null);

        Assert.Null(claim.Listener);
        // A refused folder is no handover, so the claim carries no message and the reason goes to
        // the log, once.
        Assert.Null(claim.Message);
        Assert.Single(_log.Lines, l => l.Contains("links from later starts are not received"));
        Assert.Equal((UnixFileMode)0x1ED, File.GetUnixFileMode(target));
        Assert.Empty(Directory.GetFileSystemEntries(target));
        if (planted == "open folder") Assert.Equal((UnixFileMode)0x1FF, File.GetUnixFileMode(name));
    }

    [AsRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_of_another_user_is_refused()
    {
        var runtime = Directory.CreateDirectory(Runtime).FullName;
        var folder = Directory.CreateDirectory(Path.Combine(runtime, "tamko")).FullName;
        // The mode is made private first, so that the owner is the one thing left to refuse the
        // folder for. Giving a folder to another user takes root, hence the attribute.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(0, Chown(folder, 65534, 65534));

        var claim = LinkListener.Start(Prefs, null, _log, Variable);

        Assert.Null(claim.Listener);
        Assert.Contains(_log.Lines, l => l.Contains("belongs to another user"));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Returns 0 on success; the caller checks it, as a failed call would leave the folder with its
    /// old owner and the test without its subject.
    /// </summary>
    [DllImport("libc", EntryPoint = "chown", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint owner, uint group);

    /// <summary>
    /// The real program: a game is killed and leaves its socket; the next game starts all the same, and a third
    /// start with a link hands it over and ends while that game hears it.
    /// </summary>
    [Fact]
    public void A_link_from_a_second_process_reaches_the_running_game_after_an_earlier_game_was_killed()
    {
        var environment = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = Runtime, ["DISPLAY"] = null };
        using (var killed = Game(environment))
        {
            killed.StandardInput.WriteLine("frames 1");
            // The answer shows that the game is up and has run a frame, so its socket exists
            // before the kill. A killed process cannot clean up, and the check below confirms the
            // file stayed.
            Assert.Contains("ok", killed.StandardOutput.ReadLine());
            killed.Kill();
            killed.WaitForExit();
        }
        Assert.Single(Directory.GetFiles(Path.Combine(Runtime, "tamko"), "*.sock"));

        using var game = Game(environment);
        game.StandardInput.WriteLine("frames 1");
        Assert.Contains("ok", game.StandardOutput.ReadLine());

        var second = ProgramRun.Start(new[] { "--headless", "--prefs", Prefs, "--link", "tamko://level/3" }, environment: environment);
        Assert.True(second.ExitCode == 0, second.Errors);
        Assert.Contains("handed", second.Errors);

        // The link arrived between script commands; these frames give the game a chance to deliver
        // it before quit. An orderly quit also removes the socket, unlike the kill above.
        game.StandardInput.WriteLine("frames 3");
        game.StandardInput.WriteLine("quit");
        game.StandardInput.Close();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal(0, game.ExitCode);
        var log = File.ReadAllText(Path.Combine(_folder, "tamko.log"));
        Assert.Contains("Link Activated Name ID:tamko://level/3", log);
        Assert.Empty(Directory.GetFiles(Path.Combine(Runtime, "tamko"), "*.sock"));
    }

    /// <summary>
    /// Starts the built program headless, reading its script from standard input. A null value
    /// removes a variable the child would otherwise inherit from the test process. The caller owns
    /// the process and reads its output.
    /// </summary>
    private Process Game(Dictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll"), "--headless", "--prefs", Prefs, "--script", "-" })
            start.ArgumentList.Add(a);
        foreach (var (k, v) in environment)
            if (v == null) start.Environment.Remove(k);
            else start.Environment[k] = v;
        var process = Process.Start(start)!;
        // The error stream is read and dropped, because a full pipe would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
