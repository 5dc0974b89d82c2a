/*
 * Plays finished levels a second time and checks what the preferences hold afterwards under the
 * level's key. Both tests go through Runner, which writes the earlier result and only then loads
 * the level's scene. One test leaves a slot or jigsaw level halfway and looks at the level map;
 * the other answers a whole quiz and compares the stars.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Scenes;

/// <summary>A finished level played again keeps its result until a better one replaces it.</summary>
[Collection("Game statics")]
public sealed class ReplayTests() : GameStaticsFolder("replay")
{
    /// <summary>
    /// The callback must run before Load, so that the scene already finds the earlier result when
    /// it starts.
    /// </summary>
    private HeadlessRunner Runner(LevelDesign level, Action<Tamko.Platform.Services.PreferenceStore> stored)
    {
        var runner = Game(3);
        stored(runner.World.Preferences);
        return runner.Load(level.SceneName).Frames(3);
    }

    public static TheoryData<string> HandLevels => new() { nameof(SlotLevel), nameof(JigsawLevel) };

    [Theory]
    [MemberData(nameof(HandLevels))]
    public void A_finished_hand_level_started_again_and_left_unfinished_stays_finished(string kind)
    {
        var level = LevelTable.Levels.First(l => l.GetType().Name == kind);
        var runner = Runner(level, p => p.SetString(level.Key, "ok"));
        if (level is JigsawLevel)
        {
            // The finished picture shows with a retry button, which brings the puzzle back.
            Assert.Null(runner.World.Find("Puzzle"));
            runner.Tap(runner.World.Find("Retry")!);
            runner.Frames(3);
            Assert.NotNull(runner.World.Find("Puzzle"));
            Assert.Null(runner.World.Find("Finished Picture"));
        }
        runner.Seconds(1);
        runner.World.Scenes.Load(GameScenes.LevelMap);
        runner.Frames(3);

        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        // A kept "ok" also has to leave the following level open: for level 4 this looks up "Level
        // 5", which must exist on the map.
        var next = runner.World.Find("Level " + (level.Number + 1))!.Get<Tamko.Platform.Ui.Button>()!;
        Assert.True(next.Interactable);
    }

    /// <summary>
    /// A flawless replay lifts 10 to 30, while four mistakes leave a stored 20 at 20.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30)]
    [InlineData(10, 0, 30)]
    [InlineData(30, 4, 30)]
    [InlineData(20, 4, 20)]
    public void A_replayed_quiz_keeps_the_best_stars(int storedStars, int mistakes, int expected)
    {
        var level = LevelTable.Levels.OfType<QuizLevel>().First(l => l.Number > 0);
        var runner = Runner(level, p => p.SetInt(level.Key, storedStars));
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < level.Questions; q++)
        {
            var current = questions.Children.Single(c => c.ActiveSelf);
            // Wrong taps all fall on the first question, which has to stay on screen until "Answer
            // 2" is tapped.
            if (q == 0)
                for (int m = 0; m < mistakes; m++)
                {
                    runner.Tap(current.FindChild("Answer 0")!);
                    runner.Frames(2);
                }
            runner.Tap(current.FindChild("Answer 2")!);
            runner.Frames(3);
        }
        runner.Seconds(1);

        Assert.NotNull(runner.World.Find("Final"));
        Assert.Equal(expected, runner.World.Preferences.GetInt(level.Key));
    }
}
