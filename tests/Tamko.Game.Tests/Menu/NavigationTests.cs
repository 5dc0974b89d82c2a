/*
 * Checks the small behaviours that act when they are switched on: changing scenes, lifting the
 * pause, showing or hiding objects and wiping the stored preferences. Build puts one behaviour on
 * an inactive "Trigger" object in the "Menu" scene, and a test activates that object to set it
 * off, then runs frames where the effect needs them. Two tests build their own scenes instead, one
 * for the cache wipe and one for the analytics hooks. Pause flag and language are static, so the
 * constructor resets them before each test.
 */
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Tests.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Menu;

[Collection("Game statics")]
public sealed class NavigationTests
{
    /// <summary>
    /// Both resets are needed because these values live in statics and would otherwise carry over
    /// from the test that ran before.
    /// </summary>
    public NavigationTests()
    {
        LanguageStatics.Reset();
        Countdown.pauseGame = false;
    }

    /// <summary>Four scenes; "Menu" carries what the test puts there, switched off until asked.</summary>
    private static (HeadlessRunner Runner, SceneObject Trigger) Build(Behaviour behaviour, Action<Tamko.Platform.Services.PreferenceStore>? prefs = null)
        => Build(() => behaviour, prefs);

    /// <summary>
    /// Takes a factory because the scene callback runs again whenever "Menu" is loaded, and each
    /// load then gets a fresh behaviour. Preferences are filled before the load. The returned
    /// trigger belongs to this first load; after a reload it is no longer the one in the scene.
    /// </summary>
    private static (HeadlessRunner Runner, SceneObject Trigger) Build(Func<Behaviour> make, Action<Tamko.Platform.Services.PreferenceStore>? prefs = null)
    {
        SceneObject? trigger = null;
        var scenes = new SceneCatalog()
            .Add("Start", _ => { })
            .Add("Menu", w =>
            {
                trigger = w.Create("Trigger");
                trigger.SetActive(false);
                trigger.Add(make());
            })
            .Add("Map", _ => { })
            .Add("Tutorial", _ => { });
        var runner = HeadlessRunner.Create(scenes);
        prefs?.Invoke(runner.World.Preferences);
        runner.Load("Menu");
        return (runner, trigger!);
    }

    private static string SceneAfterActivation(Behaviour behaviour, Action<Tamko.Platform.Services.PreferenceStore>? prefs = null)
    {
        var (runner, trigger) = Build(behaviour, prefs);
        trigger.SetActive(true);
        runner.Frames();
        return runner.World.Scenes.CurrentName;
    }

    /// <summary>
    /// Key "0" decides: with no entry the player goes to the tutorial, while a number or the text
    /// "ok" counts as a result and leads to the map.
    /// </summary>
    [Theory]
    [InlineData(null, "Tutorial")]
    [InlineData(20, "Map")]
    [InlineData("ok", "Map")]
    public void The_play_button_leads_first_time_players_to_the_tutorial_and_the_others_to_the_map(object? levelZero, string scene)
    {
        var multi = new LoadLevelMulti { levelNumber1 = "Tutorial", mapLevel1 = "Map" };
        Assert.Equal(scene, SceneAfterActivation(multi, prefs =>
        {
            if (levelZero is int n) prefs.SetInt("0", n);
            else if (levelZero is string s) prefs.SetString("0", s);
        }));
    }

