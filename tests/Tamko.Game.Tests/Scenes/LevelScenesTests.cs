/*
 * Builds level scenes headless, plays them through taps, drags and clock steps, and checks what
 * the player would see and what gets stored. A test usually asks Runner for a loaded scene, finds
 * objects by name, acts, steps time forward and then reads the world, the preferences or the audio
 * log. Statics such as QuestionLoader01.answerCount and Score.totalScore outlive a scene, so the
 * class sits in a shared xUnit collection and builds on a common statics fixture. Time moves only
 * when a test steps it, so the waits between an action and its assertion are part of the test.
 */
using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the static score and life
/// counters need: two levels running at once would overwrite each other's values.
/// </summary>
[Collection("Game statics")]
public sealed class LevelScenesTests() : GameStaticsFolder("levels")
{
    /// <summary>
    /// Two frames pass after the load, so callers look at a scene that has already updated, not one
    /// that has only just been built.
    /// </summary>
    private HeadlessRunner Runner(string scene)
    {
        var runner = Game(7);
        return runner.Load(scene).Frames(2);
    }

    [Fact]
    public void The_build_list_has_the_menu_scenes_then_every_level_in_order()
    {
        var catalog = GameScenes.CreateCatalog();
        Assert.Equal(GameScenes.Tutorial, catalog[BuildOrder.ScenesBeforeLevels - 1].Name);
        // The position in the list is tied to the level's number: level 3 must stand at index 23.
        // Inserting a scene ahead of the levels shifts them and fails here.
        foreach (var level in LevelTable.MapLevels)
            Assert.Equal(level.SceneName, catalog[20 + level.Number].Name);
        Assert.True(catalog.Count - BuildOrder.ScenesBeforeLevels > 0);
    }

    [Fact]
    public void Every_scene_of_the_build_list_builds_and_runs_a_few_frames()
    {
        var catalog = GameScenes.CreateCatalog();
        // The index serves as seed, scene to load and preference file name, so a failure at one
        // index can be repeated alone. The reset and the separate file keep one scene's score or
        // saves from reaching the next.
        for (int i = 0; i < catalog.Count; i++)
        {
            GameStatics.Reset();
            var runner = HeadlessRunner.Create(catalog, seed: i, preferencesPath: Path.Combine(Dir, $"p{i}.json"));
            // The index is passed as text, and the check of CurrentIndex below shows that the
            // scene at that position was the one loaded.
            runner.Load(i.ToString(CultureInfo.InvariantCulture)).Frames(10);
            Assert.Equal(i, runner.World.Scenes.CurrentIndex);
            // An error during the frames may only be logged and not thrown, so the log is searched
            // as well.
            Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
            foreach (var obj in runner.World.AllObjects())
                if (obj.Get<Tamko.Platform.Ui.Image>()?.Sprite is { } sprite)
                    Assert.True(Tamko.Art.ArtKit.Has(sprite.Art), $"{catalog[i].Name}: \"{obj.Path}\" shows \"{sprite.Art}\", which the art kit does not have");
        }
    }

