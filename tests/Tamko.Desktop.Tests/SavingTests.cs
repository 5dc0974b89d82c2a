namespace Tamko.Desktop.Tests;

/// <summary>A game whose progress cannot be saved: it goes on, tells the grown-up, and saves once it can.</summary>
public sealed class SavingTests : IDisposable
{
    private static readonly string[] UnderXvfb = { "xvfb-run", "-a", "-s", "-screen 0 1920x1080x24 -noreset" };

    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-saving-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "prefs.json");

    /// <summary>A folder where the save's temporary file goes makes every save fail, whoever runs the test.</summary>
    private static void BlockSaving(string prefs) => Directory.CreateDirectory(prefs + ".tmp");

    [Fact]
    public void What_could_not_be_saved_during_the_game_is_saved_when_it_ends()
    {
        BlockSaving(Prefs);
        using var game = new RunningGame(new[] { "--prefs", Prefs });
        Assert.Equal("{\"ok\":true}", game.Send("frames 2"));
        Assert.Equal("{\"Language\":0}", game.Send("prefs"));
        Assert.False(File.Exists(Prefs));

        Directory.Delete(Prefs + ".tmp");
        game.Send("quit");
        Assert.Equal(0, game.WaitForExit());

        Assert.Contains("\"Language\"", File.ReadAllText(Prefs));
        var log = File.ReadAllLines(Path.Combine(_folder, "tamko.log"));
        Assert.Single(log, l => l.StartsWith("ERROR: could not save preferences", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void The_window_shows_a_calm_notice_in_its_corner_while_progress_cannot_be_saved()
    {
        (byte R, byte G, byte B) Corner(string name, bool blocked)
        {
            // A first start: the game stores the language it settled on, so it saves at once.
            var folder = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
            var prefs = Path.Combine(folder, "prefs.json");
            if (blocked) BlockSaving(prefs);
            var png = Path.Combine(folder, "shot.png");
            var result = ProgramRun.Start(new[] { "--prefs", prefs, "--screenshot", png, "--frames", "20" }, wrapper: UnderXvfb);
            // The picture, not xvfb-run's exit code, which now and then is that of its own cleaning up.
            Assert.True(File.Exists(png), $"no screenshot; exit code {result.ExitCode}: {result.Errors}");
            var picture = PngPixels.Read(png);
            // Inside the notice's box (4 pixels in from the top right corner, about 33 high at 1280 x 720), right of its text.
            int at = (20 * picture.Width + picture.Width - 7) * 4;
            return (picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2]);
        }

        var saving = Corner("saving", blocked: false);
        var notSaving = Corner("not-saving", blocked: true);

        Assert.False(IsNoticeCream(saving), $"the corner is {saving} while saving works");
        Assert.True(IsNoticeCream(notSaving), $"the corner is {notSaving} while saving fails");
    }

    private static bool IsNoticeCream((byte R, byte G, byte B) c) => c.R > 235 && c.G > 225 && c.B > 195 && c.B < c.G && c.G < c.R + 1;
}
