/*
 * Checks the animated hand that shows a child which gesture a level wants. Two tests build a tap
 * or a drag hint on a bare canvas, let Watch record one Frame per step until the hint turns
 * inactive, and search that list for the expected movements. The theory loads real levels instead,
 * one for each kind in LevelTable, and checks that the hint is there, is of the right sort and is
 * gone after its stated time. The tutorial quiz is the exception and must have no hint.
 */
using System.Numerics;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

[Collection("Game statics")]
public sealed class GestureHintTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-hint-").FullName;

    public GestureHintTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// What one frame showed. For a hint without a carried object, Carried is false and CarriedAt
    /// is zero, so read the position only when the flag is set.
    /// </summary>
    private sealed record Frame(bool Hand, Vector2 HandAt, float HandScale, bool Ring, Vector2 RingAt, bool Carried, Vector2 CarriedAt);

    /// <summary>Runs the hint frame by frame until it has gone, noting what it shows.</summary>
    private static List<Frame> Watch(HeadlessRunner runner, GestureHint hint)
    {
        var frames = new List<Frame>();
        static Vector2 At(SceneObject? o) => o == null ? default : new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        // The limit is 20 seconds at 60 frames each, or 1200 frames, so a hint that never goes
        // away fails a later check instead of looping for ever.
        for (int i = 0; i < 60 * 20 && hint.Owner.ActiveSelf; i++)
        {
            runner.Frames();
            // Noted after the frame has run, so when the hint ends by itself the last entry
            // already has Hand false.
            frames.Add(new Frame(hint.Owner.ActiveSelf, At(hint.Owner), hint.Owner.Pose.Scale.X, hint.ring!.ActiveSelf, At(hint.ring),
                hint.carried?.ActiveSelf ?? false, At(hint.carried)));
        }
        return frames;
    }

    [Fact]
    public void A_tap_hint_presses_on_every_point_with_a_ring_lets_taps_through_and_goes_away()
    {
        Vector2[] points = [new(500, 500), new(900, 500), new(1300, 400)];
        GestureHint? hint = null;
        Button? button = null;
        int presses = 0;
        var runner = TestWorld.Run(world =>
        {
            var canvas = SceneKit.Canvas(world);
            button = SceneKit.Button(world, canvas, "Under", "button.green", 500, 500, 300, 200);
            button.PressActions.Add(Binding.Call(button, _ => presses++));
            hint = GestureHint.Tap(world, canvas, points);
        });
        // The button lies under the first point, (500, 500), and is tapped 0.6 seconds after the
        // hint's delay; a hint that caught the tap would leave presses at 0.
        runner.Seconds(hint!.delay + 0.6);
        runner.Tap(runner.ScreenCentre(button!.Owner));
        Assert.Equal(1, presses);

        // A fresh world, because Watch has to see the hint from its first frame and the first
        // world has already played part of it.
        runner = TestWorld.Run(world => hint = GestureHint.Tap(world, SceneKit.Canvas(world), points));
        var frames = Watch(runner, hint!);
        foreach (var p in points)
        {
            // A scale below 0.9 within one unit of the point is taken as the press. The ring has
            // no such tolerance and must sit exactly on the point.
            Assert.Contains(frames, f => f.Hand && Vector2.Distance(f.HandAt, p) < 1 && f.HandScale < 0.9f);
            Assert.Contains(frames, f => f.Ring && f.RingAt == p);
        }
        // Frames divided by 60 give seconds, with six frames of tolerance either way: 300 frames
        // are 5.0 seconds and pass for a total from 4.9 to 5.1.
        Assert.InRange(frames.Count / 60.0, hint!.TotalSeconds - 0.1, hint.TotalSeconds + 0.1);
        Assert.False(hint.Owner.ActiveSelf);
        Assert.False(hint.ring!.ActiveSelf);
    }

    [Fact]
    public void A_drag_hint_carries_a_copy_from_the_start_to_the_end_in_each_round_and_goes_away()
    {
        var (from, to) = (new Vector2(400, 300), new Vector2(1400, 700));
        GestureHint? hint = null;
        var runner = TestWorld.Run(world => hint = GestureHint.Drag(world, SceneKit.Canvas(world), from, to, new Sprite("apple"), new Vector2(150, 150)));
        var frames = Watch(runner, hint!);

        // With only the visible frames kept, the first entry is the pick-up of the first round and
        // the last is the drop of the final one.
        var carrying = frames.Where(f => f.Carried).ToList();
        Assert.NotEmpty(carrying);
        Assert.True(Vector2.Distance(carrying[0].CarriedAt, from) < 5, $"the copy is first seen at {carrying[0].CarriedAt}");
        Assert.True(Vector2.Distance(carrying[^1].CarriedAt, to) < 5, $"the copy is last seen at {carrying[^1].CarriedAt}");
        // Exact equality, so the copy may not trail the hand by even one frame.
        Assert.All(carrying, f => Assert.Equal(f.HandAt, f.CarriedAt));
        // Two rounds: the copy is picked up twice.
        Assert.Equal(hint!.rounds, frames.Zip(frames.Skip(1)).Count(p => !p.First.Carried && p.Second.Carried));
        Assert.False(hint.Owner.ActiveSelf);
        Assert.False(hint.carried!.ActiveSelf);
    }

    public static TheoryData<string> OneLevelOfEachKind()
    {
        var data = new TheoryData<string>();
        // The key joins the type with the tutorial flag, so the tutorial is tested beside an
        // ordinary QuizLevel and not in place of it. The first level of each group stands for the
        // rest.
        foreach (var level in LevelTable.Levels.GroupBy(l => (l.GetType(), l is QuizLevel { Tutorial: true })).Select(g => g.First()))
            data.Add(level.SceneName);
        return data;
    }

    /// <summary>
    /// A new kind of level is picked up through LevelTable by itself, but one answered by a tap
    /// must also be named in the type list below, because kinds not listed there are expected to
    /// show a drag.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneLevelOfEachKind))]
    public void Every_level_but_the_tutorial_starts_with_the_hand_showing_its_gesture(string scene)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 5, preferencesPath: Path.Combine(_dir, "prefs.json"));
        runner.Load(scene).Frames(2);
        var level = LevelTable.Levels.Single(l => l.SceneName == scene);
        // Inactive objects are searched too, so null for the tutorial means that no hint exists,
        // not that one is switched off.
        var hint = runner.World.FindBehaviour<GestureHint>(includeInactive: true);
        if (level is QuizLevel { Tutorial: true })
        {
            Assert.Null(hint);
            return;
        }
        Assert.NotNull(hint);
        Assert.True(hint.Owner.ActiveInHierarchy);
        // Games answered by a tap show a tap; the others show their drag.
        Assert.Equal(level is not (QuizLevel or Tamko.Game.Games.Fractions.FractionLevel
            or Tamko.Game.Games.AdditionObjects.AdditionLevel or Tamko.Game.Games.AdditionObjects.PictureAdditionLevel
            or Tamko.Game.Games.SubtractionObjects.PictureSubtractionLevel
            or Tamko.Game.Games.Multiplication.CharacterMultiplicationLevel or Tamko.Game.Games.Multiplication.GroupMultiplicationLevel
            or Tamko.Game.Games.Division.SharingDivisionLevel or Tamko.Game.Games.Division.PieceDivisionLevel
            or Tamko.Game.Games.Counting.CountLevel or Tamko.Game.Games.Counting.FingerLevel or Tamko.Game.Games.Clocks.ClockLevel
            or Tamko.Game.Games.Ordering.OrderLevel or Tamko.Game.Games.Patterns.PatternLevel
            or Tamko.Game.Games.Balance.BalanceLevel
            or Tamko.Game.Games.Memory.MemoryLevel or Tamko.Game.Games.ColourByNumber.ColourLevel
            or Tamko.Game.Games.Colouring.ColouringLevel or Tamko.Game.Games.Colouring.PickLevel
            or ReviewLevel), hint.drag);
        // Two frames have already run and a tenth of a second is added, so the hint's total time
        // is over by the check.
        runner.Seconds(hint.TotalSeconds + 0.1);
        Assert.False(hint.Owner.ActiveSelf);
    }
}
