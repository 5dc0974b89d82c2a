/*
 * Plays levels in a headless runner and compares the taps made with the answers read back from the
 * play history on disk. Start opens a level with child-1.json as its preferences, the tests find
 * the right and wrong tiles by reading labels and pictures, and Recorded loads the history whose
 * path is derived from that same file. Recorded sees only what has been saved, so both tests first
 * let the level run on or leave it.
 */
using System.Globalization;
using Tamko.Game.Family;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Practice;

[Collection("Game statics")]
public sealed class AnswerRecordingTests() : GameStaticsFolder("answers")
{
    private HeadlessRunner Start(LevelDesign level)
    {
        var runner = Game(11, "child-1.json");
        runner.Load(level.SceneName).Frames(3);
        return runner;
    }

    /// <summary>
    /// Single throws unless exactly one question is active, so each call also checks that questions
    /// are shown one at a time.
    /// </summary>
    private static SceneObject Shown(HeadlessRunner runner) => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);

    private static int Number(SceneObject holder) => int.Parse(holder.GetInChildren<Label>()!.Text, CultureInfo.InvariantCulture);

    private static IEnumerable<SceneObject> Tiles(SceneObject question)
        => Enumerable.Range(0, 5).Select(i => question.FindChild("Answer " + i)!);

    private FactBook Recorded() => PlayHistory.Load(PlayHistory.PathFor(Path.Combine(Dir, "child-1.json")), GameLog.Silent(), DateTime.Now).Facts;

    [Fact]
    public void A_written_quiz_notes_each_sum_on_the_board_wrong_timed_out_and_right()
    {
        var level = LevelTable.Levels.OfType<QuizLevel>().First(l => l.Operation == Operation.Addition && l.Xyz == 2 && !l.Tutorial);
        var runner = Start(level);
        var expected = new List<(FactKey, AnswerOutcome)>();
        // The list grows by answer, not by question: the second question adds a wrong and a right
        // answer, the third a time-out and a right one, and the others one each.
        for (int q = 0; q < level.Questions; q++)
        {
            var question = Shown(runner);
            var board = question.FindChild("Board")!;
            int a = Number(board.FindChild("First")!), b = Number(board.FindChild("Second")!);
            var fact = FactKey.Addition(a, b);
            runner.Seconds(1);
            if (q == 1)
            {
                // The question stays open after a wrong pick, so the right tile below is sought on
                // the same question object.
                runner.Tap(Tiles(question).First(t => Number(t) != a + b)).Frames(3);
                expected.Add((fact, AnswerOutcome.Wrong));
            }
            if (q == 2)
            {
                // One second has already passed, so this wait goes well beyond the allowance; the
                // question must still take the right answer afterwards.
                runner.Seconds(level.Seconds + 1);
                expected.Add((fact, AnswerOutcome.TimedOut));
            }
            runner.Tap(Tiles(question).Single(t => Number(t) == a + b)).Frames(3);
            expected.Add((fact, AnswerOutcome.Right));
        }
        runner.Seconds(6);

        var book = Recorded();
        Assert.Equal(expected, book.Answers.Select(x => (x.Fact, x.Outcome)));
        var first = book.Answers[0];
        // The first question was tapped after one second and a few frames. That is quick, being
        // under half the allowance, yet the fact stays in Learning, because mastery needs quick
        // answers on more than one day.
        Assert.InRange(first.Seconds, 1, 1.5);
        Assert.Equal(level.Seconds, first.Allowance);
        Assert.True(first.Quick);
        Assert.Equal(FactState.Learning, book.RecordOf(first.Fact).State);
    }

    [Fact]
    public void Counting_notes_the_pictures_shown_once_for_each_pick()
    {
        var level = LevelTable.Levels.OfType<CountLevel>().First();
        var runner = Start(level);
        var question = Shown(runner);
        runner.Seconds(2);
        // The pictures on the board: everything on it that shows a picture (the spacers show none).
        int count = question.FindChild("Things")!.Children.Count(c => c.ActiveSelf && c.Get<Image>() is { Sprite: not null });
        runner.Tap(Tiles(question).First(t => Number(t) != count)).Frames(3);
        runner.Tap(Tiles(question).Single(t => Number(t) == count)).Frames(3);
        // The test goes to the map straight after the first question, so both picks must be noted
        // without the level being played to its end.
        runner.World.Scenes.Load(GameScenes.LevelMap);
        runner.Seconds(1);

        Assert.Equal([(FactKey.Count(count), AnswerOutcome.Wrong), (FactKey.Count(count), AnswerOutcome.Right)],
            Recorded().Answers.Select(x => (x.Fact, x.Outcome)));
    }
}
