/*
 * Plays the game headless from its start scene with simulated taps, keys and held pointers, then
 * checks scene names, label texts, object states and stored preferences. Start builds a runner on
 * a preference file in the test's own temporary folder, so a second call within one test acts as a
 * restart with the saved progress. After an action the tests step some frames or seconds before
 * they read its effect. Part of the game's state lives in statics such as Countdown.pauseGame and
 * MusicManager._instance, so the class belongs to the "Game statics" collection and resets them
 * before and after each test.
 */
using Tamko.Game.Audio;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The game played as a child would, from the first start to a restart, through the real scenes.</summary>
[Collection("Game statics")]
public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the preferences
    /// another one saved.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-journey-").FullName;
    private string Prefs => Path.Combine(_dir, "preferences.json");

    public JourneyTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        // The delete has to be recursive, because a folder that still holds the preference file
        // cannot be removed otherwise.
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Starts the game on the test's preference file and steps three frames into the start scene.
    /// The language is the one the device reports; a choice already stored in the file wins over
    /// it. The fixed seed keeps runs repeatable.
    /// </summary>
    private HeadlessRunner Start(string language)
    {
        // Both starts of a restart test run in one process, so without this reset the second would
        // inherit the statics of the first and prove nothing about the saved file.
        GameStatics.Reset();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 3, preferencesPath: Prefs, language: language);
        return runner.Load(GameScenes.Start).Frames(3);
    }

    /// <summary>
    /// Goes through a quiz by tapping "Answer 2" in each question, so it suits only levels where
    /// that is the right answer. The number of rounds comes from the children of "Questions".
    /// </summary>
    private static void PlayRightAnswers(HeadlessRunner runner)
    {
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < questions.Children.Count; q++)
        {
            // Single throws unless exactly one question is active, so after a tap the next
            // question must have taken over within the three frames stepped at the end of the
            // round.
            var current = questions.Children.Single(c => c.ActiveSelf);
            runner.Seconds(1.5);
            runner.Tap(current.FindChild("Answer 2")!);
            runner.Frames(3);
        }
        // Gives the ending time to appear after the last answer, as callers go on to check the
        // saved result or press a button on the final panel.
        runner.Seconds(1.5);
    }

    /// <summary>
    /// Taps the object at a path and steps two frames, so that a scene change or an opened panel is
    /// in place when the caller looks at it.
    /// </summary>
    private static void Press(HeadlessRunner runner, string path)
    {
        runner.Tap(runner.Find(path));
        runner.Frames(2);
    }

    [Fact]
    public void First_start_on_a_German_device_through_the_tutorial_and_level_1_to_the_map_and_back_after_a_restart()
    {
        var runner = Start("de");
        // Nothing was stored before this start, so the 2 (German) can only come from the device's
        // language.
        Assert.Equal(2, runner.World.Preferences.GetInt("Language"));
        Assert.Equal("SPIELEN", runner.Find("Canvas/Play/Text").Get<Label>()!.Text);

        Press(runner, "Canvas/Play");
        Assert.Equal(GameScenes.Tutorial, runner.World.Scenes.CurrentName);
        PlayRightAnswers(runner);
        // The tutorial's result is stored under "0" once its questions are answered, before any
        // button of the final panel is pressed.
        Assert.True(runner.World.Preferences.HasKey("0"));

        Press(runner, "Canvas/Final/Panel/Next");
        Assert.Equal("Level1", runner.World.Scenes.CurrentName);
        PlayRightAnswers(runner);
        Press(runner, "Canvas/Final/Panel/Map");
        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);
        runner.Seconds(1);

        // Only the tutorial and level 1 are finished, so the map must show a star on level 1, open
        // level 2 and keep level 3 locked.
        var level1 = runner.World.Find("Level 1")!;
        var level2 = runner.World.Find("Level 2")!;
        Assert.True(level1.FindChild("Star 1 Yellow")!.ActiveSelf);
        Assert.True(level2.FindChild("Open")!.ActiveSelf);
        Assert.True(level2.Get<Button>()!.Interactable);
        Assert.False(runner.World.Find("Level 3")!.Get<Button>()!.Interactable);
        // Read from the first run, before the runner is replaced, so that the restarted map is
        // compared with a value it did not produce itself.
        float stored = runner.World.Preferences.GetFloat("Menu Scroll Position");

        // A new process with the same preference file.
        runner = Start("de");
        // The device and the file both say German here; the French test below is the one that
        // tells a stored choice from the device's language.
        Assert.Equal(2, xmlReader.currentLanguage);
        Assert.Equal("SPIELEN", runner.Find("Canvas/Play/Text").Get<Label>()!.Text);
        Press(runner, "Canvas/Play");
        // The same button led to the tutorial on the first start; with progress saved it leads to
        // the map.
        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);
        Assert.Equal(stored, runner.World.Find("Map")!.Get<ScrollView>()!.VerticalPosition, 3);
        Assert.True(runner.World.Find("Level 1")!.FindChild("Star 1 Yellow")!.ActiveSelf);
        Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_French_in_the_options_changes_the_labels_on_screen_and_is_remembered()
    {
        var runner = Start("en");
        Press(runner, "Canvas/Options");
        Assert.Equal(GameScenes.Options, runner.World.Scenes.CurrentName);
        Assert.Equal("MUSIC", runner.Find("Canvas/Panel/Music Word").Get<Label>()!.Text);

        // The number at the end of the button's name is the language number that gets stored, here
        // 3. The labels must change in the open scene, with no reload in between.
        Press(runner, "Canvas/Panel/Languages/Language 3");
        Assert.Equal(3, runner.World.Preferences.GetInt("Language"));
        Assert.Equal("MUSIQUE", runner.Find("Canvas/Panel/Music Word").Get<Label>()!.Text);
        Assert.Equal("OPTIONS", runner.Find("Canvas/Title").Get<Label>()!.Text);

        // The device still reports English, so French can only come back from the stored choice.
        runner = Start("en");
        Assert.Equal(3, xmlReader.currentLanguage);
        Assert.Equal("JOUER", runner.Find("Canvas/Play/Text").Get<Label>()!.Text);
    }

    [Fact]
    public void The_music_keeps_playing_through_menu_changes_and_the_volume_slider_lowers_it_at_once()
    {
        var runner = Start("en");
        // Kept to show later that the very same player outlived the scene changes, not a new one
        // that took its place.
        var player = MusicManager._instance!;
        // Counted now and compared at the end: an unchanged count means no scene change started
        // the music again.
        int starts = runner.Audio!.Starts.Count(s => s.Clip == "music");
        Press(runner, "Canvas/Options");
        var slider = runner.Find("Canvas/Panel/Music Slider");
        // A tap 200 to the left of the slider's centre sets a volume of about 0.2, which the range
        // further down allows to miss by 0.05 either way.
        runner.Tap(runner.ScreenCentre(slider) with { X = runner.ScreenCentre(slider).X - 200 });
        runner.Frames(2);
        Press(runner, "Home");
        Press(runner, "Canvas/Options");
        Assert.Same(player, MusicManager._instance);
        // Shows that sounds started after the first count are recorded, so the unchanged music
        // count below means something.
        Assert.Contains(runner.Audio!.Starts, s => s.Clip == "tap");
        Assert.Equal(starts, runner.Audio!.Starts.Count(s => s.Clip == "music"));
        float volume = runner.World.Preferences.GetFloat("Volume");
        Assert.InRange(volume, 0.15f, 0.25f);
        // The slider must change the source that is playing as well as the stored number, to three
        // decimals.
        Assert.Equal(volume, player.Owner.Get<Tamko.Platform.Audio.AudioSource>()!.Volume, 3);
    }

    [Fact]
    public void Pausing_stops_the_countdown_and_the_map_button_leads_out_unpaused()
    {
        var runner = Start("en");
        runner.Load("Level1").Frames(3);
        var countdown = runner.World.FindBehaviour<Countdown>()!;
        runner.World.Keys.Press("escape");
        runner.Frames(2);
        Assert.True(Countdown.pauseGame);
        // Taken once the pause is in force; after two more seconds it must be exactly equal, with
        // no tolerance.
        float left = countdown.timeLeft;
        runner.Seconds(2);
        Assert.Equal(left, countdown.timeLeft);
        Press(runner, "Canvas/Pause Panel/Panel/Map");
        // The flag is static and outlives the level's scene, so leaving through the map has to
        // clear it or the pause would carry over.
        Assert.False(Countdown.pauseGame);
        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);
    }

    /// <summary>Answers the digit gate in front of the wipe as a grown-up would.</summary>
    private static void PassTheGate(HeadlessRunner runner)
    {
        // The wanted digits are read from the gate itself and pressed in its order, so this works
        // whichever digits it asks for.
        var gate = runner.Find("Canvas/Confirm Panel/Gate Panel").FindChild("Gate")!.Get<Tamko.Game.Gate.ParentalGate>()!;
        foreach (var key in new[] { gate.key1, gate.key2, gate.key3 }) Press(runner, "Canvas/Confirm Panel/Gate Panel/Key " + key);
    }

    [Fact]
    public void Wiping_progress_needs_a_grown_up_past_the_digit_gate_and_the_button_held_for_three_seconds()
    {
        var runner = Start("en");
        // Stores a result for level 1, so that there is progress for the wipe to remove.
        runner.World.Preferences.SetInt("1", 30);
        Press(runner, "Canvas/Options");
        Press(runner, "Canvas/Panel/Delete Progress");
        var hold = runner.Find("Canvas/Confirm Panel/Panel/Hold");
        var gatePanel = runner.Find("Canvas/Confirm Panel/Gate Panel");
        Assert.True(gatePanel.ActiveInHierarchy);
        PassTheGate(runner);
        Assert.False(gatePanel.ActiveSelf);

        var centre = runner.ScreenCentre(hold);
        runner.World.Pointer.Press(centre);
        // Held for 2.5 seconds, short of the three needed. The further second after the release
        // would bring the total to 3.5, so a timer that ran on without the finger would wipe here
        // and fail the test.
        runner.Seconds(2.5);
        runner.World.Pointer.Release(centre);
        runner.Seconds(1);
        Assert.True(runner.World.Preferences.HasKey("1"));
        Assert.True(hold.ActiveInHierarchy);

        runner.World.Pointer.Press(centre);
        // Now past the three seconds in one unbroken hold.
        runner.Seconds(3.2);
        runner.World.Pointer.Release(centre);
        runner.Frames(2);
        Assert.False(hold.ActiveInHierarchy);
        Assert.False(runner.World.Preferences.HasKey("1"));
        // The wipe takes the stored language along with the levels' results.
        Assert.False(runner.World.Preferences.HasKey("Language"));
    }

    [Fact]
    public void The_languages_open_only_when_their_button_is_held_and_close_with_a_choice_or_back()
    {
        var runner = Start("en");
        var button = runner.Find("Canvas/Language");
        // The panel starts out hidden, so it is found only with inactive objects included.
        var panel = runner.World.Find("Language Panel", includeInactive: true)!;

        // A child's tap (or a short press) does nothing.
        Press(runner, "Canvas/Language");
        var centre = runner.ScreenCentre(button);
        runner.World.Pointer.Press(centre);
        // A hold of 1.5 seconds must leave the panel shut and one of 2.1 must open it, so the
        // limit has to stay between the two.
        runner.Seconds(1.5);
        runner.World.Pointer.Release(centre);
        runner.Frames(2);
        Assert.False(panel.ActiveSelf);

        runner.World.Pointer.Press(centre);
        runner.Seconds(2.1);
        runner.World.Pointer.Release(centre);
        runner.Frames(2);
        Assert.True(panel.ActiveSelf);
        Press(runner, "Canvas/Language Panel/Panel/Languages/Language 2");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(2, runner.World.Preferences.GetInt("Language"));
        Assert.Equal("SPIELEN", runner.Find("Canvas/Play/Text").Get<Label>()!.Text);

        // Opened a second time to leave by Back, which must close the panel and keep language 2.
        runner.World.Pointer.Press(centre);
        runner.Seconds(2.1);
        runner.World.Pointer.Release(centre);
        runner.Frames(2);
        Press(runner, "Canvas/Language Panel/Panel/Back");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(2, runner.World.Preferences.GetInt("Language"));
    }

    [Fact]
    public void A_press_on_the_language_button_shows_a_ring_that_fills_with_the_hold_and_every_hold_opens_the_languages()
    {
        var runner = Start("en");
        var button = runner.Find("Canvas/Language");
        var ring = runner.World.Find("Hold Ring", includeInactive: true)!;
        var panel = runner.World.Find("Language Panel", includeInactive: true)!;
        var centre = runner.ScreenCentre(button);
        Assert.False(ring.ActiveInHierarchy);

        // A press alone already shows the ring; it fills in step with the hold and goes when the finger lets go.
        runner.World.Pointer.Press(centre);
        // One frame is enough for the ring to show, long before the hold counts as complete.
        runner.Frames(1);
        Assert.True(ring.ActiveInHierarchy);
        // Takes five counts, at about 0, 0.3, 0.6, 0.9 and 1.2 seconds of holding. The last step
        // brings the hold to about 1.5 seconds, still too short to open the panel.
        var lit = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            lit.Add(Lit(ring));
            runner.Seconds(0.3);
        }
        runner.World.Pointer.Release(centre);
        runner.Frames(1);
        // Zip pairs each count with the next, so five counts give four pairs, and each must grow
        // by at least one piece. The counts are printed if this fails.
        Assert.True(lit[0] <= 1 && lit.Zip(lit.Skip(1)).All(p => p.Second >= p.First + 1), string.Join(", ", lit));
        Assert.InRange(lit[^1], 6, 8);
        Assert.False(ring.ActiveInHierarchy);
        Assert.False(panel.ActiveSelf);

        // Every hold opens the panel, before and after each change of language.
        foreach (var language in new[] { 4, 6, 0 })
        {
            runner.World.Pointer.Press(centre);
            runner.Seconds(2.1);
            // Checked while the pointer is still down: the panel opens when the time is reached,
            // not on release, and the ring is gone by then.
            Assert.True(panel.ActiveSelf, $"the hold after a change to language {runner.World.Preferences.GetInt("Language")} did not open the panel");
            Assert.False(ring.ActiveInHierarchy);
            runner.World.Pointer.Release(centre);
            runner.Frames(2);
            Press(runner, "Canvas/Language Panel/Panel/Languages/Language " + language);
            Assert.False(panel.ActiveSelf);
            Assert.Equal(language, runner.World.Preferences.GetInt("Language"));
        }
    }

    /// <summary>How many pieces of the hold ring are lit: those before the first piece in the last piece's (waiting) colour.</summary>
    private static int Lit(SceneObject ring)
    {
        // For pieces coloured A, A, B, B the waiting colour is B and the count is 2. If all pieces
        // share one colour the count is 0, so this reads only a ring whose last piece still waits.
        var colours = ring.Children.Select(p => p.Get<Image>()!.Color).ToList();
        var waiting = colours[^1];
        return colours.TakeWhile(c => c != waiting).Count();
    }

    [Fact]
    public void After_the_wipe_the_options_say_in_the_language_on_screen_that_progress_was_deleted()
    {
        var runner = Start("de");
        Press(runner, "Canvas/Options");
        var message = runner.Find("Progress Deleted");
        Assert.False(message.ActiveInHierarchy);
        Press(runner, "Canvas/Panel/Delete Progress");
        PassTheGate(runner);
        var centre = runner.ScreenCentre(runner.Find("Canvas/Confirm Panel/Panel/Hold"));
        runner.World.Pointer.Press(centre);
        runner.Seconds(3.2);
        runner.World.Pointer.Release(centre);
        runner.Frames(2);

        Assert.True(message.ActiveInHierarchy);
        // The wipe also removes the stored language, yet the message must match the German still
        // on screen.
        Assert.Equal("FORTSCHRITT GELÖSCHT", message.FindChild("Words")!.Get<Label>()!.Text);
        Assert.Contains(runner.Audio!.Starts, s => s.Clip == "right");
        // The message has to go away by itself within this time, with no press.
        runner.Seconds(3.5);
        Assert.False(message.ActiveInHierarchy);
    }

    [Fact]
    public void Labels_that_write_when_shown_already_speak_the_language_on_the_first_frame()
    {
        var runner = Start("de");
        // Steps a single frame, so a label that got its words any later would still show the wrong
        // text here.
        runner.Load(GameScenes.Options).Frames(1);
        Assert.Equal("FORTSCHRITT LÖSCHEN", runner.Find("Canvas/Panel/Delete Progress/Text").Get<Label>()!.Text);
    }

    [Fact]
    public void A_sticker_is_earned_once_the_level_before_it_is_finished()
    {
        var runner = Start("en");
        // Writes level 1's result directly instead of playing it. That is enough for award 2,
        // while award 4 must stay locked.
        runner.World.Preferences.SetInt("1", 20);
        Press(runner, "Canvas/Awards");
        Assert.Equal(GameScenes.Awards, runner.World.Scenes.CurrentName);
        Assert.True(runner.World.Find("Award 2")!.Get<Button>()!.Interactable);
        Assert.False(runner.World.Find("Award 4")!.Get<Button>()!.Interactable);
    }

    [Fact]
    public void The_gallery_shows_the_finished_jigsaws_and_locks_the_others()
    {
        var runner = Start("en");
        // Two jigsaws, of which only the first gets its key stored, so one gallery shows both the
        // finished and the locked state.
        var (done, open) = (TestLevels.Jigsaw(0), TestLevels.Jigsaw(1));
        runner.World.Preferences.SetString(done.Key, "ok");
        Press(runner, "Canvas/Gallery");
        Assert.Equal("Gallery", runner.World.Scenes.CurrentName);
        Assert.True(runner.World.Find("Frame " + done.Number)!.FindChild("Picture")!.ActiveSelf);
        Assert.False(runner.World.Find("Frame " + done.Number)!.FindChild("Locked")!.ActiveSelf);
        Assert.True(runner.World.Find("Frame " + open.Number)!.FindChild("Locked")!.ActiveSelf);
        // The button of an unfinished jigsaw is hidden, so it is looked up with inactive objects
        // included.
        Assert.False(runner.World.Find("Play Again " + open.Number, includeInactive: true)!.ActiveSelf);
        Press(runner, "Canvas/Play Again " + done.Number);
        Assert.Equal(done.SceneName, runner.World.Scenes.CurrentName);
    }
}
