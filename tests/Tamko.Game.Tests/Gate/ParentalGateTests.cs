/*
 * Plays a parental gate without a screen: the gate shows three digits as words, takes three key
 * presses, then passes or shakes and asks a new question. Build loads a one-panel scene with
 * scripted random draws, so a test knows the asked digits beforehand, and returns a Built through
 * which it presses keys and reads the words. A pass shows as a scene change or as a closed panel,
 * depending on loadDestination. Statics are reset before and after each test, and the shared
 * collection keeps xUnit from running these tests in parallel with others that use the same
 * statics.
 */
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Gate;

[Collection("Game statics")]
public sealed class ParentalGateTests : IDisposable
{
    public ParentalGateTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private sealed record Built(HeadlessRunner Runner, ParentalGate Gate, SceneObject Panel, SetBoolParameter Shake, Label[] Texts)
    {
        public string Shown => string.Join(" ", Texts.Select(t => t.Text));

        /// <summary>
        /// Presses all the digits before any frame runs: Press(2, 5, 7) is three presses within one
        /// frame, while three separate calls let the gate run in between.
        /// </summary>
        public void Press(params int[] digits)
        {
            foreach (var d in digits) Keys[d](Gate);
            Runner.Frames();
        }
    }

    /// <summary>
    /// Indexed by digit, so the order must stay 0 to 9; a swapped pair would make the tests press
    /// the wrong key without any error.
    /// </summary>
    private static readonly Action<ParentalGate>[] Keys =
    [
        g => g.Button0(), g => g.Button1(), g => g.Button2(), g => g.Button3(), g => g.Button4(),
        g => g.Button5(), g => g.Button6(), g => g.Button7(), g => g.Button8(), g => g.Button9(),
    ];

