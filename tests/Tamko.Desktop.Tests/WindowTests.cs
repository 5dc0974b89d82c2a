using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

/// <summary>The real window under a virtual X server: it opens, draws the showcase and saves what it shows.</summary>
[Collection("Quick hands")]
public sealed class WindowTests : IDisposable
{
    // -noreset: a server that resets as its last client goes signals xvfb-run, which then at times fails to clean up
    // after itself and ends with its own exit code 5 though the game ended well.
    private static readonly string[] UnderXvfb = { "xvfb-run", "-a", "-s", "-screen 0 1920x1080x24 -noreset" };

    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void Showcase_screenshot_shows_a_full_colourful_picture_of_the_window()
    {
        // The "shots" folder does not exist yet, so the program has to make it.
        var png = Path.Combine(_folder, "shots", "out.png");
        var result = ProgramRun.Start(
            new[] { "--showcase", "--prefs", Path.Combine(_folder, "prefs.json"), "--screenshot", png, "--frames", "30" },
            wrapper: UnderXvfb);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Errors}");

        var picture = PngPixels.Read(png);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var colours = new HashSet<int>();
        int dark = 0;
        // Four bytes a pixel, of which the alpha is left out.
        for (int i = 0; i < picture.Rgba.Length; i += 4)
        {
            var (r, g, b) = (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
            colours.Add(r << 16 | g << 8 | b);
            if (r + g + b < 60) dark++;
        }
        // Art, anti-aliased edges and text in many colours; a blank, black or half-drawn frame has a handful.
        Assert.True(colours.Count > 5000, $"only {colours.Count} distinct colours");
        // One pixel in twenty is 46080 of the 921600 in the picture; a pixel counts as dark when
        // its three channels add up to less than 60.
        Assert.True(dark < picture.Width * picture.Height / 20, $"{dark} nearly black pixels: the frame is not drawn");
    }

    [XvfbFact]
    public void Window_answers_the_automation_channel_and_saves_screenshots_on_request()
    {
        var png = Path.Combine(_folder, "scripted.png");
        var result = ProgramRun.Start(
            new[] { "--showcase", "--prefs", Path.Combine(_folder, "prefs.json"), "--script", "-" },
            input: $"frames 2\ntap Canvas/Button 1\nscreenshot {png}\nquit\n",
            wrapper: UnderXvfb);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Errors}");
        // Four commands, quit included, give four answers. The whole output is compared, so a
        // stray log line on standard output would fail the test too.
        Assert.Equal(Enumerable.Repeat("{\"ok\":true}", 4), result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(PngPixels.Read(png).Width > 0);
    }

    [XvfbFact]
    public void A_screenshot_that_cannot_be_written_is_an_error_answer_and_the_window_goes_on()
    {
        var file = Path.Combine(_folder, "a file");
        File.WriteAllText(file, "a regular file where a folder should be");
        var prefs = Path.Combine(_folder, "prefs.json");
        // The first three commands fail for different reasons: a regular file where a folder is
        // needed, a NUL in the path, and a path without the .png ending. The last two must still
        // succeed, which shows that the window outlived the errors. The space in "a file" also
        // checks that a path is taken whole to the end of the line.
        var result = ProgramRun.Start(
            new[] { "--showcase", "--prefs", prefs, "--script", "-" },
            input: $"screenshot {file}/inside/shot.png\nscreenshot {_folder}/nul\0byte.png\nscreenshot {_folder}\nframes 1\nquit\n",
            wrapper: UnderXvfb);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Errors}");
        var answers = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(5, answers.Length);
        Assert.Contains("cannot be made", answers[0]);
        Assert.Contains("NUL character", answers[1]);
        Assert.Contains("must end in .png", answers[2]);
        Assert.Equal(["{\"ok\":true}", "{\"ok\":true}"], answers[3..]);

        // The game's own exit code, read inside the X server's run: xvfb-run now and then reports a failure of its own
        // cleaning up instead of the program's code.
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        // The shell prints the program's exit code as text, and that is what the next check reads.
        // The single quotes keep the path with its space in one piece.
        var onTheCommandLine = ProgramRun.Shell(
            $"dotnet '{program}' --showcase --prefs '{prefs}' --screenshot '{file}/inside/shot.png' --frames 2; echo \"exit $?\"", UnderXvfb);
        Assert.Contains("exit 1", onTheCommandLine.Output);
        // Both streams are searched together, so it does not matter on which one the message
        // arrives.
        Assert.Contains($"tamko: the folder for the screenshot \"{file}/inside/shot.png\" cannot be made", onTheCommandLine.Output + onTheCommandLine.Errors);
    }

    [XvfbFact]
    public void The_benchmark_measures_a_scene_beside_the_bare_loop_and_the_starts_of_fresh_processes()
    {
        var result = ProgramRun.Start(
            new[] { "--bench", "--scene", "Credits", "--frames", "8", "--prefs", Path.Combine(_folder, "prefs.json") },
            wrapper: UnderXvfb);
        // 1 is a budget missed: this machine's speed is not what is tested here.
        Assert.True(result.ExitCode is 0 or 1, $"exit code {result.ExitCode}: {result.Errors}");
        var rows = result.Output.Split('\n').Where(l => l.StartsWith('|')).ToList();
        var credits = rows.Single(r => r.StartsWith("| Credits |")).Split('|', StringSplitOptions.TrimEntries);
        Assert.True(double.Parse(credits[3], System.Globalization.CultureInfo.InvariantCulture) > 0, rows[0]);
        foreach (var kind in new[] { StartupRuns.BareFirst, StartupRuns.BareAgain, StartupRuns.GameFirst, StartupRuns.GameAgain })
            Assert.Contains(rows, r => r.StartsWith($"| {kind} |"));
        // The start after the first shows the start screen as the first kept it, before the screen itself is ready.
        var again = rows.Single(r => r.StartsWith($"| {StartupRuns.GameAgain} |")).Split('|', StringSplitOptions.TrimEntries);
        double Seconds(string cell) => double.Parse(cell, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Seconds(again[3]) < Seconds(again[5]), string.Join(" | ", again));
        Assert.Contains(rows, r => r.StartsWith("| a hidden window draws at most 5 frames a second |"));
        Assert.Contains(rows, r => r.StartsWith("| a screen left alone for 10 s: at most 0.05 cores |"));
        Assert.DoesNotContain("did not report", result.Output);
    }
}
