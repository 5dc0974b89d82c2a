/*
 * Checks a subtraction question shown as a pile of pictures, some of them taken away. Build makes
 * the scene with three kinds of picture, scripts the draws and steps the one frame in which the
 * question is set up. The tests then compare the pile, the formula and the answer texts with
 * values worked out from those draws, and one test lets time run to watch the pictures appear.
 * Validation is tested on a bare item outside a world.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.SubtractionObjects;

public sealed class SubtractionControllerItemTests
{
    /// <summary>
    /// The script has to be set before the first frame, since the question draws its numbers there.
    /// With formulas on, the answers are written as subtractions; otherwise they are plain numbers.
    /// </summary>
    private static (HeadlessRunner Runner, SubtractionControllerItem Item) Build(bool formulas, params int[] draws)
    {
        SubtractionControllerItem item = null!;
        var runner = TestWorld.Run(world =>
        {
            var (q, settings) = Question(world);
            item = new SubtractionControllerItem
            {
                formulas = formulas,
                formulaText = LabelObject(world, q, "Formula").Get<Label>(),
                itemGroupLayout = Grid(world, q, "Pictures"),
                positionList = Positions.ToList(),
            };
            // The two groups are matched by index: kind 1 is "k1" while it stays and "gone k1"
            // once taken away.
            foreach (var kind in new[] { "k0", "k1", "k2" })
            {
                item.itemsGroup1.Add(Picture(kind));
                item.itemsGroup2.Add(Picture("gone " + kind));
            }
            item.answerText.AddRange(Answers(world, q, settings));
            q.Add(item);
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, item);
    }

    [Theory]
    // draws: the two numbers (the second again while equal), the offsets, the kind
    [InlineData(new[] { 3, 7, 1, 2, 1 }, 7, 3, "7 - 3", "k1 k1 k1 k1 gone k1 gone k1 gone k1")]   // swapped, so the difference is 4
    [InlineData(new[] { 4, 4, 2, 1, 2, 0 }, 4, 2, "4 - 2", "k0 k0 gone k0 gone k0")]              // 4 and 4 again: the second is drawn anew
    [InlineData(new[] { 1, 0, 2, 3, 2 }, 1, 0, "1 - 0", "k2")]
    public void The_picture_shows_the_first_number_of_things_with_the_last_ones_taken_away(int[] draws, int first, int second, string formula, string pictures)
    {
        var (_, item) = Build(false, draws);

        Assert.Equal((first, second), (item.qnumber1, item.qnumber2));
        Assert.Equal(formula, item.formulaText!.Text);
        Assert.True(item.formulaText.Owner.ActiveSelf);
        // The pile has as many pictures as the first number, the taken-away ones last: 7 - 3 gives
        // four "k1", then three "gone k1".
        Assert.Equal(pictures, string.Join(" ", item.questionsList1.Select(p => p.Name)));
        // A grid places its children in their order, so the children must follow the list for the
        // taken-away pictures to stand at the end.
        Assert.Equal(item.questionsList1, item.itemGroupLayout!.Children);
        Assert.All(item.questionsList1, p => Assert.Equal(0.4f, p.LocalScale.X));
    }

    /// <summary>
    /// The sum of both numbers decides, not the pictures on show: 5 - 2 and 5 - 3 both show five
    /// pictures, but the sums 7 and 8 give cells of 300 and 270.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 300)]   // 7 things in all: the cells stay as the scene made them
    [InlineData(5, 3, 270)]   // 8 in all: crowded
    [InlineData(3, 7, 270)]
    public void A_crowded_pile_gets_smaller_cells(int a, int b, float cell)
    {
        var (_, item) = Build(false, a, b, 1, 2, 0);

        Assert.Equal(new Vector2(cell, cell), item.itemGroupLayout!.Get<GridLayout>()!.CellSize);
    }

    /// <summary>
    /// Difference d with offsets a and b gives |d − a|, |d − b|, d, d + a and d + b: 5 - 2 = 3 with
    /// 1 and 3 gives 2, 0, 3, 4, 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 1, 3, 0 }, new[] { "2", "0", "3", "4", "6" })]   // |3 − 3| is 0, a wrong answer like the others
    [InlineData(new[] { 2, 1, 2, 1, 0 }, new[] { "2", "0", "1", "3", "2" })]   // |1 − 2| is the answer itself, so it becomes 2
    public void In_number_mode_the_answers_stand_around_the_difference(int[] draws, string[] answers)
    {
        var (_, item) = Build(false, draws);

        Assert.Equal(answers, Texts(item.answerText));
        Assert.Equal(answers, item.numberFormulas);
    }

    /// <summary>
    /// Both numbers are shifted by the same offset and lose any minus sign. For 5 - 2, offset 1
    /// gives "4 - 1" and "6 - 3". Offset 3 gives "8 - 5" upwards, but downwards 2 and |2 − 3| = 1
    /// make "2 - 1", whose difference is no longer 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 1, 3, 0 }, new[] { "4 - 1", "2 - 1", "5 - 2", "6 - 3", "8 - 5" })]   // three wrong ones keep the difference 3
    [InlineData(new[] { 4, 1, 3, 1, 0 }, new[] { "1 - 2", "3 - 0", "4 - 1", "7 - 4", "5 - 2" })]
    public void In_formula_mode_the_answers_are_shifted_copies_of_the_subtraction(int[] draws, string[] answers)
    {
        var (_, item) = Build(true, draws);

        Assert.Equal(answers, Texts(item.answerText));
        // The formula is itself the right answer in this mode, so its label is off.
        Assert.False(item.formulaText!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_pictures_appear_one_by_one_without_a_sound_and_only_answer_object_2_reports_right()
    {
        var (runner, item) = Build(false, 5, 2, 1, 2, 0);
        var pictures = item.questionsList1;
        Assert.DoesNotContain(pictures, Shown);

        // A lead of 0.1 seconds puts the checks at 0.3, 0.5, 0.7 and so on, between the moments at
        // which pictures appear.
        runner.Seconds(0.1);
        for (int shown = 1; shown <= pictures.Count; shown++)
        {
            runner.Seconds(0.2);
            Assert.Equal(shown, pictures.Count(Shown));
        }
        Assert.Empty(runner.Audio!.Starts);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2, item.answerText[i].Get<ScoretimeActivator>() != null);
            Assert.Equal(i != 2, item.answerText[i].Get<SetBoolParameterActivator>() != null);
            Assert.NotEqual(Positions[i], item.answerText[i].LocalPosition);
        }
        Assert.Contains("shuffle raY", runner.World.Log.Lines);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // The two numbers have to differ, so the range needs room for two: with a range1 of 3,
        // range2 must be above 4.
        var item = new SubtractionControllerItem { range1 = 3, range2 = 4, itemGroupLayout = new SceneObject("No Grid") };
        // Two kinds with a single taken-away picture break the matching by index.
        item.itemsGroup1.AddRange([new SceneObject("a"), new SceneObject("b")]);
        item.itemsGroup2.Add(new SceneObject("gone a"));
        new SceneObject("Question").Add(item);

        var problems = item.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("range2: needs to be above range1 + 1"));
        Assert.Contains(problems, p => p.StartsWith("itemsGroup2: needs a taken-away picture for each of the 2 kinds, has 1"));
        Assert.Contains(problems, p => p.StartsWith("itemGroupLayout: needs an object with a grid layout"));
        Assert.Contains(problems, p => p.StartsWith("formulaText:"));
        Assert.Contains(problems, p => p.StartsWith("Scoretime:"));
        // No total is checked here, so a further problem would not fail the test.
        Assert.Contains("answerText: needs 5 answer objects, has 0", problems);
    }
}
