/*
 * Checks the multiplication gate: the question it draws, its five candidates, the shuffling of
 * their slots, and what a right or wrong answer does. Build scripts the random draws, then loads a
 * small scene with the gate wired to five answers, so each question is known beforehand. The tests
 * answer by enabling an activator on an answer object instead of tapping. Time then moves only
 * through the runner's Frames and Seconds.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Gate;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the game's static
/// state is shared. It also creates the class anew for each case, so the constructor and Dispose
/// reset that state around every one.
/// </summary>
[Collection("Game statics")]
public sealed class ParentalGateMultiplicationTests : IDisposable
{
    public ParentalGateMultiplicationTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Each slot has its own x, from 0 to 400, so sorting by x gives one definite order.
    /// </summary>
    private static readonly Vector3[] Slots = Enumerable.Range(0, 5).Select(i => new Vector3(100 * i, 50, 0)).ToArray();

    private sealed record Built(HeadlessRunner Runner, ParentalGateMultiplication Gate, Scoretime Settings, Label First, Label Second)
    {
        /// <summary>
        /// Read in answer order, not by position on screen, so the shuffle does not change this
        /// text.
        /// </summary>
        public string Candidates => string.Join(" ", Gate.answerText.Select(a => a.GetInChildren<Label>()!.Text));
        public SceneObject Answer(int i) => Gate.answerText[i];
    }

    /// <summary>An answer object as the scenes make one: a label, both reporters switched off, and a shake.</summary>
    private static SceneObject Answer(World world, SceneObject question, int index, Scoretime settings)
    {
        var answer = world.Create("Answer " + index, question);
        world.Create("Number", answer).Add(new Label());
        answer.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 20f) } });
        // Starts disabled, so finding it enabled later shows that a wrong answer set off the
        // shake.
        var shake = answer.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });
        answer.Add(new ScoretimeActivator { st = settings, Enabled = false });
        answer.Add(new SetBoolParameterActivator { sbp = shake, Enabled = false });
        return answer;
    }

    /// <summary>
    /// Draws are used in order: the first factor, r1 and r2 for a question, then those of the
    /// shuffle. They must be scripted before Load, because the gate asks its first question while
    /// the scene starts.
    /// </summary>
    private static Built Build(params int[] draws)
    {
        // Filled in by the scene's build callback during Load. The runner is added afterwards, so
        // Runner is null until Build returns.
        Built? built = null;
        var scenes = new SceneCatalog()
            .Add("Gate", world =>
            {
                var question = world.Create("Question");
                var settings = question.Add(new Scoretime());
                var first = world.Create("First", question).Add(new Label());
                var second = world.Create("Second", question).Add(new Label());
                var gate = question.Add(new ParentalGateMultiplication
                {
                    questionText1 = first.Owner,
                    questionText2 = second.Owner,
                    loadScene = "Grown-ups",
                });
                for (int i = 0; i < 5; i++) gate.answerText.Add(Answer(world, question, i, settings));
                gate.positionList.AddRange(Slots);
                Assert.Empty(gate.Validate());
                built = new Built(null!, gate, settings, first, second);
            })
            .Add("Grown-ups", _ => { });
        var runner = HeadlessRunner.Create(scenes);
        runner.World.Random.Script(draws);
        runner.Load("Gate").Frames();
        return built! with { Runner = runner };
    }

    /// <summary>
    /// The wrong candidates lie 5 * r1 and 5 * r2 below and above the product: 4 with 1 and 3 gives
    /// 20 - 5, 20 - 15, 20, 20 + 5, 20 + 15. Negative results lose their sign. For 1 with 2, 5 - 10
    /// would then show the product 5 again, and 6 is expected instead. Wrong candidates may repeat
    /// each other, as in the row for 0.
    /// </summary>
    public static TheoryData<int, int, int, string> Questions => new()
    {
        // first factor, r1, r2, the five candidates in answer order
        { 4, 1, 3, "15 5 20 25 35" },
        { 1, 2, 3, "6 10 5 15 20" },
        { 0, 1, 2, "5 10 0 5 10" },
        { 9, 3, 1, "30 40 45 60 50" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void The_question_times_five_and_its_five_candidates(int first, int r1, int r2, string candidates)
    {
        var b = Build(first, r1, r2);

        Assert.Equal((first.ToString(), "5"), (b.First.Text, b.Second.Text));
        Assert.Equal(first * 5, b.Gate.result);
        Assert.Equal(candidates, b.Candidates);
    }

    [Fact]
    public void Only_answer_2_can_pass_and_every_answer_leaves_its_own_slot()
    {
        var b = Build(4, 1, 3);

        // Every answer was built with both activators, so a missing one shows that the gate
        // removed it.
        for (int i = 0; i < 5; i++)
        {
            var answer = b.Answer(i);
            Assert.Equal(i == 2, answer.Get<ScoretimeActivator>() != null);
            Assert.Equal(i != 2, answer.Get<SetBoolParameterActivator>() != null);
            Assert.NotEqual(Slots[i], answer.LocalPosition);
        }
        // The same five positions must come back, so no slot is lost or used twice.
        Assert.Equal(Slots.OrderBy(s => s.X), b.Gate.answerText.Select(a => a.LocalPosition).OrderBy(s => s.X));
    }

    [Fact]
    public void The_right_answer_opens_the_scene_half_a_second_later_and_only_once()
    {
        var b = Build(4, 1, 3);
        int loads = b.Runner.World.Scenes.LoadCount;

        b.Answer(2).Get<ScoretimeActivator>()!.Enabled = true;
        b.Runner.Frames();
        // The checks at about 0.4 and 0.6 seconds enclose the half second delay.
        b.Runner.Seconds(0.4);
        Assert.Equal("Gate", b.Runner.World.Scenes.CurrentName);
        b.Runner.Seconds(0.2);

        Assert.Equal("Grown-ups", b.Runner.World.Scenes.CurrentName);
        Assert.Equal(loads + 1, b.Runner.World.Scenes.LoadCount);
    }

    [Fact]
    public void A_wrong_answer_shakes_and_asks_a_new_question_and_so_does_switching_the_gate_on_again()
    {
        // The shuffle takes four draws after each question's three.
        var b = Build(4, 1, 3, 0, 0, 0, 0, 7, 2, 1, 0, 0, 0, 0, 2, 3, 1);

        b.Answer(0).Get<SetBoolParameterActivator>()!.Enabled = true;
        b.Runner.Frames();
        Assert.True(b.Answer(0).Get<SetBoolParameter>()!.Enabled);
        Assert.Equal("25 30 35 45 40", b.Candidates);
        Assert.Equal(("7", 35), (b.First.Text, b.Gate.result));
        // A second later the candidates are unchanged, so one wrong answer asks one new question
        // and not one each frame.
        b.Runner.Seconds(1);
        Assert.Equal("Gate", b.Runner.World.Scenes.CurrentName);
        Assert.Equal("25 30 35 45 40", b.Candidates);

        // No frame runs between switching on and the check, so the new question must be asked at
        // once: 2 * 5 = 10 with r1 3 and r2 1.
        b.Gate.Owner.SetActive(false);
        b.Gate.Owner.SetActive(true);

        Assert.Equal("5 5 10 25 15", b.Candidates);
    }
}