    /// <summary>
    /// "Map" is expected for the next level because it follows "Menu" in the order the scenes were
    /// added to the catalog. LoadCurrentLevel ends in "Menu" again, so the scene name alone could
    /// not show that it did anything.
    /// </summary>
    public static TheoryData<Func<Behaviour>, string> SceneChanges => new()
    {
        { () => new LoadNextLevel(), "Map" },
        { () => new LoadCurrentLevel(), "Menu" },
        { () => new LoadLevelName { lname = "Start" }, "Start" },
    };

    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void Scene_changes_happen_when_the_behaviour_is_switched_on(Func<Behaviour> make, string scene)
    {
        var (runner, trigger) = Build(make);
        // The count is compared twice: it must stay put while the trigger is inactive, and rise by
        // exactly one afterwards. The reloaded "Menu" comes with its trigger inactive again, so
        // the reload does not repeat itself.
        int loads = runner.World.Scenes.LoadCount;
        runner.Frames();
        Assert.Equal(loads, runner.World.Scenes.LoadCount);

        trigger.SetActive(true);
        runner.Frames();

        Assert.Equal(scene, runner.World.Scenes.CurrentName);
        Assert.Equal(loads + 1, runner.World.Scenes.LoadCount);
    }

    [Fact]
    public void Unpausing_lifts_the_pause_and_switches_itself_off_until_switched_on_again()
    {
        var unpause = new UnpauseGame();
        var (_, trigger) = Build(unpause);
        Countdown.pauseGame = true;

        trigger.SetActive(true);
        Assert.False(Countdown.pauseGame);
        Assert.False(unpause.Enabled);

        // The behaviour has disabled itself, so switching its object off and on leaves the new
        // pause in place. Only setting Enabled again makes it act.
        Countdown.pauseGame = true;
        trigger.SetActive(false);
        trigger.SetActive(true);
        Assert.True(Countdown.pauseGame);
        unpause.Enabled = true;
        Assert.False(Countdown.pauseGame);
    }

