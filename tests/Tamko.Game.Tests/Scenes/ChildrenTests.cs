/*
 * Drives the real scenes over a folder of children's profiles by taps and typed keys, then
 * compares what the screen shows with what the files hold. Tests that need existing children or
 * history write them first, because Start opens the profile book; calling Start again resets the
 * statics and so shows what was really kept on disk. Child N has its preferences in child-N.json
 * and its plays in child-N.history.json. Two tests on play history do without profiles and run on
 * a single preference file.
 */
using Tamko.Game.Core;
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Several children on one computer, through the real scenes: who plays, their own progress, the parents' page.</summary>
[Collection("Game statics")]
public sealed class ChildrenTests() : GameStaticsFolder("children")
{
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the existence checks below spell out
    /// the full name.
    /// </summary>
    private string File(string name) => Path.Combine(Dir, name);

    /// <summary>A new start of the game on the children's folder, as the desktop host makes it.</summary>
    private HeadlessRunner Start(string language = "de") => ChildrenFolder.Start(Dir, language);

    /// <summary>
    /// The two frames after the tap let the scene react before the caller looks at it.
    /// </summary>
    private static void Press(HeadlessRunner runner, string path)
    {
        runner.Tap(runner.Find(path));
        runner.Frames(2);
    }

    /// <summary>
    /// Taps "Answer 2" on every question, so it suits only levels where that is the right answer;
    /// the history test confirms this with three stars and no lives lost. The children of
    /// "Questions" are the questions, and Single demands that exactly one is active at a time. The
    /// wait before each tap lets the question settle, and the last one lets the level finish.
    /// </summary>
    private static void PlayRightAnswers(HeadlessRunner runner)
    {
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < questions.Children.Count; q++)
        {
            var current = questions.Children.Single(c => c.ActiveSelf);
            runner.Seconds(1.5);
            runner.Tap(current.FindChild("Answer 2")!);
            runner.Frames(3);
        }
        runner.Seconds(1.5);
    }

    /// <summary>
    /// Opens a second store on the file, so the value comes from disk and not from the running
    /// game's memory.
    /// </summary>
    private static PreferenceStore Read(string path) => new(path, GameLog.Silent());

    /// <summary>
    /// Must run before Start, which reads the folder once. Children are numbered in the order
    /// given: the first name gets child-1.json, the second child-2.json.
    /// </summary>
    private void AddChildren(params string[] names)
    {
        var book = ProfileBook.Open(Dir, GameLog.Silent());
        foreach (var name in names) book.Add(name, "");
    }

    [Fact]
    public void A_first_start_asks_for_a_picture_and_a_name_and_the_new_child_gets_a_first_start_of_their_own()
    {
        var runner = Start("de");
        Assert.True(runner.Find("Canvas/Child Editor").ActiveSelf);
        // With an empty folder the editor opens by itself, and it has no Back button because there
        // is no child to go back to.
        Assert.Equal("NEUER SPIELER", runner.Find("Canvas/Child Editor/Panel/Title").Get<Label>()!.Text);
        Assert.Null(runner.Find("Canvas/Child Editor/Panel").FindChild("Back"));

        // MIX loses its last letter to the backspace, and the A then makes MIA.
        runner.World.Keys.Type("MIX");
        runner.World.Keys.Press("backspace");
        runner.World.Keys.Type("A");
        Press(runner, "Canvas/Child Editor/Panel/Picture 3");
        Press(runner, "Canvas/Child Editor/Panel/OK");
        runner.Frames(2);

        var book = runner.World.Profiles!;
        var mia = Assert.Single(book.Profiles);
        Assert.Equal(("MIA", "duck", true), (mia.Name, mia.Picture, book.Chosen));
        Assert.Equal(File("child-1.json"), runner.World.Preferences.FilePath);
        // The default of -1 tells a missing key from a stored one. The 2 is what a start in German
        // must leave in the child's own file.
        Assert.Equal(2, Read(File("child-1.json")).GetInt("Language", -1));
        Assert.Null(runner.World.Find("Who Is Playing", includeInactive: true));
        Assert.Equal("MIA", runner.Find("Canvas/Who Plays Name").Get<Label>()!.Text);
        Assert.Equal("SPIELEN", runner.Find("Canvas/Play/Text").Get<Label>()!.Text);
    }

    /// <summary>
    /// Beyond plain scripts, the rows cover input that is changed on the way: a u with a combining
    /// mark joins into one letter, while the direction mark, the emoji and the control character
    /// are dropped. The last row is cut to 12 characters: "Maximilian" is 10, then the space and
    /// the A.
    /// </summary>
    [Theory]
    [InlineData("en", new[] { "Zoë" }, "Zoë")]
    [InlineData("tr", new[] { "Ç", "a", "ğ", "r", "ı", " ", "İ", "ş" }, "Çağrı İş")]
    [InlineData("de", new[] { "Ju\u0308rgen" }, "Jürgen")]
    [InlineData("fr", new[] { "Hélène-Zoé" }, "Hélène-Zoé")]
    [InlineData("es", new[] { "Iñaki", "\u202e" }, "Iñaki")]
    [InlineData("ru", new[] { "Маша", "😀" }, "Маша")]
    [InlineData("ja", new[] { "さくら" }, "さくら")]
    [InlineData("zh", new[] { "小", "明", "\u0007" }, "小明")]
    [InlineData("en", new[] { "Maximilian Alexander" }, "Maximilian A")]
    public void Names_are_typed_in_every_script_the_game_speaks_and_kept_as_typed(string language, string[] typed, string kept)
    {
        var runner = Start(language);
        foreach (var text in typed) runner.World.Keys.Type(text);
        // The keys of the letters belong to the name box, and type nothing of their own.
        foreach (var key in new[] { "q", "7", "space" }) runner.World.Keys.Press(key);
        runner.Frames();
        // The bar is the cursor, which belongs to the label only; the saved name below is compared
        // without it.
        Assert.Equal(kept + "|", runner.Find("Canvas/Child Editor/Panel/Name Field/Name").Get<Label>()!.Text);
        Press(runner, "Canvas/Child Editor/Panel/OK");

        Assert.Equal(kept, ProfileBook.Open(Dir, GameLog.Silent()).Profiles.Single().Name);
        Assert.Equal(kept, runner.Find("Canvas/Who Plays Name").Get<Label>()!.Text);
    }

    [Fact]
    public void The_name_box_shows_a_blinking_cursor_after_the_last_letter_typed()
    {
        var runner = Start("en");
        var name = runner.Find("Canvas/Child Editor/Panel/Name Field/Name").Get<Label>()!;
        var shown = new HashSet<string>();
        // Gathers the distinct texts over 80 frames. Comparing sets proves that both phases of the
        // blink occur and that no third text does, so the 80 frames must span both phases.
        for (int i = 0; i < 80; i++) { runner.Frames(); shown.Add(name.Text); }
        Assert.Equal(new HashSet<string> { "|", "" }, shown);
        // The hint shows while the name is empty and must be gone once letters are typed, as
        // checked at the end.
        Assert.True(runner.Find("Canvas/Child Editor/Panel/Name Field/Type A Name").ActiveSelf);

        foreach (var letter in new[] { "L", "E", "O" }) runner.World.Keys.Type(letter);
        runner.Frames();
        // Checked one frame after typing, so the cursor has to be in its visible phase at that
        // moment.
        Assert.Equal("LEO|", name.Text);
        shown.Clear();
        for (int i = 0; i < 80; i++) { runner.Frames(); shown.Add(name.Text); }
        Assert.Equal(new HashSet<string> { "LEO|", "LEO" }, shown);
        Assert.False(runner.Find("Canvas/Child Editor/Panel/Name Field/Type A Name").ActiveSelf);
    }

    [Fact]
    public void Two_children_play_on_one_computer_without_touching_each_others_stars()
    {
        AddChildren("MIA", "LEO");
        var runner = Start("de");
        Assert.Equal(new[] { "MIA", "LEO" }, new[] { 1, 2 }.Select(i => runner.Find($"Canvas/Who Is Playing/Child {i}/Name").Get<Label>()!.Text));
        Assert.True(runner.Find("Canvas/Who Is Playing/New Child").ActiveSelf);

        // The child must be picked before the level is played, so that the result goes into
        // child-1.json.
        Press(runner, "Canvas/Who Is Playing/Child 1");
        runner.Load("Level1").Frames(3);
        PlayRightAnswers(runner);
        Assert.True(runner.World.Preferences.HasKey("1"));
        Assert.True(Score.totalScore > 0);

        runner.Load(GameScenes.MainMenu).Frames(3);
        Press(runner, "Canvas/Who Plays");
        Assert.Equal(GameScenes.Start, runner.World.Scenes.CurrentName);
        Press(runner, "Canvas/Who Is Playing/Child 2");

        Assert.Equal(File("child-2.json"), runner.World.Preferences.FilePath);
        // The total is a static that the first child has just raised above zero, so changing child
        // has to bring it back to the second child's own value.
        Assert.Equal(0, Score.totalScore);
        Press(runner, "Canvas/Play");
        runner.Load(GameScenes.LevelMap).Frames(3);
        // The map has to be built from the second child's results: no star on level 1, and level 2
        // still locked although the first child has opened it.
        Assert.False(runner.World.Find("Level 1")!.FindChild("Star 1 Yellow")!.ActiveSelf);
        Assert.False(runner.World.Find("Level 2")!.Get<Button>()!.Interactable);
        // Reads both files from disk, which shows that the first child's result survived the
        // change and did not leak into the other file.
        Assert.True(Read(File("child-1.json")).HasKey("1"));
        Assert.False(Read(File("child-2.json")).HasKey("1"));

        // The next start comes back to the child who played last.
        runner = Start("de");
        Assert.Equal(File("child-2.json"), runner.World.Preferences.FilePath);
        // The last child is already current, yet the game still asks who is playing.
        Assert.True(runner.Find("Canvas/Who Is Playing").ActiveSelf);
    }

    [Fact]
    public void A_full_house_of_four_has_no_card_for_a_new_child()
    {
        AddChildren("A", "B", "C", "D");
        var runner = Start();

        Assert.True(runner.Find("Canvas/Who Is Playing/Child 4").ActiveSelf);
        Assert.Null(runner.Find("Canvas/Who Is Playing").FindChild("New Child"));
    }

    [Fact]
    public void A_level_keeps_the_play_in_the_child_s_history_and_plays_on_the_timer_their_parent_chose()
    {
        AddChildren("MIA");
        // Saved before the start so that the level finds the parent's choice when it loads.
        // Relaxed doubles the clock: a question of 15 seconds would get 30.
        var history = new PlayHistory { Timer = TimerMode.Relaxed };
        history.Save(File("child-1.history.json"), GameLog.Silent());
        var runner = Start("en");
        Press(runner, "Canvas/Who Is Playing/Child 1");

        var design = TestLevels.Quiz(0);
        runner.Load(design.SceneName).Frames(3);
        Assert.Equal(2f * design.Seconds, runner.World.FindBehaviour<Countdown>()!.timeLeft2);
        PlayRightAnswers(runner);

        var play = Assert.Single(PlayHistory.Load(File("child-1.history.json"), GameLog.Silent(), DateTime.Now).Plays);
        Assert.Equal((design.Number, "Addition", PlayOutcome.Finished, 3, 0, 0), (play.Level, play.Topic, play.Outcome, play.Stars, play.LivesLost, play.TimeOuts));
        // The waits in PlayRightAnswers make up most of this time, 1.5 seconds before each tap, so
        // changing them there can push the play out of this range.
        Assert.InRange(play.Seconds, 7, 12);
    }

    [Fact]
    public void Lives_lost_to_the_clock_and_a_level_left_early_or_late_are_noted_as_they_were()
    {
        // No profile book here: the history's path is derived from the preference file by
        // PlayHistory.PathFor.
        var prefs = File("one.json");
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 2, preferencesPath: prefs);
        runner.Load("Level1").Frames(3);
        // Five lives at 15 seconds each run out after 75 seconds, and the extra second lets the
        // fail panel appear.
        runner.Seconds(5 * 15 + 1);
        Assert.True(runner.World.Find("Fail Panel")!.ActiveSelf);
        runner.Load("Level2").Frames(3);
        // Leaving after 2 seconds is too early to be noted, while level 3, left after 6, is. The
        // expected list therefore goes from level 1 straight to level 3.
        runner.Seconds(2);
        runner.Load("Level3").Frames(3);
        runner.Seconds(6);
        runner.Load(GameScenes.LevelMap).Frames(2);

        var plays = PlayHistory.Load(PlayHistory.PathFor(prefs), GameLog.Silent(), DateTime.Now).Plays;
        Assert.Equal(new[] { (1, PlayOutcome.Failed, 5, 5), (3, PlayOutcome.Left, 0, 0) },
            plays.Select(p => (p.Level, p.Outcome, p.LivesLost, p.TimeOuts)));
    }

    [Fact]
    public void Plays_noted_while_their_history_cannot_be_saved_are_kept_and_saved_when_the_game_ends()
    {
        var prefs = File("one.json");
        var history = PlayHistory.PathFor(prefs);
        // A folder where the history's temp file goes makes every save of the history fail.
        Directory.CreateDirectory(history + ".tmp");
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 2, preferencesPath: prefs);
        runner.Load("Level2").Frames(3);
        runner.Seconds(6);
        runner.Load("Level3").Frames(3);
        runner.Seconds(6);
        runner.Load(GameScenes.LevelMap).Frames(2);
        // Both levels were played long enough to be noted, so the missing file shows that the
        // saves really failed.
        Assert.False(System.IO.File.Exists(history));

        // The folder must go before SaveAtExit, or that save would fail like the others. Both
        // plays then have to come from memory, in the order they were played.
        Directory.Delete(history + ".tmp");
        runner.World.Preferences.SaveAtExit();

        var plays = PlayHistory.Load(history, GameLog.Silent(), DateTime.Now).Plays;
        Assert.Equal(new[] { (2, PlayOutcome.Left), (3, PlayOutcome.Left) }, plays.Select(p => (p.Level, p.Outcome)));
    }

    [Fact]
    public void The_parents_page_shows_a_child_s_week_and_sets_their_timer_name_and_removal()
    {
        AddChildren("MIA", "LEO");
        var mia = Read(File("child-1.json"));
        // A star value and a done mark both count as finished: these two results give the report
        // its 2 levels and its 6 stars in section 1.
        mia.SetInt("1", 30);
        mia.SetString("9", "ok");
        mia.Save();
        var history = new PlayHistory();
        var now = DateTime.Now;
        // The two plays last 600 and 120 seconds, which the report adds up to 12 minutes. Only the
        // subtraction play lost lives, so it supplies the first topic and its count of 5.
        history.Add(new PlayRecord(4, "Subtraction", now.AddMinutes(-20), 600, PlayOutcome.Failed, 0, 5, 2), now);
        history.Add(new PlayRecord(9, "Jigsaw", now.AddMinutes(-5), 120, PlayOutcome.Finished, 0, 0, 0), now);
        history.Save(File("child-1.history.json"), GameLog.Silent());
        var runner = Start("en");
        // The second child plays while the first one's report is opened, so the page has to work
        // on a child whose preferences are not the ones in use.
        Press(runner, "Canvas/Who Is Playing/Child 2");

        runner.Load(GrownUpsScene.Name).Frames(3);
        Press(runner, "Canvas/Panel/Progress");
        var page = runner.Find("Canvas/Parents Page");
        Assert.True(page.ActiveSelf);
        Press(runner, "Canvas/Parents Page/Children/Child 1");
        string Text(string path) => runner.Find("Canvas/Parents Page/Report 1/" + path).Get<Label>()!.Text;
        Assert.Equal("2 / " + Tamko.Game.Scenes.Levels.LevelTable.MapLevels.Count(), Text("Stars/Finished"));
        Assert.Equal("6", Text("Stars/Section 1 Stars"));
        Assert.Equal("12 MIN", Text("Time/Today"));
        Assert.Equal("SUBTRACTION", Text("Topics/Topic 1"));
        Assert.Equal("5", Text("Topics/Topic 1 Lives Count"));
        // The newest play comes first: level 9 ended 5 minutes ago, level 4 20 minutes ago.
        Assert.Equal(new[] { "9", "4" }, new[] { 1, 2 }.Select(i => Text($"Last Levels/Play {i}/Level")));
        Assert.False(runner.Find("Canvas/Parents Page/Report 2").ActiveSelf);

        Press(runner, "Canvas/Parents Page/Report 1/Settings/Timer NO TIME-OUTS");
        Assert.Equal(TimerMode.NoTimeOuts, PlayHistory.Load(File("child-1.history.json"), GameLog.Silent(), now).Timer);
        // Timer and plays share one file, so saving the new timer must carry both plays along.
        Assert.Equal(2, PlayHistory.Load(File("child-1.history.json"), GameLog.Silent(), now).Plays.Count);

        Press(runner, "Canvas/Parents Page/Report 1/Settings/Change");
        // Three backspaces clear the three letters of MIA, since the editor opens with the present
        // name in the box.
        foreach (var key in new[] { "backspace", "backspace", "backspace" }) runner.World.Keys.Press(key);
        runner.World.Keys.Type("ZOE");
        Press(runner, "Canvas/Parents Page/Child Editor/Panel/Picture 8");
        Press(runner, "Canvas/Parents Page/Child Editor/Panel/OK");
        Assert.Equal("ZOE", runner.Find("Canvas/Parents Page/Children/Child 1/Name").Get<Label>()!.Text);
        Assert.Equal(("ZOE", "flower"), (ProfileBook.Open(Dir, GameLog.Silent()).Profiles[0].Name, ProfileBook.Open(Dir, GameLog.Silent()).Profiles[0].Picture));

        Press(runner, "Canvas/Parents Page/Report 1/Settings/Remove");
        Assert.Equal("flower", runner.Find("Canvas/Parents Page/Remove Panel/Panel/Child").Get<Image>()!.Sprite!.Art);
        var hold = runner.ScreenCentre(runner.Find("Canvas/Parents Page/Remove Panel/Panel/Hold"));
        // The removal is confirmed by keeping the pointer down on the button, so a press, a wait
        // and a release stand in for the usual tap.
        runner.World.Pointer.Press(hold);
        runner.Seconds(3.2);
        runner.World.Pointer.Release(hold);
        runner.Frames(2);

        Assert.False(System.IO.File.Exists(File("child-1.json")));
        Assert.False(System.IO.File.Exists(File("child-1.history.json")));
        Assert.Equal(new[] { "LEO" }, ProfileBook.Open(Dir, GameLog.Silent()).Profiles.Select(p => p.Name));
        Assert.False(runner.Find("Canvas/Parents Page/Children/Child 1").ActiveSelf);
        // The page moves on to the remaining child, who keeps slot 2 and child-2.json; nothing is
        // renumbered here. The game also stays on this scene, because the child who plays was not
        // the one removed.
        Assert.True(runner.Find("Canvas/Parents Page/Report 2").ActiveSelf);
        Assert.Equal(File("child-2.json"), runner.World.Preferences.FilePath);
        Assert.Equal(GrownUpsScene.Name, runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void Removing_the_child_who_plays_lets_go_of_their_file_and_asks_who_plays()
    {
        AddChildren("MIA", "LEO");
        var runner = Start("en");
        Press(runner, "Canvas/Who Is Playing/Child 1");
        // Leaves a fresh value in the store of the very child about to be removed, so that a late
        // save would bring the deleted file back.
        runner.World.Preferences.SetInt("1", 30);
        runner.Frames(1);

        ChildSwitch.Remove(runner.World, runner.World.Profiles!.Profiles[0]);
        runner.Frames(3);

        // Without a path the store has no file to write to, and the three frames before this check
        // give a late save time to show itself.
        Assert.Null(runner.World.Preferences.FilePath);
        Assert.False(System.IO.File.Exists(File("child-1.json")));
        Assert.Equal(GameScenes.Start, runner.World.Scenes.CurrentName);
        Assert.True(runner.Find("Canvas/Who Is Playing").ActiveSelf);
        // The start scene numbers its cards by position in the book, so LEO moves up to card 1,
        // unlike the slots on the parents' page.
        Assert.Equal("LEO", runner.Find("Canvas/Who Is Playing/Child 1/Name").Get<Label>()!.Text);
        // With no child chosen the language must be the one of the device again: 0 for a start in
        // English, as 2 was for German.
        Assert.Equal(0, xmlReader.currentLanguage);
    }
}
