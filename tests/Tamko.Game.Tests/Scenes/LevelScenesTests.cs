using System.Globalization;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Scenes;

[Collection("Game statics")]
public sealed class LevelScenesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-levels-").FullName;

    public LevelScenesTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    private HeadlessRunner Runner(string scene)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 7, preferencesPath: Path.Combine(_dir, "prefs.json"));
        return runner.Load(scene).Frames(2);
    }

    [Fact]
    public void The_build_list_has_the_menu_scenes_then_every_level_in_order()
    {
        var catalog = GameScenes.CreateCatalog();
        Assert.Equal(GameScenes.Tutorial, catalog[BuildOrder.ScenesBeforeLevels - 1].Name);
        foreach (var level in LevelTable.MapLevels)
            Assert.Equal(level.SceneName, catalog[20 + level.Number].Name);
        Assert.True(catalog.Count - BuildOrder.ScenesBeforeLevels > 0);
    }

    [Fact]
    public void Every_scene_of_the_build_list_builds_and_runs_a_few_frames()
    {
        var catalog = GameScenes.CreateCatalog();
        for (int i = 0; i < catalog.Count; i++)
        {
            GameStatics.Reset();
            var runner = HeadlessRunner.Create(catalog, seed: i, preferencesPath: Path.Combine(_dir, $"p{i}.json"));
            runner.Load(i.ToString(CultureInfo.InvariantCulture)).Frames(10);
            Assert.Equal(i, runner.World.Scenes.CurrentIndex);
            Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
            foreach (var obj in runner.World.AllObjects())
                if (obj.Get<Tamko.Platform.Ui.Image>()?.Sprite is { } sprite)
                    Assert.True(Tamko.Art.ArtKit.Has(sprite.Art), $"{catalog[i].Name}: \"{obj.Path}\" shows \"{sprite.Art}\", which the art kit does not have");
        }
    }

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
            var before = CurrentQuestion(runner);
            runner.Seconds(1);
            runner.Tap(before.FindChild("Answer 2")!);
            runner.Frames(3);
            Assert.False(before.ActiveSelf);
        }
        runner.Seconds(1);
        var prefs = runner.World.Preferences;
        Assert.Contains(prefs.GetInt("0"), new[] { 10, 20, 30 });
        Assert.Equal(0, prefs.GetInt("MapHighlightObject", -1));
        Assert.True(prefs.HasKey("Menu Scroll Position"));
        Assert.True(runner.World.Find("Final") != null);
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
            Assert.NotEqual(0f, bar.Pose.Offset.X);
        }
        runner.Frames(2);
        Assert.Equal(0, QuestionLoader01.answerCount);
        Assert.NotNull(runner.World.Find("Fail Panel"));
        Assert.Null(runner.World.Find("Countdown"));
    }

    [Fact]
    public void A_jigsaw_solved_by_dragging_every_piece_onto_its_place_stores_the_done_mark()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        var runner = Runner(level.SceneName);
        Assert.False(runner.World.Preferences.HasKey(level.Key));
        int pieces = level.Columns * level.Rows;
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
            {
                var piece = runner.World.Find($"Piece {r * level.Columns + c + 1}")!;
                var place = runner.World.Find($"Place {r + 1}-{c + 1}")!;
                runner.Drag(piece, place);
            }
        runner.Seconds(5);
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        Assert.NotNull(runner.World.Find("Final"));
        Assert.Equal(pieces, level.Columns * level.Rows);

        // The ending runs again every frame; it must not write the preference file again and again.
        var file = Path.Combine(_dir, "prefs.json");
        var written = File.GetLastWriteTimeUtc(file);
        runner.Seconds(2);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void The_slot_level_ends_when_every_plate_holds_an_item()
    {
        var level = LevelTable.Levels.OfType<SlotLevel>().First();
        var runner = Runner(level.SceneName);
        for (int i = 0; i < level.Slots; i++)
            runner.Drag(runner.World.Find($"{level.Art} {i + 1}")!, runner.World.Find($"Plate {i + 1}")!);
        runner.Seconds(2);
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        Assert.NotNull(runner.World.Find("Final"));
    }

    [Fact]
    public void A_level_whose_ranges_leave_no_room_is_refused_with_the_scene_and_field_named()
    {
        var bad = new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 6, Xyz: 2, Seconds: 15) { Number = 1 };
        var catalog = new SceneCatalog().Add(bad.SceneName, bad.Build);
        var log = GameLog.Silent();
        var runner = HeadlessRunner.Create(catalog, log: log, rethrowErrors: false);
        Assert.False(runner.World.Scenes.LoadNow(bad.SceneName));
        Assert.Contains(log.Lines, l => l.Contains("Level1", StringComparison.Ordinal) && l.Contains("range", StringComparison.Ordinal));
        Assert.Equal(-1, runner.World.Scenes.CurrentIndex);
    }

    [Fact]
    public void The_drag_answer_level_ends_when_all_five_answers_are_placed_and_moves_on()
    {
        var level = LevelTable.Levels.OfType<DragAnswerLevel>().First();
        var runner = Runner(level.SceneName);
        var box = runner.World.Find("Answer Box")!;
        for (int i = 0; i < 5; i++)
        {
            var tile = runner.World.Find("Answer " + i)!;
            // The wrong numbers fly to the basket wherever they are let go; the right one must reach the box.
            runner.Drag(tile, i == 2 ? box : runner.World.Find("Board")!);
        }
        runner.Seconds(1);
        Assert.NotNull(runner.World.Find("Final"));
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        runner.Seconds(3);
        Assert.Equal(GameScenes.LevelScene(level.Number + 1), runner.World.Scenes.CurrentName);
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
        Assert.Equal("+" + Score.totalScore, popup.Text);
        runner.Seconds(1.5);
        Assert.False(popup.Enabled);
    }
}
