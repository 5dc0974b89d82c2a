/*
 * Checks the finger question in its three modes: a difference, a sum and a single hand. Each test
 * builds a question from the shared parts, scripts the random draws and runs one frame, in which
 * the question picks its hands, sets the sign and labels the five answers. The draws are the two
 * hands, any repeats needed to replace a refused hand, and then the two offsets for the wrong
 * answers. Results are read from the controller's fields and from the hands placed under the
 * question.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Counting;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Counting.CountingParts;

namespace Tamko.Game.Tests.Games.Counting;

[Collection("Game statics")]
public sealed class FingerCountTests
{
    public FingerCountTests() => GameStatics.Reset();

    private static (HeadlessRunner Runner, FingerCount Fingers) Build(Action<FingerCount> configure, params int[] draws)
    {
        FingerCount fingers = null!;
        var runner = TestWorld.Run(world => fingers = Question<FingerCount>(world, null, configure));
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, fingers);
    }

    /// <summary>
    /// The sign and the answers are children of the same object, so the hands are picked out by
    /// name. Their order among the children is the order in which they are shown, and the tests
    /// rely on it.
    /// </summary>
    private static string[] HandsShown(FingerCount f)
        => f.Owner.Children.Where(c => c.Name.StartsWith("Hand ")).Select(c => c.Name).ToArray();

    /// <summary>
    /// In the third case the hand 4 is drawn, 4 is refused twice and 1 is taken, so the result is
    /// 3; offsets 3 and 1 then give 0, 2, 3, 6 and 4. In the last case |1 − 2| would equal the
    /// result 1, so that wrong answer becomes 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 1, 2 }, 5, 2, 3, new[] { 2, 1, 3, 4, 5 })]      // drawn 2 then 5: the hand of 5 comes first
    [InlineData(new[] { 5, 2, 1, 2 }, 5, 2, 3, new[] { 2, 1, 3, 4, 5 })]
    [InlineData(new[] { 4, 4, 4, 1, 3, 1 }, 4, 1, 3, new[] { 0, 2, 3, 6, 4 })] // equal hands: the second is drawn again until it differs
    [InlineData(new[] { 3, 2, 1, 2 }, 3, 2, 1, new[] { 0, 2, 1, 2, 3 })]       // a difference of 1 with offset 1 shows 0
    public void A_difference_puts_the_larger_hand_first_and_is_never_negative(int[] draws, int first, int second, int result, int[] candidates)
    {
        var (_, fingers) = Build(f => f.subtraction = true, draws);

        Assert.Equal((first, second, result), (fingers.qnumber1, fingers.qnumber2, fingers.result));
        Assert.Equal(candidates.Select(n => n.ToString()).ToArray(), Labels(fingers.answerText));
        Assert.Equal("-", fingers.functionSign!.Get<Label>()!.Text);
        Assert.Equal(new[] { "Hand " + first, "Hand " + second }, HandsShown(fingers));
    }

    [Fact]
    public void A_sum_shows_both_hands_in_the_order_drawn_and_a_plus()
    {
        var (_, fingers) = Build(f => f.addition = true, 2, 4, 1, 3);

        Assert.Equal(6, fingers.result);
        Assert.Equal("+", fingers.functionSign!.Get<Label>()!.Text);
        Assert.Equal(new[] { "Hand 2", "Hand 4" }, HandsShown(fingers));
        // The sum 6 with offsets 1 and 3 gives 6 − 1, 6 − 3, 6, 6 + 1 and 6 + 3.
        Assert.Equal(new[] { "5", "3", "6", "7", "9" }, Labels(fingers.answerText));
    }

    [Fact]
    public void One_hand_hides_the_sign_and_is_never_the_previous_question_s_count()
    {
        FingerCount fingers = null!;
        QuestionLoader01 player = null!;
        var runner = TestWorld.Loose(world =>
        {
            var playerObject = world.Create("Player");
            player = playerObject.Add(new QuestionLoader01 { lastResult = 3, Enabled = false });
            fingers = Question<FingerCount>(world, playerObject, f => f.singular = true);
        });
        // First hand 3 (the previous count), the unused second draw, then 3 again and 5.
        runner.World.Random.Script(3, 1, 3, 5);
        runner.Frames(1);

        // The second hand was drawn as 1 but ends as 0, so the result is the first hand alone.
        Assert.Equal((5, 0, 5), (fingers.qnumber1, fingers.qnumber2, fingers.result));
        Assert.Equal(5, player.lastResult);
        Assert.False(fingers.functionSign!.ActiveSelf);
        Assert.Equal(new[] { "Hand 5" }, HandsShown(fingers));
    }

    [Fact]
    public void A_right_answer_counts_the_score_up_and_raises_the_question_flag()
    {
        FingerCount fingers = null!;
        Label shown = null!;
        var runner = TestWorld.Run(world =>
        {
            fingers = Question<FingerCount>(world, null, f => f.addition = true);
            var score = world.Create("Score");
            shown = score.Add(new Label { Text = "0" });
            fingers.Owner.Get<Scoretime>()!.scoreUpdate = score.Add(new CountText { ScoreText = shown, Enabled = false });
        });
        runner.Frames(1);
        Score.totalScore = 4;

        fingers.RightAnswer();

        // No frame runs after the answer, so the label has taken just its first step, from 0 to 1,
        // on its way to the total of 4.
        Assert.Equal("1", shown.Text);
        Assert.True(fingers.Owner.Get<Scoretime>()!.ok);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // Two modes are set where exactly one is allowed. The upper bound 7 is exclusive, so hands
        // are needed for counts up to 6.
        var fingers = new FingerCount { addition = true, subtraction = true, range1 = 0, range2 = 7 };
        new Tamko.Platform.Core.SceneObject("Question").Add(fingers);

        var problems = fingers.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerText: needs 5 answer objects, has 0", problems);
        Assert.Contains("Scoretime: FingerCount needs a Scoretime on its own object", problems);
        Assert.Contains("singular: exactly one of singular, addition and subtraction must be set, 2 are", problems);
        Assert.Contains("range1: a hand shows at least one finger, range1 is 0", problems);
        Assert.Contains("items: needs a hand for every count up to 6, has 0", problems);
        Assert.Contains("functionSign: two hands need a sign with a text label between them", problems);
        Assert.Equal(6, problems.Length);
    }
}
