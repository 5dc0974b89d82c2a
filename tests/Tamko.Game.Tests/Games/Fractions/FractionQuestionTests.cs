/*
 * Checks the fraction questions a level builds: the five candidate answers, the pictures drawn for
 * them, the strip rows, and the limits on differences and sums. Most tests script the random draws
 * through Start, so the order of the numbers passed in must match the order in which the question
 * draws them. Answers then reads the written candidates back by index, and candidate 2 is the
 * right one. The tests on differences and refused sums build their scenes themselves, with plain
 * seeds or with a build that has to fail.
 */
using Tamko.Game.Games.Fractions;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Fractions;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters here because the tests
/// share static game state.
/// </summary>
[Collection("Game statics")]
public sealed class FractionQuestionTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every InlineData row starts from reset
    /// statics.
    /// </summary>
    public FractionQuestionTests() => GameStatics.Reset();

    /// <summary>Builds the level's scene, queues the integer draws and shows its first question.</summary>
    private static (HeadlessRunner Runner, SceneObject Question) Start(FractionLevel level, params int[] draws)
    {
        // The number is part of the scene name ("Level1"), so the name and the build must both
        // come from this numbered copy.
        var numbered = level with { Number = 1 };
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(numbered.SceneName, numbered.Build), seed: 3);
        runner.Load(numbered.SceneName);
        // Queued after the load and before the first frames, because the question draws its
        // numbers during those frames.
        runner.World.Random.Script(draws);
        runner.Frames(2);
        // Single fails when no question or more than one is active, so the tests never read a
        // hidden question.
        var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
        return (runner, question);
    }

    /// <summary>
    /// The denominator of an answer tile stands in its "Number" child, not in one called
    /// "Denominator".
    /// </summary>
    private static string Answer(SceneObject question, int i)
    {
        var tile = question.FindChild("Answer " + i)!;
        return tile.FindChild("Numerator")!.Get<Label>()!.Text + "/" + tile.FindChild("Number")!.Get<Label>()!.Text;
    }

    /// <summary>
    /// Tiles are found by name, so the result follows the candidate index and not the shuffled
    /// order.
    /// </summary>
    private static string[] Answers(SceneObject question) => Enumerable.Range(0, 5).Select(i => Answer(question, i)).ToArray();

    // Draws: numerator, denominator, the pie's turn, r1, r2 (then the shuffle's own).
    [Theory]
    [InlineData(1, 3, 2, 1, new[] { "0/4", "2/2", "1/3", "1/5", "1/1" })]
    [InlineData(1, 2, 2, 1, new[] { "0/3", "2/1", "1/2", "1/4", "1/0" })]
    [InlineData(3, 3, 1, 3, new[] { "2/6", "4/0", "3/3", "3/4", "3/2" })]
    public void A_pictured_fraction_offers_the_five_written_candidates(int n, int d, int r1, int r2, string[] expected)
    {
        // The candidates are (n-1)/(d+r2), (n+1)/(d-r2), n/d, n/(d+r1) and n/(d-r1). For 3/3 with
        // r1 = 1 and r2 = 3 that gives 2/6, 4/0, 3/3, 3/4 and 3/2; a denominator of zero can
        // occur.
        var (_, q) = Start(new FractionLevel(FractionPicture.Pie, 1, 4, 2, 5, Seconds: 20), n, d, 1, r1, r2);

        Assert.Equal(expected, Answers(q));
        var pie = q.FindChild("Picture")!;
        Assert.Equal(d, pie.Children.Count);
        Assert.Equal(n, pie.Children.Count(c => c.Get<Image>()!.Color != Color.White));
    }

    /// <summary>
    /// Only the numerator varies, by one and by two either way, while the denominator stays 10. One
    /// tenth therefore also offers -1/10, and a full cup offers 11/10 and 12/10.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "0/10", "2/10", "1/10", "3/10", "-1/10" })]
    [InlineData(10, new[] { "9/10", "11/10", "10/10", "12/10", "8/10" })]
    public void A_measuring_cup_is_filled_from_the_bottom_and_asks_in_tenths(int tenths, string[] expected)
    {
        // Draws: numerator and denominator (replaced by the cup), the cup's tenths, r1, r2.
        var (_, q) = Start(new FractionLevel(FractionPicture.Cup, 1, 10, 10, 11, Seconds: 20), 1, 10, tenths, 1, 2);

        Assert.Equal(expected, Answers(q));
        // The cup's picture holds only the filled tenths, unlike a pie, which also has white
        // pieces for the rest.
        Assert.Equal(tenths, q.FindChild("Picture")!.Children.Count);
        Assert.True(q.FindChild("Cup")!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 2, new[] { "3/5", "5/5", "4/5", "4/4", "4/6" })]
    [InlineData(3, 2, new[] { "4/5", "6/5", "5/5", "5/4", "5/6" })]
    public void Picture_answers_draw_each_candidate_as_a_pie_of_its_smaller_over_its_larger_number(int n, int n2, string[] written)
    {
        // Draws: n, d = 5, the second numerator, the two question pies' turns, r1, r2, the five answer pies' turns.
        var level = new FractionLevel(FractionPicture.Pie, 1, 4, 5, 6, Seconds: 20, Sum: FractionSum.Sum, PieAnswers: true);
        // The twelve draws follow the order above: n, 5, n2, two turns, r1 = 1, r2 = 2, then five
        // turns for the answer pies.
        var (_, q) = Start(level, n, 5, n2, 1, 1, 1, 2, 1, 1, 1, 1, 1);

        Assert.Equal(written, Answers(q));
        for (int i = 0; i < 5; i++)
        {
            var parts = written[i].Split('/').Select(int.Parse).ToArray();
            // A pie cannot colour more pieces than it has, so 6/5 is drawn as six pieces with five
            // coloured.
            int k = Math.Min(parts[0], parts[1]), m = Math.Max(parts[0], parts[1]);
            var pie = q.FindChild("Pie Answer " + i)!;
            Assert.Equal(m, pie.Children.Count);
            Assert.Equal(k, pie.Children.Count(c => c.Get<Image>()!.Color != Color.White));
            // The written tile is switched off but keeps its text, which is how Answers could
            // still read it above.
            Assert.False(q.FindChild("Answer " + i)!.ActiveSelf);
        }
        // The right candidate carries the ScoretimeActivator and no SetBoolParameterActivator; a
        // wrong one must lack the ScoretimeActivator.
        Assert.NotNull(q.FindChild("Pie Answer 2")!.Get<Tamko.Game.Core.ScoretimeActivator>());
        Assert.Null(q.FindChild("Pie Answer 2")!.Get<Tamko.Game.Core.SetBoolParameterActivator>());
        Assert.Null(q.FindChild("Pie Answer 1")!.Get<Tamko.Game.Core.ScoretimeActivator>());
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(7, 1, 1)]
    [InlineData(11, 1, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(6, 2, 2)]
    [InlineData(8, 2, 2)]
    [InlineData(10, 0, 2)]
    [InlineData(9, 3, 3)]
    [InlineData(12, 3, 3)]
    [InlineData(13, 0, 0)]
    public void Strips_take_their_rows_from_the_denominator(int d, int single, int sums)
    {
        // Divisibility alone does not decide the rows: 6 gets two, 12 gets three. Of these
        // denominators only 10 differs, with no rows for a single fraction and two for sums; 13
        // gets none in either.
        Assert.Equal(single, FractionsController.StripRows(d));
        Assert.Equal(sums, FractionsControllerAddition.StripRows(d));
    }

    [Fact]
    public void A_difference_always_takes_the_smaller_fraction_from_the_greater()
    {
        var level = new FractionLevel(FractionPicture.Strip, 1, 4, 5, 11, Seconds: 20, Sum: FractionSum.Difference) { Number = 1 };
        // Nothing is scripted here, so forty seeds exercise the real draws.
        for (int seed = 1; seed <= 40; seed++)
        {
            var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed: seed).Load(level.SceneName).Frames(2);
            var question = runner.World.FindBehaviour<FractionsControllerAddition>()!;
            // Strictly greater, since equal fractions would leave nothing; with equal denominators
            // the numerators alone decide.
            Assert.True(question.numerator > question.numerator_N2, $"seed {seed}: {question.numerator} - {question.numerator_N2}");
            Assert.True(question.resultNumerator >= 1);
            Assert.Equal(question.denominator, question.denominator_N2);
        }
    }

    [Theory]
    [InlineData(FractionPicture.Pie, 2)]
    [InlineData(FractionPicture.Cup, 1)] // a full first cup leaves no room for a tenth more
    public void A_sum_that_could_pass_one_whole_is_refused_when_the_scene_is_built(FractionPicture picture, int numerator0)
    {
        // The pie's smallest draw is already too much: 2/3 + 2/3 makes 4/3.
        var level = new FractionLevel(picture, numerator0, 5, picture == FractionPicture.Cup ? 10 : 3, picture == FractionPicture.Cup ? 11 : 6, Seconds: 20, Sum: FractionSum.Sum) { Number = 1 };
        var log = Tamko.Platform.Services.GameLog.Silent();
        // With rethrowing off, the failed build comes back as false from LoadNow and as a log
        // line, which must name both the scene and the parameter.
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), log: log, rethrowErrors: false);
        Assert.False(runner.World.Scenes.LoadNow(level.SceneName));
        Assert.Contains(log.Lines, l => l.Contains("scene \"Level1\"") && l.Contains("numerator0"));
    }
}
