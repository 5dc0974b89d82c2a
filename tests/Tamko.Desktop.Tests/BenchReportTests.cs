using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

public sealed class BenchReportTests
{
    private static SceneFigures Scene(string name, double gameMs, double bareMs, double cores = 0.5, double allocated = 0)
    {
        var game = new FrameTimes();
        var bare = new FrameTimes();
        for (int i = 0; i < 20; i++)
        {
            game.Add(gameMs / 1000);
            bare.Add(bareMs / 1000);
        }
        return new SceneFigures(name) { Game = game, Bare = bare, Cores = cores, AllocatedPerFrame = allocated, OpenSeconds = 0.1, PeakBytes = 100 << 20 };
    }

    private static Dictionary<string, Dictionary<string, double>> Starts(double bare, double game) => new()
    {
        ["bare raylib window"] = new() { ["window open"] = bare / 2, ["first frame"] = bare },
        ["game, cache filled"] = new() { ["window open"] = bare / 2, ["first scene frame"] = game },
    };

    [Fact]
    public void Budgets_are_met_when_every_scene_keeps_them()
    {
        var report = new BenchReport(new[] { Scene("MainMenu", 6, 5.5), Scene(BenchReport.LongMapScene, 8, 7) }, new FrameTimes(), 0.1, Starts(0.4, 0.5), 4, new List<string>());

        Assert.True(report.AllMet, string.Join("; ", report.Budgets.Where(b => !b.Met).Select(b => b.Budget + ": " + b.Figures)));
    }

    [Fact]
    public void A_budget_one_scene_misses_is_not_met_and_names_the_worst_scene()
    {
        var scenes = new[] { Scene("MainMenu", 6, 5.5), Scene("Level3", 9, 5, cores: 2.5, allocated: 640), Scene("Level4", 7, 5) };

        var report = new BenchReport(scenes, new FrameTimes(), 0.1, Starts(0.4, 1.2), 30, new List<string>());

        var missed = report.Budgets.Where(b => !b.Met).ToDictionary(b => b.Budget, b => b.Figures);
        Assert.Contains("worst Level3: 1.80x; 2 of 3 scenes over", missed.Single(b => b.Key.Contains("1.2x")).Value);
        Assert.Contains("worst Level3: 2.50 cores", missed.Single(b => b.Key.Contains("one core")).Value);
        Assert.Contains("worst Level3: 640 B", missed.Single(b => b.Key.Contains("whole frame")).Value);
        Assert.Contains("3.00x", missed.Single(b => b.Key.Contains("first menu frame")).Value);
        Assert.Contains("30.0 frames a second", missed.Single(b => b.Key.Contains("hidden")).Value);
        Assert.DoesNotContain(missed.Keys, k => k.Contains("16.7 ms"));
    }
}
