/*
 * Checks what CountOrderController and CountOrderController02 make of a pattern: the row of cards,
 * the five answers and the one marked right. Build sets up a small world around one controller,
 * scripts the random draws, runs a single frame and hands back runner and controller; RowOf and
 * AnswersOf then read the result from the scene. The draws are used up in a fixed order, first the
 * pattern, then the wrong answers, then the shuffle, so a change to that order in a controller
 * upsets the scripted tests. ShuffledAnswers.Shuffle, WrongValue and Validate are called directly,
 * without a played question.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>The two missing-number games: pictures counting up, and number tiles in any steps.</summary>
public sealed class CountOrderTests
{
    /// <summary>A question with the cards waiting on a hidden shelf in it, as the levels build them.</summary>
    private static (HeadlessRunner Runner, T Controller) Build<T>(Action<T, SceneObject[]> configure, int[] draws, QuestionLoader01? player = null)
        where T : Behaviour, new()
    {
        // Assigned inside the world callback below, so it has its value by the time the runner is
        // handed back.
        T controller = null!;
        var runner = TestWorld.Loose(world =>
        {
            var level = world.Create("Level");
            // The loader goes on the level, above the question, which is where the controller must
            // find the number of the pattern asked before.
            if (player != null) level.Add(player);
            var q = world.Create("Question", level);
            var scoretime = q.Add(new Scoretime());
            var shelf = world.Create("Cards", q);
            shelf.SetActive(false);
            // The question mark comes first, so a picture's index equals its number: index 6 is
            // "Card 6". The scripted draws and the expected names rely on this.
            var cards = new[] { "Card ?" }.Concat(Enumerable.Range(1, 9).Select(n => "Card " + n)).Select(name =>
            {
                var card = world.Create(name, shelf);
                card.Add(new Image());
                world.Create("Number", card).Add(new Label());
                // Makes each card tappable for this question. The tests later look at which
                // activators are left on the copies to tell row, right answer and wrong answers
                // apart.
                QuestionLevelKit.Tappable(card, scoretime);
                return card;
            }).ToArray();
            var row = world.Create("Row", q);
            var answers = world.Create("Answers", q);
            controller = new T();
            configure(controller, cards);
            // T is known here only as a Behaviour, and each controller has its own answersPosition
            // field. A third controller type needs a case of its own, or its answers get no
            // parent.
            switch (controller)
            {
                case CountOrderController c: c.answersPosition = answers; break;
                case CountOrderController02 c: c.answersPosition = answers; break;
            }
            // Added last, when the cards and the answers' parent are already set, so the
            // controller meets complete data when it starts.
            row.Add(controller);
        });
        // The script must be in place before the first frame, because that frame draws the pattern
        // and builds the row and the answers.
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, controller);
    }

    private static string[] RowOf(Behaviour c) => c.Owner.Children.Select(o => o.Name).ToArray();

    /// <summary>
    /// "Answers" is a sibling of the row, so the way there leads up through the question.
    /// </summary>
    private static SceneObject AnswersOf(Behaviour c) => c.Owner.Parent!.FindChild("Answers")!;

    /// <summary>
    /// The pattern is written without dashes, one sign per card, and its answer 6 sits in
    /// answerArray at the pattern's own index. The right answer is put first in the list before the
    /// shuffle.
    /// </summary>
    [Fact]
    public void The_row_counts_up_with_the_question_mark_and_the_right_answer_is_the_missing_picture()
    {
        // Pattern 0; four wrong pictures 2, 9, 6 (the right one, drawn again among the row's 1 to 5: 4), 1; the shuffle keeps the order.
        var (runner, c) = Build<CountOrderController>((c, cards) =>
        {
            c.orderTypeArray = ["12345?"];
            c.answerArray = [6];
            c.itemsGroup = cards;
        }, [0, 2, 9, 6, 4, 1, 0, 1, 2, 3, 4]);

        Assert.Equal(new[] { "Card 1", "Card 2", "Card 3", "Card 4", "Card 5", "Card ?" }, RowOf(c));
        // The row holds copies of tappable cards; both activators must be gone, or a tap on the
        // row would count as an answer.
        Assert.All(c.Owner.Children, place =>
        {
            Assert.Null(place.Get<ScoretimeActivator>());
            Assert.Null(place.Get<SetBoolParameterActivator>());
            Assert.Equal(new System.Numerics.Vector3(0.4f), place.LocalScale);
        });
        var answers = AnswersOf(c).Children;
        // The last five draws 0 to 4 swap each place with itself, so the right card stays at index
        // 0 and the wrong ones follow as drawn.
        Assert.Equal(new[] { "Card 6", "Card 2", "Card 9", "Card 4", "Card 1" }, answers.Select(a => a.Name).ToArray());
        Assert.NotNull(answers[0].Get<ScoretimeActivator>());
        Assert.Null(answers[0].Get<SetBoolParameterActivator>());
        Assert.All(answers.Skip(1), a => Assert.Null(a.Get<ScoretimeActivator>()));
        // Log lines are compared whole: places count from 0, so the question mark after five cards
        // is at 5, and the next line's trailing space belongs to its text.
        Assert.Contains("Card ? 5. eleman", runner.World.Log.Lines);
        Assert.Contains("Card 6 0 answerList ", runner.World.Log.Lines);
    }

    /// <summary>
    /// The drawn index must pick both the pattern and its answer. With 2 drawn the row is "?234"
    /// and answerArray[2] is 1, so "Card 1" is right.
    /// </summary>
    [Theory]
    [InlineData(0, "12?45", 3)]
    [InlineData(1, "1?345", 2)]
    [InlineData(2, "?234", 1)]
    public void With_several_patterns_the_right_answer_is_the_one_missing_from_the_pattern_drawn(int drawn, string shown, int missing)
    {
        // The pattern drawn; four wrong pictures 6 to 9; the shuffle keeps the order.
        var (_, c) = Build<CountOrderController>((c, cards) =>
        {
            // None of the wrong draws 6 to 9 equals a right answer here, so nothing is drawn again
            // and the script stays in step with the shuffle.
            c.orderTypeArray = ["12?45", "1?345", "?234"];
            c.answerArray = [3, 2, 1];
            c.itemsGroup = cards;
        }, [drawn, 6, 7, 8, 9, 0, 1, 2, 3, 4]);

        Assert.Equal(shown.Select(p => "Card " + p).ToArray(), RowOf(c));
        var right = Assert.Single(AnswersOf(c).Children, a => a.Get<ScoretimeActivator>() != null);
        Assert.Equal("Card " + missing, right.Name);
    }

    /// <summary>
    /// Just the pattern draw is scripted. The checks hold whatever wrong pictures and order follow,
    /// so the right card is looked up by name instead of by place.
    /// </summary>
    [Fact]
    public void Dashes_are_dropped_with_a_log_line_each()
    {
        var (runner, c) = Build<CountOrderController>((c, cards) =>
        {
            c.orderTypeArray = ["1-2-?-4-5"];
            c.answerArray = [3];
            c.itemsGroup = cards;
        }, [0]);

        Assert.Equal(new[] { "Card 1", "Card 2", "Card ?", "Card 4", "Card 5" }, RowOf(c));
        // "1-2-?-4-5" has four dashes, so exactly four lines consist of a dash alone.
        Assert.Equal(4, runner.World.Log.Lines.Count(l => l == "-"));
        Assert.Single(AnswersOf(c).Children, a => a.Name == "Card 3");
    }

    /// <summary>
    /// Swap i exchanges place i with place swaps[i]. For 1, 2, 3, 4, 4 the 0 is handed on a place
    /// at a time: 1 0 2 3 4, then 1 2 0 3 4, 1 2 3 0 4 and 1 2 3 4 0; the last swap changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new[] { 0, 1, 2, 3, 4 })]     // each place swaps with itself: the order stays
    [InlineData(new[] { 4, 3, 2, 3, 4 }, new[] { 4, 3, 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 4 }, new[] { 1, 2, 3, 4, 0 })]
    public void The_answers_are_shuffled_by_swapping_each_place_with_one_at_or_after_it(int[] swaps, int[] order)
    {
        var list = Enumerable.Range(0, 5).ToList();
        var random = new Tamko.Platform.Services.RandomSource(1);
        // Scripted swaps replace the seeded draws, so the seed 1 does not affect the outcome.
        random.Script(swaps);

        ShuffledAnswers.Shuffle(random, list);

        Assert.Equal(order, list);
    }

    /// <summary>
    /// The offset is multiplied before it is added: 30 with offset −2 and multiplier 10 shows 30 −
    /// 20 = 10. A negative sum loses its sign, so 1 − 3 = −2 shows 2. Mind the order of arguments:
    /// WrongValue takes the offset before the multiplier, the data rows have them the other way
    /// round.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -3, 2)]
    [InlineData(1, 1, -2, 2)]     // −1 loses its minus and would be the answer itself
    [InlineData(1, 1, -1, 0)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(1, 1, 2, 3)]
    [InlineData(4, 1, -3, 1)]
    [InlineData(4, 1, 2, 6)]
    [InlineData(30, 10, -3, 0)]
    [InlineData(30, 10, -2, 10)]
    [InlineData(30, 10, -1, 20)]
    [InlineData(30, 10, 1, 40)]
    [InlineData(30, 10, 2, 50)]
    public void A_wrong_tile_is_the_answer_moved_by_its_offset_and_never_negative(int answer, int multiplier, int offset, int shown)
        => Assert.Equal(shown, CountOrderController02.WrongValue(answer, offset, multiplier));

    [Fact]
    public void Number_tiles_show_the_row_in_blue_and_the_answers_in_brown_on_see_through_tiles()
    {
        // Pattern 0; offsets 2, 0 (skipped), −1, 2 (used), −3, 1; then the shuffle keeps the order.
        var (_, c) = Build<CountOrderController02>((c, cards) =>
        {
            c.orderTypeArray = ["10-20-?-40"];
            c.answerArray = [30];
            // Two tiles are enough, since the number tile is copied for every number and its label
            // rewritten; hence several objects named "Card 1" in the row below.
            c.itemsGroup = [cards[0], cards[1]];
            c.answerMultiplier = 10;
        }, [0, 2, 0, -1, 2, -3, 1, 0, 1, 2, 3, 4]);

        var row = c.Owner.Children;
        Assert.Equal(new[] { "Card 1", "Card 1", "Card ?", "Card 1" }, row.Select(o => o.Name).ToArray());
        // Index 2 is left out because the question mark stands there and shows no number.
        Assert.Equal(new[] { "10", "20", "40" }, new[] { 0, 1, 3 }.Select(i => row[i].GetInChildren<Label>()!.Text).ToArray());
        Assert.All(new[] { 0, 1, 3 }, i => Assert.Equal(CountOrderController02.RowColour, row[i].GetInChildren<Label>()!.Color));

        var answers = AnswersOf(c).Children;
        // The answer 30 comes first, then 30 plus ten times each offset kept: 2 gives 50, −1 gives
        // 20, −3 gives 0 and 1 gives 40.
        Assert.Equal(new[] { "30", "50", "20", "0", "40" }, answers.Select(a => a.GetInChildren<Label>()!.Text).ToArray());
        // Holds the accepted offsets in the order drawn, without the 0, which would repeat the
        // answer, and without the second 2.
        Assert.Equal(new[] { 2, -1, -3, 1 }, c.uniqueNumbers);
        Assert.All(answers, a =>
        {
            Assert.Equal(CountOrderController02.AnswerColour, a.GetInChildren<Label>()!.Color);
            Assert.Equal(0f, a.Get<Image>()!.Color.A);
        });
        Assert.NotNull(answers[0].Get<ScoretimeActivator>());
        Assert.All(answers.Skip(1), a => Assert.NotNull(a.Get<SetBoolParameterActivator>()));
    }

    /// <summary>
    /// Draws 1, 1, 2 serve both cases. With lastResult at 1 both ones are refused and 2 picks
    /// "5-?"; without a loader the first 1 stands and picks "2-?-6".
    /// </summary>
    [Theory]
    [InlineData(false, "2-?-6")]   // without a player above it the first draw stands
    [InlineData(true, "5-?")]      // the previous question asked pattern 1, so it is drawn again
    public void The_same_number_pattern_is_never_asked_twice_in_a_row(bool underPlayer, string asked)
    {
        // The loader is switched off; here it serves to carry lastResult.
        var player = underPlayer ? new QuestionLoader01 { lastResult = 1, Enabled = false } : null;
        var (_, c) = Build<CountOrderController02>((c, cards) =>
        {
            c.orderTypeArray = ["1-?-3", "2-?-6", "5-?"];
            c.answerArray = [2, 4, 6];
            c.itemsGroup = [cards[0], cards[1]];
        }, [1, 1, 2], player);

        Assert.Equal(asked, c.orderType);
        // The new pattern's index must be written back, or the next question would be compared
        // with an outdated one.
        if (player != null) Assert.Equal(2, player.lastResult);
    }

    /// <summary>
    /// Validate reports problems as "field: reason" and goes on after the first one, so a single
    /// controller with several mistakes covers many messages.
    /// </summary>
    [Fact]
    public void Validate_names_each_broken_pattern()
    {
        var pictures = new CountOrderController
        {
            orderTypeArray = ["1?3", "12x", "?2"],
            answerArray = [2, 3],
            itemsGroup = [new SceneObject("Card ?"), new SceneObject("Card 1"), new SceneObject("Card 2")],
        };
        // The controller gets an owner but no world and no frame; Validate works on the fields
        // alone.
        new SceneObject("Row").Add(pictures);

        var problems = pictures.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerArray: needs one answer per pattern (3), has 2", problems);
        Assert.Contains("answersPosition: no parent for the answers set", problems);
        Assert.Contains("orderTypeArray[0] \"1?3\": needs pictures up to 3, itemsGroup has them up to 2", problems);
        Assert.Contains("orderTypeArray[1] \"12x\": has no \"?\" to fill", problems);
        Assert.Contains("orderTypeArray[1] \"12x\": place 3 must be \"?\" or the digit 3, is \"x\"", problems);
        Assert.Contains("answerArray[1]: 3 has no picture in itemsGroup (1 to 2)", problems);
        // "12x" has no digit above 2 but three places, and it is the number of places that says
        // how many pictures are needed.
        Assert.Contains("orderTypeArray[1] \"12x\": needs pictures up to 3, itemsGroup has them up to 2", problems);
        // The exact count shows that nothing else is reported: "?2" has no answer of its own, yet
        // that appears just once, as the wrong length of answerArray.
        Assert.Equal(7, problems.Length);

        // Number patterns are split at the dashes, so parts may be any numbers. Only the three
        // messages below are looked for; the length of this list is left open.
        var numbers = new CountOrderController02 { orderTypeArray = ["2-4-6", "1-x-?"], answerArray = [8, 2] };
        new SceneObject("Row").Add(numbers);
        var numberProblems = numbers.Validate().Select(p => p.ToString()).ToArray();
        Assert.Contains("orderTypeArray[0] \"2-4-6\": has no \"?\" to fill", numberProblems);
        Assert.Contains("orderTypeArray[1] \"1-x-?\": part \"x\" is neither \"?\" nor a number", numberProblems);
        Assert.Contains("itemsGroup: needs the question-mark tile and the number tile", numberProblems);
    }
}
