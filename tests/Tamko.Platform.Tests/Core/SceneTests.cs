/*
 * Checks how scenes are loaded: when a load takes effect, what survives it, and how unknown or
 * faulty scenes are turned down. Start builds a catalog of good and faulty scenes, enters "Menu"
 * and clears the log. A test then asks for a load, runs frames for it to happen, and reads the
 * current scene, the objects found, the hook log and the game log.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Core;

public sealed class SceneTests
{
    private readonly List<string> _log = new();
    /// <summary>
    /// Handed to the runner, so that tests can read the reported errors from its Lines.
    /// </summary>
    private readonly GameLog _gameLog = GameLog.Silent();

    /// <summary>
    /// Tests that expect a scene to fail while loading pass false, so the error ends up in the game
    /// log instead of being thrown out of the frame.
    /// </summary>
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
            .Add("Unchecked", w =>
            {
                // Nobody calls the check: the loader asks it, even on a switched-off object.
                var hidden = w.Create("Hidden");
                hidden.Add(new NeedsStars { stars = 9 });
                hidden.SetActive(false);
            })
            .Add("Broken", w =>
            {
                w.Create("Half").Add(new Recorder(_log));
                // Thrown after "Half" exists, so a test can see that a half-built scene leaves
                // nothing behind.
                throw new SceneDataException("Broken", "StarCount", "must be 1 to 3, is 9");
            });
        var run = HeadlessRunner.Create(catalog, log: _gameLog, rethrowErrors: rethrowErrors).Load("Menu");
        // Lets the created, enabled and started hooks of "Menu" run before the log is cleared;
        // tests then see only what their own load causes.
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
        // Text that parses as a number goes to the overload by build index. "1" is "Level", the
        // second scene added.
        bool ok = int.TryParse(nameOrIndex, out var index) ? w.Scenes.Load(index) : w.Scenes.Load(nameOrIndex);

        Assert.True(ok);
        // Load has only noted the request so far; the old scene stays current and whole until the
        // frame ends.
        Assert.Equal("Menu", w.Scenes.CurrentName);
        Assert.NotNull(w.Find("MenuThing"));

        run.Frames();

        Assert.Equal(("Level", 1), (w.Scenes.CurrentName, w.Scenes.CurrentIndex));
        Assert.Null(w.Find("MenuThing", includeInactive: true));
        Assert.Same(keeper, w.Find("Keeper"));
        Assert.NotNull(w.Find("LevelThing"));
        // The old scene still gets its step, then goes, and only then is the new one built. Keeper
        // gets no disabled or destroyed hook, and the new object is started within the same frame
        // but not stepped.
        Assert.Equal(
            ["MenuThing frame", "Keeper frame", "MenuThing disabled", "MenuThing destroyed", "LevelThing created", "LevelThing enabled", "LevelThing started"],
            _log);
        run.Frames();
        // Skips the seven lines of the frame that did the load.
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

        // Two frames ran, yet there is one error: a failed load is not tried again.
        var error = Assert.Single(_gameLog.Lines, l => l.StartsWith("ERROR: "));
        Assert.Contains("Broken", error);
        Assert.Contains("StarCount", error);
        Assert.Equal("Menu", w.Scenes.CurrentName);
        Assert.NotNull(w.Find("MenuThing"));
        Assert.Null(w.Find("Half", includeInactive: true));
        // "Half" had a Recorder but left no line, so a failed build runs no hooks, and the old
        // scene steps on without a gap.
        Assert.Equal(["MenuThing frame", "Keeper frame", "MenuThing frame", "Keeper frame"], _log);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(9, false)]
    public void The_loader_asks_every_behaviour_of_a_new_scene_for_its_problems(int stars, bool loads)
    {
        var run = Start(rethrowErrors: false);
        var w = run.World;
        var catalog = w.Scenes.Catalog;
        // Added while the world runs: the loader sees changes to its catalog at once.
        catalog.Add("Checked", world => world.Create("Holder").Add(new NeedsStars { stars = stars }));

        w.Scenes.Load("Checked");
        run.Frames();

        Assert.Equal(loads ? "Checked" : "Menu", w.Scenes.CurrentName);
        if (!loads)
            Assert.Contains(_gameLog.Lines, l => l.StartsWith("ERROR: ") && l.Contains("scene \"Checked\": stars: must be 1 to 3, is 9"));
    }

    [Fact]
    public void A_switched_off_object_is_checked_too()
    {
        var run = Start(rethrowErrors: false);

        // The object is switched off and so gets no hooks, but its Validate must be asked all the
        // same.
        run.World.Scenes.Load("Unchecked");
        run.Frames();

        Assert.Equal("Menu", run.World.Scenes.CurrentName);
        Assert.Contains(_gameLog.Lines, l => l.Contains("scene \"Unchecked\": stars:"));
    }

    [Fact]
    public void A_scene_aside_loads_by_name_and_leaves_the_build_list_as_it_was()
    {
        var catalog = new SceneCatalog().Add("Menu", w => w.Create("MenuThing")).AddAside("Extra", w => w.Create("ExtraThing"))
            .Add("Level", w => w.Create("LevelThing"));
        var run = HeadlessRunner.Create(catalog).Load("Menu");

        run.World.Scenes.Load("Extra");
        run.Frames();

        Assert.Equal(2, catalog.Count);
        Assert.Equal(["Menu", "Level"], catalog.Scenes.Select(s => s.Name));
        // "Extra" was added between the two but takes no number, so "Level" has index 1 and not 2.
        Assert.Equal(1, catalog.IndexOf("Level"));
        Assert.Equal("Extra", run.World.Scenes.CurrentName);
        Assert.NotNull(run.World.Find("ExtraThing"));
        Assert.False(run.World.Scenes.Load(catalog.IndexOf("Extra")), "a scene aside has no build index to load by");
        // Names are shared by both kinds of scene, so one used aside cannot be added again to the
        // build list.
        Assert.Throws<ArgumentException>(() => catalog.Add("Extra", _ => { }));
    }
}
