using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Core;

public sealed class SceneTests
{
    private readonly List<string> _log = new();
    private readonly GameLog _gameLog = GameLog.Silent();

    private HeadlessRunner Start(bool rethrowErrors = true)
    {
        var catalog = new SceneCatalog()
            .Add("Menu", w =>
            {
                w.Create("MenuThing").Add(new Recorder(_log));
                var keeper = w.Create("Keeper");
                keeper.Add(new Recorder(_log));
                w.KeepAcrossScenes(keeper);
            })
            .Add("Level", w => w.Create("LevelThing").Add(new Recorder(_log)))
            .Add("Broken", w =>
            {
                w.Create("Half").Add(new Recorder(_log));
                throw new SceneDataException("Broken", "StarCount", "must be 1 to 3, is 9");
            });
        var run = HeadlessRunner.Create(catalog, log: _gameLog, rethrowErrors: rethrowErrors).Load("Menu");
        run.Frames();
        _log.Clear();
        return run;
    }

    [Theory]
    [InlineData("Level")]
    [InlineData("1")]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_keeps_only_the_survivors(string nameOrIndex)
    {
        var run = Start();
        var w = run.World;
        var keeper = w.Find("Keeper")!;
        bool ok = int.TryParse(nameOrIndex, out var index) ? w.Scenes.Load(index) : w.Scenes.Load(nameOrIndex);

        Assert.True(ok);
        Assert.Equal("Menu", w.Scenes.CurrentName);
        Assert.NotNull(w.Find("MenuThing"));

        run.Frames();

        Assert.Equal(("Level", 1), (w.Scenes.CurrentName, w.Scenes.CurrentIndex));
        Assert.Null(w.Find("MenuThing", includeInactive: true));
        Assert.Same(keeper, w.Find("Keeper"));
        Assert.NotNull(w.Find("LevelThing"));
        Assert.Equal(
            ["MenuThing frame", "Keeper frame", "MenuThing disabled", "MenuThing destroyed", "LevelThing created", "LevelThing enabled", "LevelThing started"],
            _log);
        run.Frames();
        Assert.Equal(["Keeper frame", "LevelThing frame"], _log.Skip(7));
    }

    [Theory]
    [InlineData("Nowhere", "\"Nowhere\"")]
    [InlineData("7", "scene 7")]
    [InlineData("-1", "scene -1")]
    public void An_unknown_scene_is_reported_and_nothing_changes(string nameOrIndex, string named)
    {
        var run = Start();
        var w = run.World;

        bool ok = int.TryParse(nameOrIndex, out var index) ? w.Scenes.Load(index) : w.Scenes.Load(nameOrIndex);
        run.Frames();

        Assert.False(ok);
        Assert.Contains(_gameLog.Lines, l => l.StartsWith("ERROR: ") && l.Contains(named));
        Assert.Equal("Menu", w.Scenes.CurrentName);
        Assert.NotNull(w.Find("MenuThing"));
        Assert.DoesNotContain(_log, l => l.Contains("destroyed"));
    }

    [Fact]
    public void A_scene_whose_data_is_wrong_is_reported_by_scene_and_field_and_the_current_scene_stays()
    {
        var run = Start(rethrowErrors: false);
        var w = run.World;

        w.Scenes.Load("Broken");
        run.Frames(2);

        var error = Assert.Single(_gameLog.Lines, l => l.StartsWith("ERROR: "));
        Assert.Contains("Broken", error);
        Assert.Contains("StarCount", error);
        Assert.Equal("Menu", w.Scenes.CurrentName);
        Assert.NotNull(w.Find("MenuThing"));
        Assert.Null(w.Find("Half", includeInactive: true));
        Assert.Equal(["MenuThing frame", "Keeper frame", "MenuThing frame", "Keeper frame"], _log);
    }
}
