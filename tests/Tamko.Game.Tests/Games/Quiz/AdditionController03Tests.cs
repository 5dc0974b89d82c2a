/*
 * Checks how a quiz question draws its numbers, fills its labels and places its five answer tiles.
 * A test builds a question through QuizParts and steps one frame, in which the question makes its
 * draws, so settings and scripted draws must be in place before that frame. Scripted tests compare
 * exact values from the controller and its labels; the shuffle and range tests build many
 * questions instead and look at the spread. The two validation tests step no frame and judge only
 * the problems that Validate returns.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using static Tamko.Game.Tests.Games.Quiz.QuizParts;

namespace Tamko.Game.Tests.Games.Quiz;

public sealed class AdditionController03Tests
{
    /// <summary>
    /// Scripts the random numbers between building the world and the first frame, because the
    /// question takes its draws in that frame and a later script would miss it.
    /// </summary>
    private static (HeadlessRunner Runner, AdditionController03 Quiz) Build(Action<AdditionController03> configure, params int[] draws)
    {
        AdditionController03 quiz = null!;
        var runner = TestWorld.Run(world => quiz = Question<AdditionController03>(world, null, "Question", configure));
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, quiz);
    }

    /// <summary>
    /// The draws are the two numbers, then two offsets a and b. Tiles 0 to 4 hold |n − a|, |n − b|,
    /// n, n + a and n + b, where n is the asked number: 3 + 4 = 7 with offsets 1 and 3 gives 6, 4,
    /// 7, 8, 10. In the x and / rows the offsets count double, so 2 x 3 = 6 with 3 and 1 gives 0,
    /// 4, 6, 12, 8.
    /// </summary>
    [Theory]
    [InlineData("+", 2, new[] { 3, 4, 1, 3 }, new[] { 6, 4, 7, 8, 10 })]
    [InlineData("+", 2, new[] { 0, 1, 2, 3 }, new[] { 2, 2, 1, 3, 4 })]     // |1 − 2| is the answer itself, so it becomes 2
    [InlineData("+", 2, new[] { 0, 0, 1, 2 }, new[] { 1, 2, 0, 1, 2 })]
    [InlineData("+", 2, new[] { 3, 4, 2, 2, 3 }, new[] { 5, 4, 7, 9, 10 })]  // the second offset is drawn again until it differs
    [InlineData("-", 1, new[] { 5, 1, 3, 1 }, new[] { 2, 0, 1, 4, 2 })]     // asks the second operand, 1
    [InlineData("-", 0, new[] { 7, 3, 1, 3 }, new[] { 6, 4, 7, 8, 10 })]    // asks the first operand, 7
    [InlineData("-", 2, new[] { 4, 6, 2, 1, 2 }, new[] { 1, 0, 2, 3, 4 })]  // 6 is above 4, so the second operand is drawn again
    [InlineData("x", 2, new[] { 2, 3, 3, 1 }, new[] { 0, 4, 6, 12, 8 })]
    [InlineData("/", 2, new[] { 3, 4, 1, 2 }, new[] { 2, 0, 4, 6, 8 })]     // 12 / 3: divisor first, then the quotient
    public void The_candidates_stand_around_the_asked_number(string sign, int xyz, int[] draws, int[] expected)
    {
        var (_, quiz) = Build(q => { UseOperation(q, sign); q.xyz = xyz; }, draws);

        Assert.Equal(expected, Candidates(quiz));
        // Labels are compared in tile order, so candidate n has to stand on answer object n.
        Assert.Equal(expected.Select(n => n.ToString()).ToArray(), quiz.answerText.Select(a => TextOf(a)).ToArray());
        Assert.Equal(sign, quiz.function!.Text);
    }

    [Theory]
    [InlineData(0, "--", "3", "4")]
    [InlineData(1, "7", "--", "4")]
    [InlineData(2, "7", "3", "?")]
    public void The_asked_number_is_hidden_and_the_result_shown_in_its_place(int xyz, string first, string second, string resultLabel)
    {
        // 7 and 3 are the numbers and 1 and 3 the offsets, so the question is 7 - 3 = 4. With an
        // operand hidden, the result label takes the 4; with the result asked, it keeps the "?"
        // that QuizParts wrote.
        var (_, quiz) = Build(q => { UseOperation(q, "-"); q.xyz = xyz; }, 7, 3, 1, 3);

        Assert.Equal(4, quiz.result);
        Assert.Equal(first, TextOf(quiz.questionText1));
        Assert.Equal(second, TextOf(quiz.questionText2));
        Assert.Equal(resultLabel, TextOf(quiz.resultText));
    }

    [Theory]
    [InlineData(1, "+")]
    [InlineData(2, "-")]
    [InlineData(3, "x")]
    [InlineData(4, "/")]
    public void A_mixed_question_is_decided_by_the_pick_even_with_addition_still_set(int pick, string sign)
    {
        // Just the pick is scripted, so the operands are not known here and the expected result is
        // worked out again from the ones the question drew.
        var (_, quiz) = Build(q => q.mix = true, pick);

        Assert.Equal(sign, quiz.function!.Text);
        int expected = sign switch
        {
            "+" => quiz.qnumber1 + quiz.qnumber2,
            "-" => quiz.qnumber1 - quiz.qnumber2,
            "x" => quiz.qnumber1 * quiz.qnumber2,
            _ => quiz.qnumber1 / quiz.qnumber2,
        };
        Assert.Equal(expected, quiz.result);
        // The pick clears mix but leaves addition set, so afterwards the flag does not tell which
        // operation was asked.
        Assert.False(quiz.mix);
        Assert.True(quiz.addition);
    }

    [Fact]
    public void Only_answer_object_2_reports_right_and_every_other_reports_wrong()
    {
        // QuizParts gives all five tiles both reporters, so what is missing after the first frame
        // is what the question took away.
        var (_, quiz) = Build(_ => { });

        for (int i = 0; i < 5; i++)
        {
            bool right = i == 2;
            Assert.Equal(right, quiz.answerText[i].Get<ScoretimeActivator>() != null);
            Assert.Equal(!right, quiz.answerText[i].Get<SetBoolParameterActivator>() != null);
        }
    }

    [Fact]
    public void In_the_tutorial_the_pointer_hand_sits_on_the_right_answer()
    {
        // A position away from zero, so the zero checked below has to come from placing the hand
        // on the tile.
        var hand = new SceneObject("Hand") { LocalPosition = new System.Numerics.Vector3(40, 40, 0) };
        AdditionController03 quiz = null!;
        var runner = TestWorld.Run(world =>
        {
            quiz = Question<AdditionController03>(world, null, "Question");
            // Set while the scene is being built, ahead of the frame in which the question sets
            // itself up.
            var settings = quiz.Owner.Get<Scoretime>()!;
            settings.tutorialMode = true;
            settings.highlight = hand;
        });
        runner.Frames(1);

        var marker = quiz.answerText[2].FindChild("Hand");
        Assert.NotNull(marker);
        // The tile gets a copy under the same name, not the hand object itself.
        Assert.NotSame(hand, marker);
        Assert.Equal(System.Numerics.Vector3.Zero, marker.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1.5f), marker.LocalScale);
        Assert.Contains("TutorialMode On", runner.World.Log.Lines);
        Assert.Null(quiz.answerText[0].FindChild("Hand"));
    }

    [Fact]
    public void No_answer_object_takes_the_position_listed_at_its_own_index()
    {
        var quizzes = new List<AdditionController03>();
        var runner = TestWorld.Run(world =>
        {
            // Fifty questions rule out a lucky pass: an even shuffle of five leaves no tile in
            // place in just 44 of 120 orders.
            for (int i = 0; i < 50; i++) quizzes.Add(Question<AdditionController03>(world, null, $"Question {i}"));
        });
        runner.Frames(1);

        foreach (var quiz in quizzes)
            for (int i = 0; i < 5; i++)
            {
                Assert.NotEqual(Positions[i], quiz.answerText[i].LocalPosition);
                // The tiles trade the listed places among themselves and end up nowhere else.
                Assert.Contains(quiz.answerText[i].LocalPosition, Positions);
            }
        Assert.Equal(50, runner.World.Log.Lines.Count(l => l == "shuffle raY"));
    }

    [Theory]
    [InlineData("+", 0, 9, 0, 9)]
    [InlineData("x", 0, 9, 0, 9)]
    [InlineData("-", 2, 9, 0, 9)]   // first operand, then the difference
    [InlineData("/", 1, 9, 1, 9)]   // divisor, then the quotient
    public void The_default_ranges_give_single_digits_and_never_a_negative_difference_or_a_broken_quotient(
        string sign, int firstLow, int firstHigh, int secondLow, int secondHigh)
    {
        var quizzes = new List<AdditionController03>();
        var runner = TestWorld.Run(world =>
        {
            // The exact lowest and highest values must turn up, and some are rare: a difference of
            // 9 comes only from 9 - 0. Hence 400 questions.
            for (int i = 0; i < 400; i++) quizzes.Add(Question<AdditionController03>(world, null, $"Question {i}", q => UseOperation(q, sign)));
        });
        runner.Frames(1);

        // First and Second follow the order of drawing. For division the divisor is drawn first
        // although it stands second in the formula.
        int First(AdditionController03 q) => sign == "/" ? q.qnumber2 : q.qnumber1;
        int Second(AdditionController03 q) => sign switch { "-" or "/" => q.result, _ => q.qnumber2 };
        Assert.Equal(firstLow, quizzes.Min(First));
        Assert.Equal(firstHigh, quizzes.Max(First));
        Assert.Equal(secondLow, quizzes.Min(Second));
        Assert.Equal(secondHigh, quizzes.Max(Second));
        // Multiplying back exposes a remainder, which integer division would hide.
        if (sign == "/") Assert.All(quizzes, q => Assert.Equal(q.qnumber1, q.qnumber2 * q.result));
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // A range2 of 0 breaks the subtraction and the division limit alike, and a range1 of -1
        // breaks a further one for division.
        var quiz = new AdditionController03 { subtraction = true, division = true, range1 = -1, range2 = 0 };
        quiz.answerText.Add(new SceneObject("Bare"));
        quiz.positionList.Clear();
        // The object carries no Scoretime, which counts as a problem of its own.
        new SceneObject("Question").Add(quiz);

        var problems = quiz.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerText: needs 5 answer objects, has 1", problems);
        Assert.Contains("positionList: needs at least 1 positions, has 0", problems);
        Assert.Contains(problems, p => p.StartsWith("answerText[0] \"Bare\": has no text label"));
        Assert.Contains(problems, p => p.StartsWith("range2: subtraction"));
        Assert.Contains(problems, p => p.StartsWith("range2: division"));
        Assert.Contains("range1: division needs range1 of 0 or more, has -1", problems);
        Assert.Contains("Scoretime: AdditionController03 needs a Scoretime on its own object", problems);
        // Seven problems are named above, so this count fails when Validate reports anything more.
        Assert.Equal(7, problems.Length);
    }

    [Fact]
    public void A_well_made_question_passes_validation()
    {
        AdditionController03 quiz = null!;
        TestWorld.Run(world => quiz = Question<AdditionController03>(world, null, "Question", q => q.mix = true));

        Assert.Empty(quiz.Validate().Select(p => p.ToString()));
    }
}
