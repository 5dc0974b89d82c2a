/*
 * Exercises AdditionController, which writes a sum and five candidate answers and places the
 * answers on marker objects. Build creates the question with five markers, records where they
 * stand, scripts the draws and runs the first frame. The tests compare the resulting numbers,
 * labels and places with what the script should give. The range test uses many bare controllers
 * with a seed, and the Validate test calls the check without a world.
 */
using System.Numerics;
using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.AdditionObjects;

public sealed class AdditionControllerTests
{
    /// <summary>
    /// The draws are the two operands and then the two offsets. The returned places are the marker
    /// positions from before the first frame.
    /// </summary>
    private static (HeadlessRunner Runner, AdditionController Adder, List<Vector3> MarkerPlaces) Build(params int[] draws)
    {
        AdditionController adder = null!;
        var places = new List<Vector3>();
        var runner = TestWorld.Run(world =>
        {
            var (q, settings) = Question(world);
            var answers = Answers(world, q, settings, first: 1);
            var markers = new List<SceneObject>();
            for (int k = 0; k < 5; k++)
            {
                var marker = world.Create($"Marker {k + 1}", q);
                marker.Rect = new UiRect(150, 150) { Anchor = Vector2.Zero };
                // The markers stand 400 above the shared positions and keep their distinct X
                // values, which the sorting in the placement test relies on.
                marker.LocalPosition = Positions[k] + new Vector3(0, 400, 0);
                markers.Add(marker);
            }
            adder = q.Add(new AdditionController
            {
                questionText1 = LabelObject(world, q, "First"),
                questionText2 = LabelObject(world, q, "Second"),
                answerText1 = answers[0],
                answerText2 = answers[1],
                answerText3 = answers[2],
                answerText4 = answers[3],
                answerText5 = answers[4],
                positionList = markers,
            });
        });
        // Must be read before the first frame, because afterwards positionList[k] no longer stands
        // for the place it had at index k.
        places.AddRange(adder.positionList.Select(m => m.WorldPosition));
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, adder, places);
    }

    /// <summary>
    /// Puts the five separate answer fields in index order, so index 2 is the right answer.
    /// </summary>
    private static SceneObject[] AnswersOf(AdditionController a) => [a.answerText1!, a.answerText2!, a.answerText3!, a.answerText4!, a.answerText5!];

    /// <summary>
    /// The order is sum − first offset, sum − second offset, sum, sum + first, sum + second. Draws
    /// 3, 4, 1, 2 give 7 and so 6, 5, 7, 8, 9. Draws 0, 1, 3, 3 give 1 − 3 = −2 twice and 1 + 3 = 4
    /// twice, with neither the sign nor the repeat corrected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3, 3 }, new[] { -2, -2, 1, 4, 4 })]   // a small sum gives negative candidates; equal offsets stay
    [InlineData(new[] { 3, 4, 1, 2 }, new[] { 6, 5, 7, 8, 9 })]
    [InlineData(new[] { 0, 0, 2, 1 }, new[] { -2, -1, 0, 2, 1 })]
    public void The_sum_is_on_the_third_answer_between_its_offsets_without_absolute_values(int[] draws, int[] expected)
    {
        var (_, adder, _) = Build(draws);

        Assert.Equal(expected, new[] { adder.anumber1, adder.anumber2, adder.anumber3, adder.anumber4, adder.anumber5 });
        Assert.Equal(expected.Select(n => n.ToString()).ToArray(), Texts(AnswersOf(adder)));
        Assert.Equal(draws[0].ToString(), TextOf(adder.questionText1));
        Assert.Equal(draws[1].ToString(), TextOf(adder.questionText2));
        Assert.Equal(draws[0] + draws[1], adder.result);
    }

    [Fact]
    public void Each_answer_moves_onto_a_marker_other_than_its_own_and_no_shuffle_line_is_written()
    {
        var (runner, adder, places) = Build(2, 3, 1, 2);

        var answers = AnswersOf(adder);
        for (int k = 0; k < 5; k++)
        {
            // After the shuffle an answer sits exactly on the marker at its own index, while the
            // next check shows that this is not the place the index began with.
            Assert.Equal(adder.positionList[k].WorldPosition, answers[k].WorldPosition);
            Assert.NotEqual(places[k], answers[k].WorldPosition);
        }
        // Sorted by X, both sides must match, which proves that the five places are each used once
        // and none is shared or lost.
        Assert.Equal(places.OrderBy(p => p.X), answers.Select(a => a.WorldPosition).OrderBy(p => p.X));
        Assert.DoesNotContain("shuffle raY", runner.World.Log.Lines);
    }

    [Fact]
    public void The_default_range_gives_operands_from_0_to_8()
    {
        var adders = new List<AdditionController>();
        // Bare controllers: the operands are all this test looks at.
        var runner = TestWorld.Loose(world =>
        {
            // The 300 controllers give 600 operands, enough under this seed for both ends of the
            // range to turn up; Min and Max also rule out values beyond them.
            for (int i = 0; i < 300; i++) adders.Add(world.Create("Adder " + i).Add(new AdditionController()));
        }, seed: 5);
        runner.Frames(1);

        var operands = adders.SelectMany(a => new[] { a.qnumber1, a.qnumber2 }).ToList();
        Assert.Equal(0, operands.Min());
        Assert.Equal(8, operands.Max());
    }

    [Fact]
    public void Validate_names_each_missing_part()
    {
        // Equal limits leave no number to draw, so range2 must be strictly greater than range1.
        var adder = new AdditionController { range1 = 4, range2 = 4 };
        new SceneObject("Question").Add(adder);

        var problems = adder.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("range2: needs to be above range1"));
        Assert.Contains(problems, p => p.StartsWith("questionText1:"));
        Assert.Contains(problems, p => p.StartsWith("questionText2:"));
        Assert.Contains(problems, p => p.StartsWith("answerText3: no answer object set"));
        Assert.Contains("positionList: needs 5 markers, has 0", problems);
    }
}
