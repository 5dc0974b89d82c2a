using System.Numerics;
using Tamko.Game.Gate;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using Xunit.Abstractions;

namespace Tamko.Game.Tests.Gate;

/// <summary>Both grown-ups' gates through their real scenes, tapped by a grown-up who errs and by a child at random.</summary>
[Collection("Game statics")]
public sealed class GateRestTests : IDisposable
{
    private readonly ITestOutputHelper _output;

    public GateRestTests(ITestOutputHelper output)
    {
        _output = output;
        GameStatics.Reset();
    }

    public void Dispose() => GameStatics.Reset();

    private static HeadlessRunner Start(string scene, int seed = 5)
    {
        GameStatics.Reset();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: seed);
        return runner.Load(scene).Frames(3);
    }

    /// <summary>What can be tapped on the gate: its keys or its answer tiles.</summary>
    private static IReadOnlyList<SceneObject> Taps(HeadlessRunner runner, string scene) => scene == ParentalGateScene.Name
        ? runner.World.FindBehaviour<ParentalGate>()!.restHidden
        : runner.World.FindBehaviour<ParentalGateMultiplication>()!.answerText;

    private static SceneObject RestClock(HeadlessRunner runner, string scene) => scene == ParentalGateScene.Name
        ? runner.World.FindBehaviour<ParentalGate>()!.restClock!
        : runner.World.FindBehaviour<ParentalGateMultiplication>()!.restClock!;

    /// <summary>One wrong answer: three presses of 9, which is never asked, or a tap on a tile without the product.</summary>
    private static void AnswerWrong(HeadlessRunner runner, string scene)
    {
        if (scene == ParentalGateScene.Name)
            for (int i = 0; i < 3; i++) runner.Tap(runner.Find("Canvas/Gate Panel/Key 9"));
        else
            runner.Tap(runner.World.FindBehaviour<ParentalGateMultiplication>()!.answerText[0]);
        runner.Frames();
    }

    private static void AnswerRight(HeadlessRunner runner, string scene)
    {
        if (scene == ParentalGateScene.Name)
        {
            var gate = runner.World.FindBehaviour<ParentalGate>()!;
            foreach (var key in new[] { gate.key1, gate.key2, gate.key3 }) runner.Tap(runner.Find("Canvas/Gate Panel/Key " + key));
        }
        else
            runner.Tap(runner.World.FindBehaviour<ParentalGateMultiplication>()!.answerText[2]);
        runner.Seconds(1);
    }

    private static string ClockShown(HeadlessRunner runner, string scene)
    {
        var clock = RestClock(runner, scene);
        return clock.ActiveInHierarchy ? clock.GetInChildren<Label>()!.Text : "";
    }

    public static TheoryData<string> Gates => new() { ParentalGateScene.Name, ParentalGateMultiplicationScene.Name };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Three_wrong_answers_rest_the_gate_a_minute_each_further_one_twice_as_long_up_to_ten_and_a_pass_ends_it(string scene)
    {
        var runner = Start(scene);
        runner.FrameSeconds = 0.25;
        var spots = Taps(runner, scene).Select(runner.ScreenCentre).ToArray();

        AnswerWrong(runner, scene);
        AnswerWrong(runner, scene);
        Assert.Equal("", ClockShown(runner, scene));
        AnswerWrong(runner, scene);

        foreach (var (rest, shown) in new[] { (60, "1:00"), (120, "2:00"), (240, "4:00"), (480, "8:00"), (600, "10:00"), (600, "10:00") })
        {
            double began = runner.World.Clock.RealTime;
            Assert.Equal(shown, ClockShown(runner, scene));
            Assert.All(Taps(runner, scene), t => Assert.False(t.ActiveInHierarchy));
            // Taps where the keys or tiles were are not taken.
            foreach (var spot in spots) runner.Tap(spot);
            runner.Seconds(began + rest - 0.5 - runner.World.Clock.RealTime);
            Assert.Equal("0:01", ClockShown(runner, scene));
            Assert.All(Taps(runner, scene), t => Assert.False(t.ActiveInHierarchy));
            runner.Seconds(0.5);
            Assert.Equal("", ClockShown(runner, scene));
            Assert.All(Taps(runner, scene), t => Assert.True(t.ActiveInHierarchy));
            Assert.Equal(scene, runner.World.Scenes.CurrentName);
            AnswerWrong(runner, scene);
        }

        runner.Seconds(600);
        AnswerRight(runner, scene);
        // The multiplication gate's pass leads on to the digit gate.
        if (scene == ParentalGateMultiplicationScene.Name)
        {
            Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);
            AnswerRight(runner, ParentalGateScene.Name);
        }
        Assert.Equal(GrownUpsScene.Name, runner.World.Scenes.CurrentName);
        runner.Load(scene).Frames(3);
        AnswerWrong(runner, scene);
        AnswerWrong(runner, scene);
        Assert.Equal("", ClockShown(runner, scene));
        AnswerWrong(runner, scene);
        Assert.Equal("1:00", ClockShown(runner, scene));
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_rest_goes_on_when_the_gate_is_left_and_opened_again_or_the_other_gate_is_opened(string scene)
    {
        var runner = Start(scene);
        for (int i = 0; i < 3; i++) AnswerWrong(runner, scene);
        runner.Seconds(10);

        foreach (var next in new[] { scene, scene == ParentalGateScene.Name ? ParentalGateMultiplicationScene.Name : ParentalGateScene.Name })
        {
            runner.Load(next).Frames();
            Assert.Equal("0:50", ClockShown(runner, next));
            Assert.All(Taps(runner, next), t => Assert.False(t.ActiveInHierarchy));
        }
    }

    [Fact]
    public void The_multiplication_gate_opened_again_while_it_rests_takes_no_tap_even_in_its_first_frame()
    {
        var scene = ParentalGateMultiplicationScene.Name;
        var runner = Start(scene);
        // The tiles move between these five slots, so one of the five taps is always on the product.
        var spots = Taps(runner, scene).Select(runner.ScreenCentre).ToArray();
        for (int i = 0; i < 3; i++) AnswerWrong(runner, scene);

        foreach (var spot in spots)
        {
            runner.World.Scenes.Load(scene);
            runner.Frames();
            runner.Tap(spot);
            runner.Seconds(1);
            Assert.Equal(scene, runner.World.Scenes.CurrentName);
        }
    }

    /// <summary>
    /// A child mashing the gate's panel for ten minutes, eight taps a second anywhere on it (on the digit gate's
    /// panel once the multiplication gate lets them on to it), in a thousand seeded runs. The rests let through six
    /// answers at most on a gate (three at once, then one after each rest of one, two and four minutes). Three
    /// random taps are the asked keys in their order once in a thousand, so six tries on the digit gate pass some
    /// 0.6 % of runs; the multiplication gate passes 74 % of runs by itself, and then the digit gate must be passed
    /// too. Either way far fewer than one run in a hundred gets through.
    /// </summary>
    [Theory]
    [InlineData("ParentalGate", 1000, 6, 0.006)]
    [InlineData("ParentalGateMultiplication", 1000, 6, 0.0044)]
    public void Random_tapping_for_ten_minutes_passes_in_under_one_run_in_a_hundred(string scene, int runs, int mostAnswers, double chance)
    {
        int passes = 0;
        for (int run = 0; run < runs; run++)
        {
            var runner = Start(scene, seed: 1000 + run);
            runner.FrameSeconds = 0.125;
            var child = new Random(run);
            SceneObject? panel = null;
            for (int tap = 0; tap < 600 * 8 && runner.World.Scenes.CurrentName != GrownUpsScene.Name; tap++)
            {
                if (panel is not { ActiveInHierarchy: true }) panel = runner.World.Find("Gate Panel");
                if (panel == null) { runner.Frames(); continue; }
                var (min, max) = panel.Rect!.LocalBounds();
                var local = new Vector3(min.X + child.NextSingle() * (max.X - min.X), min.Y + child.NextSingle() * (max.Y - min.Y), 0);
                var point = panel.TransformPoint(local);
                runner.Tap(runner.World.CanvasToScreen(new Vector2(point.X, point.Y)));
            }
            runner.Seconds(1);
            if (runner.World.Scenes.CurrentName == GrownUpsScene.Name) passes++;
            else Assert.InRange(GateRest.wrongInARow, scene == ParentalGateScene.Name ? GateRest.WrongAnswersBeforeRest : 0, mostAnswers);
        }

        _output.WriteLine($"{scene}: {passes} of {runs} runs passed");
        Assert.True(passes * 100 < runs, $"{passes} of {runs} runs passed");
        // And no more than five standard deviations above what chance gives.
        Assert.InRange(passes, 0, runs * chance + 5 * Math.Sqrt(runs * chance * (1 - chance)));
    }
}