    /// <summary>
    /// Single throws when no question or more than one is active, so each call also checks that
    /// exactly one question is showing.
    /// </summary>
    private static SceneObject CurrentQuestion(HeadlessRunner runner)
        => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);

    [Fact]
    public void The_tutorial_played_with_right_answers_stores_its_stars_and_the_map_position()
    {
        var runner = Runner(GameScenes.Tutorial);
        var loader = runner.World.FindBehaviour<QuestionLoader01>()!;
        Assert.NotNull(CurrentQuestion(runner).FindChild("Pointer Hand"));
        for (int q = 0; q < 5; q++)
        {
            // The question is kept from before the tap, because after a right answer
            // CurrentQuestion would give the next one, or throw once the last has closed.
            var before = CurrentQuestion(runner);
            runner.Seconds(1);
            runner.Tap(before.FindChild("Answer 2")!);
            runner.Frames(3);
            Assert.False(before.ActiveSelf);
        }
        runner.Seconds(1);
        var prefs = runner.World.Preferences;
        // Key "0" holds the tutorial's stars as 10, 20 or 30; which one is left open here.
        Assert.Contains(prefs.GetInt("0"), new[] { 10, 20, 30 });
        // Zero is the expected value, so the default is -1: a key that was never written then
        // fails instead of passing as 0.
        Assert.Equal(0, prefs.GetInt("MapHighlightObject", -1));
        Assert.True(prefs.HasKey("Menu Scroll Position"));
        Assert.True(runner.World.Find("Final") != null);
        // answerCount holds the lives left, not the answers given: five right answers leave it at
        // 5, while wrong answers and time-outs take it down.
        Assert.Equal(5, QuestionLoader01.answerCount);
        Assert.True(loader.maxLevelScore == 100);
    }

    [Fact]
    public void Five_wrong_answers_show_the_fail_panel()
    {
        var runner = Runner("Level1");
        var bar = runner.World.Find("Top Bar")!;
        for (int i = 0; i < 5; i++)
        {
            runner.Tap(CurrentQuestion(runner).FindChild("Answer 0")!);
            runner.Frames(2);
            // Two frames after a wrong answer the top bar must be away from its resting offset,
            // which shows that the mistake is visibly marked.
            Assert.NotEqual(0f, bar.Pose.Offset.X);
        }
        runner.Frames(2);
        Assert.Equal(0, QuestionLoader01.answerCount);
        Assert.NotNull(runner.World.Find("Fail Panel"));
        // Find passes over inactive objects unless told otherwise, so this holds whether the
        // countdown was removed or only switched off.
        Assert.Null(runner.World.Find("Countdown"));
    }

    [Fact]
    public void The_hearts_on_screen_are_the_lives_left_when_time_outs_take_all_five()
    {
        var runner = Runner("Level1");
        var bar = runner.World.Find("Top Bar")!;
        var countdown = runner.World.FindBehaviour<Countdown>()!;
        // The empty holders are named "Heart Slot ..." and share the prefix "Heart ", so they are
        // excluded; otherwise the count would stay up as lives are lost.
        int HeartsShown() => bar.Children.Count(c => c.Name.StartsWith("Heart ", StringComparison.Ordinal)
            && !c.Name.StartsWith("Heart Slot", StringComparison.Ordinal) && c.ActiveInHierarchy);
        Assert.Equal(5, HeartsShown());
        for (int lives = 4; lives >= 0; lives--)
        {
            // Almost no time is left, so the countdown runs out on the next frame without waiting
            // for the whole limit. The two frames let the life go and the hearts follow: the first
            // pass expects 4, the last 0.
            countdown.timeLeft = 0.001f;
            runner.Frames(2);
            Assert.Equal(lives, QuestionLoader01.answerCount);
            Assert.Equal(lives, HeartsShown());
        }
        Assert.NotNull(runner.World.Find("Fail Panel"));
    }

    /// <summary>
    /// Both cases must lock the pieces: a slow drag in eight moves, and one in two moves whose last
    /// move comes in the same frame as the release. The second fails if a drop is judged from the
    /// position before that last move.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(2, true)] // a quick hand: two moves, the second arriving with the release
    public void A_jigsaw_solved_by_dragging_every_piece_onto_its_place_stores_the_done_mark(int steps, bool releaseWithLastMove)
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        var runner = Runner(level.SceneName);
        // The mark must be absent at the start, or finding "ok" at the end would prove nothing.
        Assert.False(runner.World.Preferences.HasKey(level.Key));
        int pieces = level.Columns * level.Rows;
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
            {
                // Pieces are numbered from 1 along the rows, places by row and column from 1. With
                // 4 columns, r = 1 and c = 2 give piece 1 * 4 + 2 + 1 = 7 and place 2-3.
                var piece = runner.World.Find($"Piece {r * level.Columns + c + 1}")!;
                var place = runner.World.Find($"Place {r + 1}-{c + 1}")!;
                runner.Drag(piece, place, steps, releaseWithLastMove);
                Assert.True(piece.Get<DragHandeler>()!.jigsawPartOk, $"{piece.Name} let go on its place is not locked");
            }
        runner.Seconds(5);
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        Assert.NotNull(runner.World.Find("Final"));
        Assert.Equal(pieces, level.Columns * level.Rows);

        // The ending runs again every frame; it must not write the preference file again and again.
        var file = Path.Combine(Dir, "prefs.json");
        // Taken once the mark is stored, so a write during the next two seconds would show as a
        // later time.
        var written = File.GetLastWriteTimeUtc(file);
        runner.Seconds(2);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(2, true)] // a quick hand: two moves, the second arriving with the release
    public void The_slot_level_ends_when_every_plate_holds_an_item_and_no_item_moves_but_the_dragged_one(int steps, bool releaseWithLastMove)
    {
        var level = LevelTable.Levels.OfType<SlotLevel>().First();
        var runner = Runner(level.SceneName);
        var items = Enumerable.Range(1, level.Items).Select(i => runner.World.Find($"{level.Art} {i}")!).ToList();
        // Positions are noted before the first drag, so a row that closes its gap and shifts the
        // remaining items is caught.
        var home = items.ToDictionary(o => o, o => o.WorldPosition);
        // From the right end of the row, so each drag leaves items on both sides of the gap.
        for (int i = 0; i < level.Slots; i++)
        {
            // With five items, item 5 goes to plate 1, item 4 to plate 2 and so on. The level
            // needs at least as many items as slots, or this index would fall below zero.
            var item = items[level.Items - 1 - i];
            var plate = runner.World.Find($"Plate {i + 1}")!;
            runner.Drag(item, plate, steps, releaseWithLastMove);
            Assert.Same(plate, item.Parent);
            foreach (var other in items)
                if (other.Parent?.Get<Slot>() == null)
                    Assert.True(Vector3.Distance(home[other], other.WorldPosition) < 0.01f, $"{other.Name} moved when {item.Name} was dragged");
                else
                    Assert.True(Vector3.Distance(other.Parent.WorldPosition, other.WorldPosition) < 0.01f, $"{other.Name} left the middle of its plate");
        }
        runner.Seconds(2);
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        Assert.NotNull(runner.World.Find("Final"));
    }

    [Fact]
    public void A_level_whose_ranges_leave_no_room_is_refused_with_the_scene_and_field_named()
    {
        // Number 1 gives the scene the name "Level1", which the log line is later searched for
        // together with the word "range".
        var bad = new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 6, Xyz: 2, Seconds: 15) { Number = 1 };
        var catalog = new SceneCatalog().Add(bad.SceneName, bad.Build);
        var log = GameLog.Silent();
        // With rethrowing off, the failed build comes back as false from LoadNow and as a log
        // line, so the test can read the message instead of catching an exception.
        var runner = HeadlessRunner.Create(catalog, log: log, rethrowErrors: false);
        Assert.False(runner.World.Scenes.LoadNow(bad.SceneName));
        Assert.Contains(log.Lines, l => l.Contains("Level1", StringComparison.Ordinal) && l.Contains("range", StringComparison.Ordinal));
        // No scene was loaded before, so the index must still be -1: a refused level does not
        // become the current scene.
        Assert.Equal(-1, runner.World.Scenes.CurrentIndex);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(2, true)] // a quick hand: two moves, the second arriving with the release
    public void The_drag_answer_level_ends_when_all_five_answers_are_placed_and_moves_on(int steps, bool releaseWithLastMove)
    {
        var level = LevelTable.Levels.OfType<DragAnswerLevel>().First();
        var runner = Runner(level.SceneName);
        var box = runner.World.Find("Answer Box")!;
        for (int i = 0; i < 5; i++)
        {
            var tile = runner.World.Find("Answer " + i)!;
            // The wrong numbers fly to the basket wherever they are let go; the right one must reach the box.
            runner.Drag(tile, i == 2 ? box : runner.World.Find("Board")!, steps, releaseWithLastMove);
            // jigsawPartOk is true for wrong tiles too; here it means that the tile has been dealt
            // with, not that its answer is right.
            Assert.True(tile.Get<DragHandeler>()!.jigsawPartOk, $"{tile.Name} let go is not placed");
            // Placed, right or wrong, a tile snaps with its sound and takes no more touches.
            Assert.False(tile.Get<Tamko.Platform.Physics.BoxCollider>()!.Enabled, $"{tile.Name} still collides");
            Assert.False(tile.Get<Tamko.Platform.Ui.Image>()!.PointerTarget, $"{tile.Name} still catches the pointer");
            // The count runs over the whole level, so i + 1 means one pop for each tile so far; a
            // tile that snapped twice would put it ahead.
            Assert.Equal(i + 1, runner.Audio!.Starts.Count(s => s.Clip == "pop"));
        }
        runner.Seconds(1);
        // The end panel has to be checked before the longer wait, because the level then moves on
        // by itself and the scene is replaced.
        Assert.NotNull(runner.World.Find("Final"));
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        runner.Seconds(3);
        Assert.Equal(GameScenes.LevelScene(level.Number + 1), runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void On_a_later_level_the_score_display_comes_to_rest_on_the_running_total_after_every_answer()
    {
        // The level before ended on 30, its last gain counted up from 23.
        Score.oldTotalScore = 23;
        // Both totals are set before the level loads, so its display starts from a score that is
        // not zero, as on a later level.
        Score.totalScore = 30;
        var runner = Runner(TestLevels.Quiz(1).SceneName);
        var display = runner.World.FindBehaviour<CountText>()!;
        var label = display.ScoreText!;
        string Total() => Score.totalScore.ToString(CultureInfo.InvariantCulture);

        runner.Seconds(1);
        runner.Tap(CurrentQuestion(runner).FindChild("Answer 2")!);
        runner.Seconds(1.5);
        Assert.True(Score.totalScore > 30);
        Assert.Equal(Total(), label.Text);

        // A wrong answer while the next right answer's points are still counted up.
        runner.Seconds(1);
        runner.Tap(CurrentQuestion(runner).FindChild("Answer 2")!);
        runner.Frames(3);
        // The display is enabled only while it counts. Three frames after the tap it must still be
        // running, or the wrong answer below would not interrupt anything.
        Assert.True(display.Enabled);
        runner.Tap(CurrentQuestion(runner).FindChild("Answer 0")!);
        runner.Seconds(1.5);
        // The display must have stopped, and on the right number: an interrupted count may not
        // leave a half-way value on the label.
        Assert.False(display.Enabled);
        Assert.Equal(Total(), label.Text);
    }

    /// <summary>The box around an object's rectangle in canvas pixels, grown about its centre by a factor.</summary>
    private static (Vector2 Min, Vector2 Max) CanvasBox(SceneObject obj, float grow = 1f)
    {
        // The local bounds give two opposite corners; the other two are added because under
        // rotation any of the four can become the outermost on the canvas.
        var (lo, hi) = obj.Rect!.LocalBounds();
        var corners = new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) }
            .Select(c => obj.TransformPoint(new Vector3(c, 0))).Select(p => new Vector2(p.X, p.Y)).ToList();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        var centre = (min + max) / 2;
        // Each corner moves away from the centre by the factor: a box from 150 to 250 grown by 1.2
        // has centre 200 and half width 60, so it runs from 140 to 260.
        return (centre + (min - centre) * grow, centre + (max - centre) * grow);
    }

    [Fact]
    public void The_right_and_wrong_marks_leave_the_question_and_its_answers_in_sight_even_at_the_top_of_their_pop()
    {
        var runner = Runner(TestLevels.Quiz(0).SceneName);
        var question = CurrentQuestion(runner);
        // Only the visible parts of the question are compared; the question object itself is left
        // out.
        var covered = question.SelfAndDescendants().Where(o => o != question && o.Rect != null && o.ActiveInHierarchy).ToList();
        // Guards the loop below, which would pass without testing anything if no parts had been
        // found.
        Assert.Contains(covered, o => o.Name == "Second");
        foreach (var name in new[] { "True Panel", "False Panel" })
        {
            var mark = runner.World.Find(name, includeInactive: true)!;
            // The marks are hidden until an answer is given, hence the search among inactive
            // objects. Their box is taken at the peak of the pop: a strength of 0.2 would mean 1.2
            // times the resting size.
            var (min, max) = CanvasBox(mark, 1f + mark.Get<ShowMotion>()!.strength);
            foreach (var obj in covered)
            {
                var (lo, hi) = CanvasBox(obj);
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so boxes that merely share an edge pass.
                bool overlap = min.X < hi.X && lo.X < max.X && min.Y < hi.Y && lo.Y < max.Y;
                Assert.False(overlap, $"{name} covers \"{obj.Path}\"");
            }
            Assert.True(min.X >= 0 && max.X <= 1920 && min.Y >= 0 && max.Y <= 1080, $"{name} leaves the screen");
        }
    }

    [Fact]
    public void Points_won_float_up_under_the_score()
    {
        var runner = Runner("Level1");
        var popup = runner.World.Find("Score Gain")!.Get<Tamko.Platform.Ui.Label>()!;
        Assert.False(popup.Enabled);
        runner.Seconds(2);
        runner.Tap(CurrentQuestion(runner).FindChild("Answer 2")!);
        runner.Frames(3);
        Assert.True(popup.Enabled);
        // The total can stand in for the gain because this is the first right answer, counted from
        // a score of zero.
        Assert.Equal("+" + Score.totalScore, popup.Text);
        runner.Seconds(1.5);
        Assert.False(popup.Enabled);
    }
}
