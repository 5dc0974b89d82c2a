/*
 * Checks the counting question: how it draws its count and wrong answers, lays out its pictures,
 * reveals them over time and reports bad settings. Most tests build one question through the
 * shared parts, script the world's random numbers and run a frame, in which the question starts
 * and uses them. The draws come in a fixed order, so a script must follow it: the count, two
 * offsets, four for the shuffle, the kind of picture, then those for the pictures. The tests then
 * read the controller's public fields and the objects it made.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Counting.CountingParts;

namespace Tamko.Game.Tests.Games.Counting;

public sealed class CountTests
{
    /// <summary>
    /// The script has to be in place before the first frame, since the question takes its draws
    /// when it starts there. With no draws given, the test depends on nothing but the ranges.
    /// </summary>
    private static (HeadlessRunner Runner, Count Count) Build(Action<Count> configure, params int[] draws)
    {
        Count count = null!;
        var runner = TestWorld.Run(world => count = Question<Count>(world, null, configure));
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, count);
    }

    private static int[] Candidates(Count c) => [c.anumber0, c.anumber1, c.anumber2, c.anumber3, c.anumber4];

    /// <summary>
    /// With count c and offsets r1 and r2 the candidates are |c − r1|, |c − r2|, c, c + r1 and c +
    /// r2, in the order of the answer objects. For 7 with offsets 1 and 3 that is 6, 4, 7, 8 and
    /// 10. Object 2 holds the count itself, and two wrong answers may be equal, as in the first
    /// case.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, new[] { 2, 2, 1, 3, 4 })]   // |1 − 2| is the count itself, so it becomes 2; |1 − 3| is 2 by the plain rule
    [InlineData(1, 1, 2, new[] { 0, 2, 1, 2, 3 })]   // a count equal to an offset shows a candidate 0
    [InlineData(3, 3, 1, new[] { 0, 2, 3, 6, 4 })]
    [InlineData(7, 1, 3, new[] { 6, 4, 7, 8, 10 })]
    public void The_candidates_stand_around_the_count(int result, int r1, int r2, int[] expected)
    {
        // The upper bound is exclusive, so this range leaves the scripted count as the only
        // possible one.
        var (_, count) = Build(c => { c.range1 = result; c.range2 = result + 1; }, result, r1, r2);

        Assert.Equal(result, count.result);
        Assert.Equal(expected, Candidates(count));
        Assert.Equal(expected.Select(n => n.ToString()).ToArray(), Labels(count.answerText));
    }

    [Fact]
    public void The_second_offset_is_drawn_again_until_it_differs()
    {
        // The count is 5 and the first offset 2. The next two draws repeat that 2 and are refused,
        // and the 1 is taken, which gives 5 − 2, 5 − 1, 5, 5 + 2 and 5 + 1.
        var (_, count) = Build(_ => { }, 5, 2, 2, 2, 1);

        Assert.Equal((2, 1), (count.r1, count.r2));
        Assert.Equal(new[] { 3, 4, 5, 7, 6 }, Candidates(count));
    }

    [Theory]
    [InlineData(4, new[] { 4, 4, 6 }, 6)]   // the previous count comes up twice and is drawn again
    [InlineData(4, new[] { 3 }, 3)]
    [InlineData(0, new[] { 8 }, 8)]
    public void The_repeat_guard_never_asks_the_previous_count_again_and_stores_the_new_one(int previous, int[] draws, int expected)
    {
        Count count = null!;
        QuestionLoader01 player = null!;
        var runner = TestWorld.Loose(world =>
        {
            var playerObject = world.Create("Player");
            // The loader is disabled and serves here only as the parent's store for the previous
            // count, which the question reads and then overwrites.
            player = playerObject.Add(new QuestionLoader01 { lastResult = previous, Enabled = false });
            count = Question<Count>(world, playerObject, _ => { });
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);

        Assert.Equal(expected, count.result);
        Assert.Equal(expected, player.lastResult);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_question_makes_one_hidden_picture_per_count_and_spacers_only_when_scattered(bool mixed, bool scattered)
    {
        var (_, count) = Build(c => { c.mixed = mixed; c.randomPos = scattered; c.range1 = 6; c.range2 = 7; });

        var pictures = count.questionsList.Where(o => o.Name != "Spacer").ToList();
        var spacers = count.questionsList.Where(o => o.Name == "Spacer").ToList();
        Assert.Equal(6, pictures.Count);
        Assert.All(count.questionsList, o => Assert.Same(count.Owner, o.Parent));
        if (!scattered)
        {
            Assert.Empty(spacers);
            Assert.All(pictures, p => Assert.Equal(new System.Numerics.Vector3(0.4f), p.LocalScale));
        }
        else
        {
            Assert.All(pictures, p =>
            {
                Assert.InRange(p.LocalScale.X, 0.3f, 0.7f);
                Assert.InRange(p.Rect!.Pivot.X, 0.3f, 0.7f);
                Assert.InRange(p.Rect!.Pivot.Y, 0.3f, 0.7f);
            });
            Assert.All(spacers, s => Assert.Equal(new System.Numerics.Vector3(0.4f), s.LocalScale));
        }
        // Unmixed questions show one kind only, the one chosen for the question.
        if (!mixed) Assert.Single(pictures.Select(p => p.Name).Distinct(), count.item!.Name);
        // Hidden at first: only the images of spacers show from the start.
        Assert.All(pictures, p => Assert.False(p.Get<Image>()!.Enabled));
    }

    [Fact]
    public void Scattered_pictures_are_each_followed_by_the_drawn_number_of_spacers()
    {
        // Count 2; offsets; the shuffle's four draws; the kind; then per picture: kind, size, pivot x, pivot y, spacers.
        var (_, count) = Build(c => { c.mixed = true; c.randomPos = true; c.range1 = 2; c.range2 = 3; },
            2, 1, 2, 0, 0, 0, 0, 1, 0, 3, 2, 0);

        // After the question's own kind, the script's last four numbers are 0 and 3 for an apple
        // with three spacers, then 2 and 0 for a car with none. Sizes and pivots use up none of
        // the scripted integers.
        Assert.Equal(new[] { "apple", "Spacer", "Spacer", "Spacer", "car" }, count.questionsList.Select(o => o.Name).ToArray());
    }

    [Fact]
    public void The_pictures_pop_in_one_by_one_with_their_sound_and_spacers_come_without_a_wait()
    {
        // Unmixed pictures draw no kind of their own, so after the shuffle and the single kind the
        // last three numbers are the spacers: 2, 0 and 0.
        var (runner, count) = Build(c => { c.mixed = false; c.randomPos = true; c.range1 = 3; c.range2 = 4; },
            3, 1, 2, 0, 0, 0, 0, 0, 2, 0, 0);
        var pictures = count.questionsList.Where(o => o.Name != "Spacer").ToList();
        Assert.Equal(3, pictures.Count);

        // Each picture waits 0.2 s before it appears; the two spacers after the first one add no wait.
        int Shown() => pictures.Count(p => p.Get<Image>()!.Enabled);
        // The checks fall between the appearances: at 0.1, 0.25, 0.45 and 0.65 s, with pictures
        // due at 0.2, 0.4 and 0.6 s.
        runner.Seconds(0.1);
        Assert.Equal(0, Shown());
        runner.Seconds(0.15);
        Assert.Equal(1, Shown());
        Assert.True(pictures[0].Get<ShowMotion>()!.Enabled);
        runner.Seconds(0.2);
        Assert.Equal(2, Shown());
        runner.Seconds(0.2);
        Assert.Equal(3, Shown());
        Assert.Equal(3, runner.Audio!.Starts.Count(p => p.Clip == "pop"));
    }

    [Fact]
    public void The_tutorial_marker_sits_on_the_right_answer_wherever_the_shuffle_put_it()
    {
        var marker = new SceneObject("Marker") { LocalPosition = new System.Numerics.Vector3(30, 30, 0) };
        Count count = null!;
        var runner = TestWorld.Run(world =>
        {
            count = Question<Count>(world, null, _ => { });
            // These settings can still be changed after the controller is added, because it reads
            // them only when it starts in the frame below.
            var settings = count.Owner.Get<Scoretime>()!;
            settings.tutorialMode = true;
            settings.highlight = marker;
        });
        runner.Frames(1);

        var copy = count.answerText[2].FindChild("Marker")!;
        Assert.Equal(System.Numerics.Vector3.Zero, copy.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1.5f), copy.LocalScale);
        // Answer 2 has to have left its own place, or the test could not tell a marker that
        // follows the answer from one put at a fixed spot.
        Assert.NotEqual(Positions[2], count.answerText[2].LocalPosition);
        Assert.Contains(count.answerText[2].LocalPosition, Positions);
    }

    [Fact]
    public void Right_answer_raises_the_question_flag_and_a_wrong_one_only_logs()
    {
        var (runner, count) = Build(_ => { });
        var settings = count.Owner.Get<Scoretime>()!;

        count.WrongAnswer();
        Assert.False(settings.ok);
        Assert.Contains("WrongAnswer", runner.World.Log.Lines);
        count.RightAnswer();
        Assert.True(settings.ok);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // The range −1 to −2 breaks two rules at once: the lower bound is negative, and the range
        // holds no count at all. The bare item and the missing spacer add two more problems.
        var count = new Count { range1 = -1, range2 = -2, randomPos = true, items = [new SceneObject("Bare")] };
        new SceneObject("Question").Add(count);

        var problems = count.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerText: needs 5 answer objects, has 0", problems);
        Assert.Contains("Scoretime: Count needs a Scoretime on its own object", problems);
        Assert.Contains(problems, p => p.StartsWith("items[0] \"Bare\": needs an image and a PlayAudio"));
        Assert.Contains("range1: a count cannot be negative, is -1", problems);
        Assert.Contains("range2: needs a count from range1 to range2 − 1, has range1 -1 and range2 -2", problems);
        Assert.Contains("emptyObject: a scattered question needs a spacer, has none", problems);
        // The exact number also catches a problem that is reported twice or without cause.
        Assert.Equal(6, problems.Length);
    }
}