    /// <summary>A gate panel with its shake; the first draws of the random source are <paramref name="draws"/>.</summary>
    private static Built Build(bool loadDestination, params int[] draws)
    {
        Built? built = null;
        var scenes = new SceneCatalog()
            .Add("Menu", world =>
            {
                // The texts and the gate are created under the panel, so switching the panel off
                // and on also stops and restarts the gate.
                var panel = world.Create("Gate Panel");
                panel.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 20f) } });
                // Starts disabled, so that finding it enabled later proves a wrong answer switched
                // it on.
                var shake = panel.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });
                var texts = Enumerable.Range(1, 3).Select(i => world.Create("Number " + i, panel).Add(new Label())).ToArray();
                var gate = world.Create("Gate", panel).Add(new ParentalGate
                {
                    numbers = Words.ToArray(),
                    text1 = texts[0].Owner,
                    text2 = texts[1].Owner,
                    text3 = texts[2].Owner,
                    destinationScene = "Grown-ups",
                    loadDestination = loadDestination,
                });
                Assert.Empty(gate.Validate());
                // The runner does not exist yet for this callback to hand over; Build puts it in
                // with a copy of the record once the scene is loaded.
                built = new Built(null!, gate, panel, shake, texts);
            })
            .Add("Grown-ups", _ => { });
        var runner = HeadlessRunner.Create(scenes);
        // Must come before Load, since the first question is drawn as the scene starts. With 2, 5,
        // 7, 1, 3, 6 the first question is 2 5 7 and the next is 1 3 6.
        runner.World.Random.Script(draws);
        runner.Load("Menu").Frames();
        return built! with { Runner = runner };
    }

    [Fact]
    public void The_three_asked_digits_are_different_and_from_0_to_8_and_shown_as_their_words()
    {
        // 3, then 3 again (drawn anew) and 4, then 4 and 3 again and 8.
        var b = Build(true, 3, 3, 4, 4, 3, 8);

        Assert.Equal((3, 4, 8), (b.Gate.key1, b.Gate.key2, b.Gate.key3));
        Assert.Equal("three four eight", b.Shown);
        Assert.Equal(0, b.Gate.keyCounter);
    }

    [Fact]
    public void Digit_9_is_never_asked()
    {
        // No scripted draws here, so the 300 questions come from the random source itself.
        // Range(0, 9) below means nine values from 0, that is 0 to 8.
        var b = Build(true);
        var asked = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            b.Gate.GenerateNumbers();
            Assert.Equal(3, new[] { b.Gate.key1, b.Gate.key2, b.Gate.key3 }.Distinct().Count());
            asked.UnionWith(new[] { b.Gate.key1, b.Gate.key2, b.Gate.key3 });
        }
        Assert.Equal(Enumerable.Range(0, 9), asked.Order());
    }

    /// <summary>
    /// The question is always 2 5 7. The failing rows hold the right keys in a wrong order, a
    /// repeated key, and 9, which no question asks.
    /// </summary>
    public static TheoryData<string, int[], bool> Presses => new()
    {
        { "the asked keys in the asked order", [2, 5, 7], true },
        { "the asked keys in another order", [7, 2, 5], false },
        { "the asked keys backwards", [7, 5, 2], false },
        { "the last two asked keys swapped", [2, 7, 5], false },
        { "a key twice", [2, 2, 5], false },
        { "an unasked key counts as a press", [9, 2, 5], false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Three_presses_decide_the_question(string name, int[] presses, bool passes)
    {
        var b = Build(true, 2, 5, 7, /* the next question */ 1, 3, 6);

        b.Press(presses[0]);
        b.Press(presses[1]);
        // After two presses there must be no verdict yet, even when the first was already wrong,
        // as in 9, 2, 5.
        Assert.True(b.Gate.keyCounter == 2, name);
        Assert.False(b.Shake.Enabled, name);
        b.Press(presses[2]);

        Assert.True(passes == (b.Runner.World.Scenes.CurrentName == "Grown-ups"), name);
        Assert.True(passes != b.Shake.Enabled, name);
        if (!passes)
        {
            Assert.Equal("one three six", b.Shown);
            Assert.Equal(0, b.Gate.keyCounter);
            Assert.Equal(new int[ParentalGate.PressesPerQuestion], b.Gate.pressed);
        }
    }

    [Fact]
    public void After_a_failed_question_the_old_keys_no_longer_pass()
    {
        var b = Build(true, 2, 5, 7, 1, 3, 6, 0, 4, 8);

        // The failed presses end in 2, 5, so the 7 that follows would complete the old 2 5 7 if
        // presses were carried over. Instead 7, 2, 5 count as a full wrong answer to 1 3 6, which
        // brings up 0 4 8.
        b.Press(9, 2, 5);
        b.Press(7);
        b.Press(2);
        b.Press(5);

        Assert.Equal("Menu", b.Runner.World.Scenes.CurrentName);
        Assert.Equal("zero four eight", b.Shown);
    }

    [Fact]
    public void More_presses_in_one_frame_than_the_three_a_question_allows_are_not_taken()
    {
        var b = Build(true, 2, 5, 7, 1, 3, 6);

        // The first three presses, 9, 2, 5, already fail the question. The other three arrive
        // before a frame has run and must not lead to a pass.
        b.Press(9, 2, 5, 7, 0, 1);

        Assert.Equal("Menu", b.Runner.World.Scenes.CurrentName);
        Assert.True(b.Shake.Enabled);
    }

    [Fact]
    public void A_gate_that_does_not_load_closes_its_panel_and_asks_afresh_when_shown_again()
    {
        var b = Build(false, 2, 5, 7, 1, 3, 6);

        b.Press(2, 5, 7);

        Assert.False(b.Panel.ActiveSelf);
        Assert.Equal("Menu", b.Runner.World.Scenes.CurrentName);
        // No frame runs between this and the checks, so the new question has to be drawn during
        // activation itself.
        b.Panel.SetActive(true);
        Assert.Equal("one three six", b.Shown);
        Assert.Equal(0, b.Gate.keyCounter);
    }

    [Theory]
    [InlineData(9, "numbers: needs 10 texts")]
    [InlineData(10, "destinationScene")]
    public void Scene_data_the_gate_cannot_work_with_is_named(int words, string problem)
    {
        // The gate is checked outside any scene. Nine words trigger the complaint about numbers;
        // with all ten the unset destinationScene is still reported. Contains allows other
        // problems in the list.
        var gate = new ParentalGate { numbers = Words.Take(words).ToArray() };
        Assert.Contains(gate.Validate(), p => p.ToString().StartsWith(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// A child tapping the pad at random: three taps, each on any of the ten keys. The gate passes only when the
    /// three taps are the three asked keys in their order, 1 of the 10^3 tap sequences, and never before the third.
    /// </summary>
    [Fact]
    public void Random_tapping_passes_as_rarely_as_chance_allows_and_never_before_the_third_tap()
    {
        var b = Build(false);
        // The fixed seed gives the same taps on every run.
        var child = new Random(84);
        const int tries = 10_000;
        // The standard deviation is the root of 10,000 x 0.001 x 0.999, about 3.16, so five of
        // them above 10 give 26. Five below would be negative, so the lower bound of 1 just
        // demands that some try passed.
        int passes = 0;
        for (int t = 0; t < tries; t++)
        {
            for (int tap = 1; tap <= 3; tap++)
            {
                b.Press(child.Next(10));
                // With loadDestination off, a closed panel is the sign of a pass. It is opened
                // again at once so that the next try has a live gate.
                if (!b.Panel.ActiveSelf)
                {
                    Assert.Equal(3, tap);
                    passes++;
                    b.Panel.SetActive(true);
                }
            }
            // Each try as the first one after a pass: the rests after wrong tries are not what is counted here.
            GateRest.Passed();
        }

        // Expected 10 in 10,000 (1 in 1,000); the bounds are five standard deviations either side, and far under
        // one in a hundred.
        Assert.InRange(passes, 1, 26);
    }
}
