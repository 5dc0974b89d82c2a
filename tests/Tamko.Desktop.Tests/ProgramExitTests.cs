namespace Tamko.Desktop.Tests;

/// <summary>The program as started from the command line: what it answers, and with which exit code.</summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "prefs.json");

    [Theory]
    [InlineData("--seed=abc", "--seed")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--headless --scene NoSuchScene", "NoSuchScene")]
    [InlineData("--headless --scene 100000", "100000")]
    public void A_wrong_command_line_exits_with_code_2_and_says_what_is_wrong(string line, string named)
    {
        var result = ProgramRun.Start(line.Split(' ').Concat(new[] { "--prefs", Prefs }));
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Errors);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var result = ProgramRun.Start(new[] { "--help" });
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--scene", "--seed", "--prefs", "--lang", "--fixed-dt", "--headless", "--screenshot", "--frames", "--script" })
            Assert.Contains(option, result.Output);
    }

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
