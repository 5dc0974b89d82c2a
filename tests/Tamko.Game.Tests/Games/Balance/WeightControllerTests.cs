/*
 * Tests the weighing question and the swing of its balance. Build and BuildSeeded make a small
 * question with five answers and a WeightController on a pan, let the test configure it, queue the
 * scripted random draws and run one frame, in which the controller makes its question. The tests
 * then read the numbers, labels, pan and answer objects. Without scripted draws the seed decides,
 * which the test over many questions uses to cover the ranges.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Balance;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Balance;

public sealed class WeightControllerTests
{
    private static readonly Vector3[] Positions = Enumerable.Range(0, 5).Select(i => new Vector3(0, 100 * i, 0)).ToArray();

    private static (HeadlessRunner Runner, WeightController Weight) Build(Action<WeightController> configure, params int[] draws)
        => BuildSeeded(configure, seed: 1, draws);

    /// <summary>
    /// The order matters: the test's settings are applied before the controller joins the scene,
    /// and the draws are queued before the frame that uses them. The controller sits on the pan, so
    /// its Owner's children are the things being weighed.
    /// </summary>
    private static (HeadlessRunner Runner, WeightController Weight) BuildSeeded(Action<WeightController> configure, int seed, params int[] draws)
    {
        WeightController controller = null!;
        var runner = TestWorld.Run(world =>
        {
            var q = world.Create("Question");
            var scoretime = q.Add(new Scoretime());
            var written = world.Create("Written", q);
            written.Add(new Label());
            var item = world.Create("Item", q);
            item.Add(new Image());
            controller = new WeightController
            {
                questionText1 = written,
                itemImage = item,
                positionList = Positions.ToList(),
                weightObjects = new[] { "apple", "pear" }.Select(n =>
                {
                    // The pattern objects are three times their size, so that a copy keeping this
                    // scale would show.
                    var thing = new SceneObject(n) { LocalScale = new Vector3(3) };
                    thing.Add(new Image { Sprite = new Sprite(n) });
                    return thing;
                }).ToArray(),
            };
            for (int i = 0; i < 5; i++)
            {
                var answer = world.Create("Answer " + i, q);
                world.Create("Number", answer).Add(new Label());
                QuestionLevelKit.Tappable(answer, scoretime);
                controller.answerText.Add(answer);
            }
            configure(controller);
            world.Create("Pan", q).Add(controller);
        }, seed: seed);
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, controller);
    }

    private static string[] Labels(WeightController w) => w.answerText.Select(a => a.FindChild("Number")!.Get<Label>()!.Text).ToArray();

    // Draws: the number of things, the weight of one, (a written weight of one), the two offsets, the shuffle, the thing.
    [Theory]
    [InlineData(true, new[] { 3, 4, 1, 3 }, 12, 4, new[] { "2", "2", "4", "6", "10" })]    // |4 − 2| and |4 − 6| are both 2
    [InlineData(true, new[] { 5, 0, 1, 2 }, 0, 0, new[] { "2", "4", "0", "2", "4" })]      // a weight of 0: the wrong ones twice each
    [InlineData(true, new[] { 2, 1, 1, 3 }, 2, 1, new[] { "2", "5", "1", "3", "7" })]      // |1 − 2| is the answer itself, so it becomes 2
    [InlineData(false, new[] { 4, 9, 3, 2, 1 }, 3, 12, new[] { "8", "10", "12", "16", "14" })]
    public void The_candidates_stand_around_the_answer_two_steps_apart(bool division, int[] draws, int written, int answer, string[] labels)
    {
        // In division the written weight is things times weight, 3 × 4 = 12, and the answer is 4.
        // Each offset is twice its draw: 1 and 3 give 2 and 6, so the labels are |4 − 2|, |4 − 6|,
        // 4, 4 + 2 and 4 + 6. In the multiplication row the 9 is replaced by the 3 drawn next: 4 ×
        // 3 = 12, and offsets 4 and 2 give 8, 10, 12, 16 and 14.
        var (_, w) = Build(c => { c.division = division; c.multiplication = !division; }, draws);

        Assert.Equal(written, w.qnumber1);
        Assert.Equal(answer, w.result);
        Assert.Equal(labels, Labels(w));
        Assert.Equal(written.ToString(), w.questionText1!.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_many_questions_the_pan_holds_every_count_of_the_range_and_the_weights_every_weight(bool division)
    {
        var counts = new HashSet<int>();
        var weights = new HashSet<int>();
        for (int seed = 1; seed <= 80; seed++)
        {
            // No draws are scripted here, so the numbers come from the seed. Both upper limits are
            // left out and the lower limit of the count too: range 0 to 5 gives 1 to 4 things,
            // range 1 to 4 gives weights 1 to 3.
            var (_, w) = BuildSeeded(c =>
            {
                (c.division, c.multiplication) = (division, !division);
                (c.range1, c.range2, c.rangeAlt1, c.rangeAlt2) = (0, 5, 1, 4);
            }, seed);
            counts.Add(w.Owner.Children.Count);
            // The weight of one thing is the answer in division, but the written number in
            // multiplication.
            weights.Add(division ? w.result : w.qnumber1);
        }

        Assert.Equal(new[] { 1, 2, 3, 4 }, counts.Order());
        Assert.Equal(new[] { 1, 2, 3 }, weights.Order());
    }

    [Fact]
    public void With_both_forms_set_the_multiplication_stands()
    {
        // Three things; the first weight, 4, gives way to the 5 that multiplication draws, and 5 ×
        // 3 = 15. Division would have asked for the weight of one.
        var (_, w) = Build(c => { c.division = true; c.multiplication = true; }, 3, 4, 5, 1, 2);

        Assert.Equal((5, 3, 15), (w.qnumber1, w.qnumber2, w.result));
    }

    [Fact]
    public void The_pan_gets_one_copy_per_thing_and_the_question_shows_its_picture()
    {
        // Seven things of the second kind.
        var (_, w) = Build(_ => { }, 7, 2, 1, 2, 0, 0, 0, 0, 1);

        // With neither form set there is one weight draw: 7 things, weight 2, offset draws 1 and
        // 2, four zeros for the shuffle, and index 1 for the pear.
        var things = w.Owner.Children;
        Assert.Equal(7, things.Count);
        Assert.All(things, t =>
        {
            Assert.Equal("pear", t.Name);
            Assert.Equal(Vector3.One, t.LocalScale);
        });
        Assert.Equal("pear", w.itemImage!.Get<Image>()!.Sprite!.Art);
        for (int i = 0; i < 5; i++)
        {
            // The right answer is the one at index 2 of the list and alone gets the
            // ScoretimeActivator. The shuffle moves positions, not list entries, so the index
            // still finds it.
            Assert.Equal(i == 2, w.answerText[i].Get<ScoretimeActivator>() != null);
            Assert.Equal(i != 2, w.answerText[i].Get<SetBoolParameterActivator>() != null);
            Assert.NotEqual(Positions[i], w.answerText[i].LocalPosition);
        }
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // Things would be counted from −1 + 1 = 0, and both ranges are empty: 0 to −1 things and
        // weights 3 to 2.
        var w = new WeightController { range1 = -1, range2 = 0, rangeAlt1 = 3, rangeAlt2 = 3 };
        new SceneObject("Pan").Add(w);

        var problems = w.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerText: needs 5 answer objects, has 0", problems);
        Assert.Contains("range1: the objects are counted from range1 + 1, which must be 1 or more; range1 is -1", problems);
        Assert.Contains("range2: needs a number of objects from range1 + 1 to range2 − 1, has range1 -1 and range2 0", problems);
        Assert.Contains("rangeAlt2: needs a weight from rangeAlt1 to rangeAlt2 − 1, has rangeAlt1 3 and rangeAlt2 3", problems);
        Assert.Contains("weightObjects: needs at least one object to weigh, has none", problems);
        Assert.Contains("itemImage: needs an object with an image to show the weighed object", problems);
        // The exact count also rules out messages beyond the six above.
        Assert.Equal(6, problems.Length);
    }

    [Fact]
    public void The_beam_swings_and_comes_to_rest_level_with_the_pans_upright()
    {
        BalanceSwing swing = null!;
        var runner = TestWorld.Run(world =>
        {
            var beam = world.Create("Beam");
            var pan = world.Create("Pan", beam);
            swing = world.Create("Balance").Add(new BalanceSwing { beam = beam, pans = { pan } });
        });
        runner.Seconds(0.05);
        float early = swing.beam!.LocalRotation.Z;
        Assert.NotEqual(0f, early);
        // The pan hangs under the beam and inherits its turn, so the opposite angle keeps it
        // upright.
        Assert.Equal(-early, swing.pans[0].LocalRotation.Z);
        // With the 0.05 seconds already run this passes the end of the swing, where the angles
        // must be exactly 0 and not merely small.
        runner.Seconds(swing.duration);
        Assert.Equal(0f, swing.beam.LocalRotation.Z);
        Assert.Equal(0f, swing.pans[0].LocalRotation.Z);
    }
}
