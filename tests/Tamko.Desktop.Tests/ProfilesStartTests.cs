/*
 * Runs the program headless with a script on standard input, then checks its answers, one line per
 * command, and the files it leaves. Each test has its own temporary folder, passed as
 * XDG_CONFIG_HOME so that the user's own profiles stay out of it and deleted by Dispose.
 */
namespace Tamko.Desktop.Tests;

/// <summary>Where the game keeps its children: without --prefs in the user's config folder, with it on that one file.</summary>
public sealed class ProfilesStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-profiles-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ProgramRun.Result Run(string script, params string[] args)
        => ProgramRun.Start(new[] { "--headless", "--lang", "fr", "--script", "-" }.Concat(args), input: script,
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["XDG_CONFIG_HOME"] = _folder });

    [Fact]
    public void Without_prefs_the_start_asks_for_a_child_whose_results_go_to_their_own_file_in_the_config_folder()
    {
        var result = Run("frames 2\ntap Canvas/Child Editor/Panel/Picture 2\ntap Canvas/Child Editor/Panel/OK\nframes 3\nprefs\nquit\n");

        var answers = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, result.ExitCode);
        // prefs is the fifth command, so its answer has index 4.
        Assert.Equal("{\"Language\":3}", answers[4]);
        var tamko = Path.Combine(_folder, "tamko");
        Assert.True(File.Exists(Path.Combine(tamko, "child-1.json")), result.Errors);
        Assert.Contains("\"picture\": \"dog\"", File.ReadAllText(Path.Combine(tamko, "profiles.json")));
        // With profiles in use the results belong in child-1.json, and no general preferences file
        // may appear beside it.
        Assert.False(File.Exists(Path.Combine(tamko, "preferences.json")));
    }

    [Fact]
    public void With_prefs_the_game_plays_on_that_file_and_asks_no_one()
    {
        var prefs = Path.Combine(_folder, "one.json");
        var result = Run("frames 2\ntap Canvas/Child Editor/Panel/OK\nprefs\nquit\n", "--prefs", prefs);

        var answers = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The same tap as in the first test now finds no editor. The error is only that command's
        // answer; the script goes on, so prefs answers at index 2.
        Assert.Contains("no object", answers[1]);
        Assert.Equal("{\"Language\":3}", answers[2]);
        Assert.False(File.Exists(Path.Combine(_folder, "tamko", "profiles.json")));
    }
}
