/*
 * Starts the real game as a separate process, with its config, state and runtime folders pointed
 * into a temporary folder, and checks which files it reads, writes or leaves alone. Run feeds a
 * whole script through standard input and waits for the exit; RunningGame stays up so that a test
 * can talk to it while a second game starts. Both get the variables from Environment, so games
 * started within one test meet the same files.
 */
namespace Tamko.Desktop.Tests;

/// <summary>Where the game keeps its children: without --prefs in the user's config folder, with it on that one file.</summary>
public sealed class ProfilesStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case finds the files of
    /// another here.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-profiles-").FullName;

    /// <summary>
    /// A constant, because the InlineData attributes below accept nothing else.
    /// </summary>
    private const int AlreadyRunning = Launcher.AlreadyRunningExitCode;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The "-" makes the game take its commands from the input, so each script must end with quit.
    /// The caller's arguments come last, which is how a test adds --prefs.
    /// </summary>
    private ProgramRun.Result Run(string script, params string[] args)
        => ProgramRun.Start(new[] { "--headless", "--lang", "fr", "--script", "-" }.Concat(args), input: script,
            environment: Environment());

    // The same folders of the user's own for every game a test starts.
    private Dictionary<string, string?> Environment() => new()
    {
        ["DISPLAY"] = null,
        ["XDG_CONFIG_HOME"] = _folder,
        ["XDG_STATE_HOME"] = Path.Combine(_folder, "state"),
        ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(_folder, "run")).FullName,
    };

    /// <summary>
    /// The first four cases reach the file of child 1 by different routes. A hard link is a second
    /// name that no resolving of links leads back from, so comparing paths would not catch it. The
    /// last case is the counterpart: the other child's file is free and the second game ends with
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("child-1.json", AlreadyRunning)]
    [InlineData("link to child-1.json", AlreadyRunning)]
    [InlineData("child-1.json through a linked folder", AlreadyRunning)]
    [InlineData("hard link to child-1.json", AlreadyRunning)]
    [InlineData("child-2.json", 0)]
    public void A_game_started_on_the_chosen_childs_file_by_any_path_is_told_it_runs_already(string how, int exitCode)
    {
        var tamko = Directory.CreateDirectory(Path.Combine(_folder, "tamko")).FullName;
        // "last" names child 2 while the test taps child 1, so the file held is shown to follow
        // the choice made in the game.
        File.WriteAllText(Path.Combine(tamko, "profiles.json"), "{\"version\": 1, \"last\": \"child-2.json\", \"profiles\": ["
            + "{\"file\": \"child-1.json\", \"name\": \"MIA\", \"picture\": \"cat\"}, {\"file\": \"child-2.json\", \"name\": \"LEO\", \"picture\": \"dog\"}]}");
        // Both files must be there before the links are made, since ln cannot link to a file that
        // does not exist.
        foreach (var name in new[] { "child-1.json", "child-2.json" })
            File.WriteAllText(Path.Combine(tamko, name), "{\"version\": 1, \"values\": {\"Language\": {\"int\": 3}}}");
        var child = Path.Combine(tamko, "child-1.json");
        var prefs = how switch
        {
            "link to child-1.json" => File.CreateSymbolicLink(Path.Combine(_folder, "link.json"), child).FullName,
            "child-1.json through a linked folder" => Path.Combine(Directory.CreateSymbolicLink(Path.Combine(_folder, "linked"), tamko).FullName, "child-1.json"),
            "hard link to child-1.json" => HardLink(child, Path.Combine(_folder, "hard.json")),
            _ => Path.Combine(tamko, how),
        };
        using var first = new RunningGame(new[] { "--lang", "fr" }, Environment());
        first.Send("frames 2");
        // The answer is checked because a tap that missed would leave no child chosen, and the
        // second game's exit code would then prove nothing.
        Assert.Equal("{\"ok\":true}", first.Send("tap Canvas/Who Is Playing/Child 1"));
        first.Send("frames 3");

        // The quit ends the second game with 0 when it is let in.
        var second = Run("quit\n", "--prefs", prefs);

        Assert.Equal(exitCode, second.ExitCode);
        if (exitCode == AlreadyRunning) Assert.Contains("another game is already running", second.Errors);
        // The first game still answers, so the second start has not disturbed it.
        Assert.Equal("{\"ok\":true}", first.Send("frames 1"));
    }

    [Fact]
    public void Without_prefs_the_start_asks_for_a_child_whose_results_go_to_their_own_file_in_the_config_folder()
    {
        // Each command gives one answer line, so prefs, the fifth command, is found in answers[4].
        var result = Run("frames 2\ntap Canvas/Child Editor/Panel/Picture 2\ntap Canvas/Child Editor/Panel/OK\nframes 3\nprefs\nquit\n");

        var answers = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("{\"Language\":3}", answers[4]);
        var tamko = Path.Combine(_folder, "tamko");
        Assert.True(File.Exists(Path.Combine(tamko, "child-1.json")), result.Errors);
        Assert.Contains("\"picture\": \"dog\"", File.ReadAllText(Path.Combine(tamko, "profiles.json")));
        Assert.False(File.Exists(Path.Combine(tamko, "preferences.json")));
    }

    [Fact]
    public void Without_prefs_the_log_goes_to_the_state_folder_taking_the_old_log_of_the_config_folder_once()
    {
        var config = Directory.CreateDirectory(Path.Combine(_folder, "tamko")).FullName;
        File.WriteAllText(Path.Combine(config, "tamko.log"), "a line of an older game\n");
        File.WriteAllText(Path.Combine(config, "tamko.log.1"), "an older part\n");

        var first = Run("frames 2\nquit\n");
        // A new log is put where the old one was, as bait for the second start.
        File.WriteAllText(Path.Combine(config, "tamko.log"), "written after the move\n");
        var second = Run("frames 2\nquit\n");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        var state = Path.Combine(_folder, "state", "tamko");
        var log = File.ReadAllLines(Path.Combine(state, "tamko.log"));
        Assert.Equal("a line of an older game", log[0]);
        // The log holds the lines of both runs, so a single such line means that the second run
        // moved nothing.
        Assert.Single(log, l => l.StartsWith("moved the old log", StringComparison.Ordinal));
        Assert.Equal("an older part\n", File.ReadAllText(Path.Combine(state, "tamko.log.1")));
        Assert.False(File.Exists(Path.Combine(config, "tamko.log.1")));
        // Once moved, the config folder is not looked at again: a log that turns up there later stays as it is.
        Assert.Equal("written after the move\n", File.ReadAllText(Path.Combine(config, "tamko.log")));
        Assert.DoesNotContain("written after the move", log);
    }

    [Fact]
    public void With_prefs_the_game_plays_on_that_file_and_asks_no_one()
    {
        var prefs = Path.Combine(_folder, "one.json");
        // The tap is meant to fail: with --prefs no editor is on the screen, so answers[1] is an
        // error and prefs answers in answers[2].
        var result = Run("frames 2\ntap Canvas/Child Editor/Panel/OK\nprefs\nquit\n", "--prefs", prefs);

        var answers = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("no object", answers[1]);
        Assert.Equal("{\"Language\":3}", answers[2]);
        Assert.False(File.Exists(Path.Combine(_folder, "tamko", "profiles.json")));
    }

    /// <summary>
    /// Gives the file a second name with ln and returns that name, so the call fits in a switch
    /// arm. A failed ln ends the test here.
    /// </summary>
    private static string HardLink(string file, string link)
    {
        using var made = System.Diagnostics.Process.Start("ln", [file, link])!;
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
        return link;
    }
}
