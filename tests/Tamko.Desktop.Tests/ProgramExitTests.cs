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
        foreach (var option in new[] { "--scene", "--seed", "--prefs", "--lang", "--fixed-dt", "--headless", "--screenshot", "--frames", "--script", "--version", "--install-desktop-entry", "--uninstall-desktop-entry" })
            Assert.Contains(option, result.Output);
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
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(_folder, "data"),
            ["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config"),
        };
        var installed = ProgramRun.Start(new[] { "--install-desktop-entry" }, environment: environment);
        Assert.Equal(0, installed.ExitCode);
        var entry = Path.Combine(_folder, "data", "applications", "tamko.desktop");
        var exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // Run through the dotnet host, the entry names the host and this program's file.
        Assert.EndsWith(" " + Tamko.Desktop.Install.DesktopEntry.QuoteArgument(Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll")), exec);
        Assert.Contains(entry, installed.Output);

        var removed = ProgramRun.Start(new[] { "--uninstall-desktop-entry" }, environment: environment);
        Assert.Equal(0, removed.ExitCode);
        Assert.Empty(Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories));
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
