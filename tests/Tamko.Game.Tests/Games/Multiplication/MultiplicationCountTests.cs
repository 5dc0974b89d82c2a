/*
 * Checks how MultiplicationCount lays out equal groups as a strip of pictures joined by signs, and
 * which formula and five answers go with it. Build sets up the strip, scripts the draws and runs
 * one frame; the tests then read the strip's children and the answer labels. The group size is
 * drawn first and the number of groups second, while the formula names the groups first.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Multiplication.MultiplicationParts;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.Multiplication;

public sealed class MultiplicationCountTests
{
    private static (HeadlessRunner Runner, MultiplicationCount Counter) Build(bool formulas, params int[] draws)
    {
        MultiplicationCount counter = null!;
        var runner = TestWorld.Run(world =>
        {
            var (q, _) = Question(world);
            // The controller needs the Scoretime on its own object, here the strip, so the one
            // that Question put on the parent is taken off.
            q.Remove(q.Get<Scoretime>()!);
            // The strip is the controller's own object, so the answers and the formula stand beside it.
            var strip = world.Create("Strip", q);
            strip.Rect = new UiRect(1800, 400);
            strip.Add(new Scoretime { addScore = 10 });
            strip.Add(new LinearLayout());
            counter = new MultiplicationCount
            {
                answerMultiplication = formulas,
                formula = LabelObject(world, q, "Formula").Get<Label>(),
                range2 = 6,
                functionSign = Thing("sign"),
                positionList = Positions.ToList(),
            };
            // The group of n stands at index n − 1. The exclusive upper bound range2 = 6 makes 5
            // the largest size, so five pictures cover it.
            counter.items.AddRange(Enumerable.Range(1, 5).Select(n => Thing("group of " + n)));
            counter.answerText.AddRange(MultiplicationParts.Answers(world, q));
            strip.Add(counter);
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, counter);
    }

    /// <summary>
    /// Leaves out children already marked destroyed, so a removed sign does not count even while it
    /// is still listed.
    /// </summary>
    private static string Strip(MultiplicationCount c) => string.Join(", ", c.Owner.Children.Where(o => !o.IsDestroyed).Select(o => o.Name));

    [Fact]
    public void Three_groups_of_four_are_a_strip_of_three_pictures_joined_by_two_signs_reading_3_x_4()
    {
        // Size 4, three groups, offsets 1 and 2: the product 12 gives 12 − 1, 12 − 2, 12, 12 + 1
        // and 12 + 2.
        var (runner, counter) = Build(false, 4, 3, 1, 2);

        Assert.Equal("group of 4, sign, group of 4, sign, group of 4", Strip(counter));
        Assert.Equal("3 x 4 = ?", counter.formula!.Text);
        Assert.Equal(["11", "10", "12", "13", "14"], Texts(counter.answerText));
        Assert.Equal(3, runner.World.Log.Lines.Count(l => l == "qnumber2"));
        // The strip's layout sees only the pictures and the signs, side by side from left to right.
        var xs = counter.Owner.Children.Where(o => !o.IsDestroyed).Select(o => o.WorldPosition.X).ToList();
        // Fails as soon as one piece stands to the left of the piece before it.
        Assert.Equal(xs.Order(), xs);
    }

    [Fact]
    public void A_single_group_leaves_no_sign_in_the_strip()
    {
        var (_, counter) = Build(false, 2, 1, 1, 2);

        Assert.Equal("group of 2", Strip(counter));
    }

    [Theory]
    [InlineData(4, 3, new[] { "3 x 1", "2 x 4", "3 x 4", "5 x 4", "3 x 6" })]
    [InlineData(2, 2, new[] { "2 x 1", "3 x 2", "2 x 2", "4 x 2", "2 x 5" })]
    public void In_formula_mode_the_answers_are_multiplications_without_products_the_groups_first(int size, int groups, string[] answers)
    {
        // Size 4 and three groups leave 1, 2, 5, 6, 7 as the other factors: 3 x 1 and 3 x 6 keep
        // the groups, 2 x 4 and 5 x 4 keep the size.
        var (_, counter) = Build(true, size, groups, 1, 2);

        Assert.Equal(answers, Texts(counter.answerText));
        Assert.False(counter.formula!.Owner.ActiveSelf);
    }

    [Fact]
    public void In_number_mode_a_product_of_2_with_offsets_1_and_3_gives_1_1_2_3_5()
    {
        var (_, counter) = Build(false, 2, 1, 1, 3);

        Assert.Equal(["1", "1", "2", "3", "5"], Texts(counter.answerText));
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // range2 = 6 asks for sizes up to 5, so one picture is too few. functionSign is not set,
        // and the strip has no Scoretime.
        var counter = new MultiplicationCount { range1 = 0, range2 = 6 };
        counter.items.Add(new SceneObject("group of 1"));
        new SceneObject("Strip").Add(counter);

        var problems = counter.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("range1: needs to be at least 1"));
        Assert.Contains("items: needs a group picture for every size up to 5, has 1", problems);
        Assert.Contains(problems, p => p.StartsWith("functionSign:"));
        Assert.Contains(problems, p => p.StartsWith("Scoretime:"));
    }
}