    [Fact]
    public void Set_active_true_shows_its_object_each_time_it_is_switched_on()
    {
        var show = new SetActiveTrue();
        var (runner, trigger) = Build(show);
        var panel = runner.World.Create("Panel");
        panel.SetActive(false);
        // The panel can be assigned after the scene is loaded because the behaviour does not use
        // it until the trigger is activated.
        show.obj = panel;

        trigger.SetActive(true);
        Assert.True(panel.ActiveSelf);
        Assert.False(show.Enabled);

        panel.SetActive(false);
        // The trigger object is still active here, so enabling the behaviour is enough to run it a
        // second time.
        show.Enabled = true;
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Delete_cache_wipes_everything_and_the_next_start_looks_at_the_device_language_again()
    {
        // The runners in this test share one preferences file, so each new one stands for a later
        // start of the game. The name is unique to keep parallel or earlier runs apart, and the
        // file is deleted even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), $"tamko-delete-{Guid.NewGuid():N}.json");
        try
        {
            SceneCatalog StartScene() => new SceneCatalog().Add("Start", w =>
            {
                var panel = w.Create("LanguagePanel");
                panel.SetActive(false);
                w.Create("Loader").Add(new xmlReader { languagePanel = panel });
                var wipe = w.Create("Wipe");
                wipe.SetActive(false);
                wipe.Add(new DeleteCache());
            });

            var first = HeadlessRunner.Create(StartScene(), preferencesPath: path, language: "de").Load("Start");
            first.World.Preferences.SetInt("12", 30);
            first.World.Preferences.SetFloat("Volume", 0.2f);
            first.Frames();
            // The first start on a "de" device stored language 2. A start on an "fr" device still
            // reads 2, so a stored language wins over the device's.
            Assert.Equal(2, HeadlessRunner.Create(StartScene(), preferencesPath: path, language: "fr").Load("Start").World.Preferences.GetInt("Language"));

            first.Find("Wipe").SetActive(true);
            first.Frames();
            Assert.Contains("Delete Cache", first.World.Log.Lines);
            Assert.Empty(first.World.Preferences.Snapshot());
            // The wipe empties the preferences but not the static language, which stays at 2 for
            // the running game.
            Assert.Equal(2, xmlReader.currentLanguage);

            // With the stored entry gone, the device language is consulted again and "fr" gives 3.
            var again = HeadlessRunner.Create(StartScene(), preferencesPath: path, language: "fr").Load("Start");
            Assert.Equal(3, again.World.Preferences.GetInt("Language"));
            Assert.False(again.World.Preferences.HasKey("12"));
            Assert.DoesNotContain(again.World.Log.Lines, l => l.StartsWith("HasKey Language"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_hint_whose_level_has_a_result_hides_at_once_without_a_timed_routine()
    {
        var hint = new TutorialLevel1 { currentLevelName = "3" };
        // The stored "ok" for level "3" is enough to hide the hint. The routine count of 0 shows
        // that it hid directly and did not start the delayed check that the next test waits for.
        var (runner, trigger) = Build(hint, prefs => prefs.SetString("3", "ok"));
        var earlier = runner.World.Create("Earlier hint");
        hint.previousHint = earlier;

        trigger.SetActive(true);
        runner.Frames();

        Assert.False(trigger.ActiveSelf);
        Assert.Equal(0, runner.World.Routines.Count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hint_stays_hidden_while_an_earlier_hint_is_on_screen(bool earlierShown, bool shown)
    {
        var hint = new TutorialLevel1 { currentLevelName = "3" };
        var (runner, trigger) = Build(hint);
        var earlier = runner.World.Create("Earlier hint");
        earlier.SetActive(earlierShown);
        hint.previousHint = earlier;

        trigger.SetActive(true);
        // After three frames the hint is still visible in both rows; the look at the earlier hint
        // comes a little later. Within the next 0.1 seconds the hint hides if the earlier one is
        // showing.
        runner.Frames(3);
        Assert.True(trigger.ActiveSelf);

        runner.Seconds(0.1);
        Assert.Equal(shown, trigger.ActiveSelf);
    }

    [Fact]
    public void A_hint_without_an_earlier_hint_stays()
    {
        // previousHint stays null, which must count as nothing being in the way, even after a full
        // second.
        var hint = new TutorialLevel1 { currentLevelName = "3" };
        var (runner, trigger) = Build(hint);
        trigger.SetActive(true);
        runner.Seconds(1);
        Assert.True(trigger.ActiveSelf);
    }

    [Theory]
    [InlineData("Menu", false)]
    [InlineData("Map", true)]
    public void An_object_hides_itself_in_the_named_scene_only(string levelName, bool staysActive)
    {
        // Build always ends in "Menu", so only the row naming that scene hides the object. In the
        // other row the behaviour also stays enabled.
        var hide = new IfLevelLoaded { levelName = levelName };
        var (runner, trigger) = Build(hide);
        trigger.SetActive(true);
        runner.Frames(2);

        Assert.Equal(staysActive, trigger.ActiveSelf);
        Assert.Equal(staysActive, hide.Enabled);
    }

    [Fact]
    public void The_start_up_hooks_switch_usage_reporting_off_once_after_the_first_scene()
    {
        var scenes = new SceneCatalog().Add("Start", _ => { }).Add("Menu", _ => { });
        var runner = HeadlessRunner.Create(scenes);
        // The hooks are installed before any scene is loaded. "Start" is then loaded twice and
        // "Menu" once, so a hook that ran on every load would log its line three times and fail
        // the Single checks.
        AnalyticsDisabler.Install(runner.World);
        var analytics = runner.World.Device.Analytics;
        Assert.True(analytics.AnalyticsEnabled);

        runner.Load("Start").Load("Menu").Load("Start");

        Assert.False(analytics.AnalyticsEnabled);
        Assert.False(analytics.InitializeOnStartup);
        Assert.True(analytics.LimitUserTracking);
        Assert.False(analytics.DeviceStatsEnabled);
        Assert.False(analytics.PerformanceReportingEnabled);
        Assert.Single(runner.World.Log.Lines, "FirstMethod After Scene is loaded and game is running.");
        Assert.Single(runner.World.Log.Lines, "SecondMethod After Scene is loaded and game is running.");
        // The scene's own log line comes first, which shows that the hooks run after the load and
        // not before it.
        Assert.Equal("scene loaded: Start (0)", runner.World.Log.Lines[0]);
    }
}
