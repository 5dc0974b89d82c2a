/*
 * Tests the hand that shows a level's gesture, first on small worlds built by TestWorld and then
 * in the real level scenes. Watch records a run frame by frame, so assertions can look for moments
 * such as a press or a pick-up. For the real scenes, AnswerBoxes and DrawnBox work out where
 * things are drawn, poses included, and Overlap compares those boxes with the hint's. Seen decides
 * whether something is visible, because a hint can be active and yet fully faded. The tutorial has
 * no GestureHint and is checked through its own pointer hand and the answer worked out by
 * BoardAnswer.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

[Collection("Game statics")]
public sealed class GestureHintTests() : GameStaticsFolder("hint")
{
    /// <summary>
    /// What the hint shows after one frame. Positions are local ones, and a hint without a carried
    /// copy is noted as not carrying, at the default position.
    /// </summary>
    private sealed record Frame(bool Started, bool Hand, Vector2 HandAt, float HandScale, bool Ring, Vector2 RingAt, bool Carried, Vector2 CarriedAt);

    /// <summary>Runs the hint frame by frame until it has gone, noting what it shows.</summary>
    private static List<Frame> Watch(HeadlessRunner runner, GestureHint hint)
    {
        var frames = new List<Frame>();
        static Vector2 At(SceneObject? o) => o == null ? default : new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        // The limit is 20 seconds at 60 frames a second. A hint that never ends leaves the loop
        // still active, and the callers' check that it has gone then fails.
        for (int i = 0; i < 60 * 20 && hint.Owner.ActiveSelf; i++)
        {
            runner.Frames();
            frames.Add(new Frame(hint.Started, hint.Owner.ActiveSelf, At(hint.Owner), hint.Owner.Pose.Scale.X, hint.ring!.ActiveSelf, At(hint.ring),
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
            // The button stands at the first of the hint's points, so a hint that took pointer
            // input would swallow the tap and leave presses at 0.
            button = SceneKit.Button(world, canvas, "Under", "button.green", 500, 500, 300, 200);
            button.PressActions.Add(Binding.Call(button, _ => presses++));
            hint = GestureHint.Tap(world, canvas, points);
        });
        runner.Seconds(hint!.delay + 0.6);
        runner.Tap(runner.ScreenCentre(button!.Owner));
        Assert.Equal(1, presses);

        // A fresh world lets Watch record the hint from its first frame, as the first run has
        // already used up part of it.
        runner = TestWorld.Run(world => hint = GestureHint.Tap(world, SceneKit.Canvas(world), points));
        var frames = Watch(runner, hint!);
        foreach (var p in points)
        {
            // A press is a frame in which the hand is within one unit of the point and drawn
            // smaller than 0.9 of its size. The ring has to sit on the point exactly.
            Assert.Contains(frames, f => f.Hand && Vector2.Distance(f.HandAt, p) < 1 && f.HandScale < 0.9f);
            Assert.Contains(frames, f => f.Ring && f.RingAt == p);
        }
        // Once the gesture has begun (nothing to wait for here), it lasts as long as it says.
        Assert.InRange(frames.Count(f => f.Started) / 60.0, hint!.TotalSeconds - 0.1, hint.TotalSeconds + 0.1);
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

        var carrying = frames.Where(f => f.Carried).ToList();
        // This comes first because the first and last carrying frames are read by index below.
        Assert.NotEmpty(carrying);
        Assert.True(Vector2.Distance(carrying[0].CarriedAt, from) < 5, $"the copy is first seen at {carrying[0].CarriedAt}");
        Assert.True(Vector2.Distance(carrying[^1].CarriedAt, to) < 5, $"the copy is last seen at {carrying[^1].CarriedAt}");
        // The hand and the copy must share one position in every carrying frame, with no lag
        // between them.
        Assert.All(carrying, f => Assert.Equal(f.HandAt, f.CarriedAt));
        // Two rounds: the copy is picked up twice.
        Assert.Equal(hint!.rounds, frames.Zip(frames.Skip(1)).Count(p => !p.First.Carried && p.Second.Carried));
        Assert.False(hint.Owner.ActiveSelf);
        Assert.False(hint.carried!.ActiveSelf);
    }

    [Fact]
    public void A_choice_waits_for_the_answers_then_wiggles_each_in_turn_beside_the_row_leaving_their_places_and_taps_alone()
    {
        // The tiles' centres from left to right. With tiles 180 wide, the row ends at 1460 + 90 =
        // 1550.
        var xs = new[] { 460f, 710f, 960f, 1210f, 1460f };
        var tiles = new List<SceneObject>();
        GestureHint? hint = null;
        int presses = 0;
        var runner = TestWorld.Run(world =>
        {
            var canvas = SceneKit.Canvas(world);
            // Shuffled: the hint goes by where they stand, left to right.
            foreach (float x in new[] { xs[3], xs[0], xs[4], xs[1], xs[2] })
            {
                var button = SceneKit.Button(world, canvas, "Answer " + tiles.Count, "tile.answer", x, 120, 180, 180);
                button.PressActions.Add(Binding.Call(button, _ => presses++));
                button.Owner.Add(new TappedAnswer());
                // The answers are not on screen yet.
                button.Owner.Get<Image>()!.Enabled = false;
                tiles.Add(button.Owner);
            }
            hint = GestureHint.Choose(world, canvas);
        });
        // Taken before the hint begins and compared at the end. The wiggle may change only the
        // pose, because a changed position or size would move the place where a tap counts.
        var places = tiles.Select(t => (t.LocalPosition, t.Rect!.Size)).ToList();
        // While the answers' images are off, the hint must hold back: not started, the hand at
        // alpha 0 and every tile in its resting pose.
        runner.Seconds(1.5);
        Assert.False(hint!.Started);
        Assert.All(tiles, t => Assert.Equal(Pose.Identity, t.Pose));
        Assert.Equal(0, hint.Owner.Pose.Alpha);
        foreach (var t in tiles) t.Get<Image>()!.Enabled = true;

        // The first frame in which each tile left its resting pose, from which the order of the
        // wiggles is read afterwards.
        var firstWiggle = new Dictionary<SceneObject, int>();
        bool tapped = false;
        for (int frame = 0; frame < 60 * 10 && hint.Owner.ActiveSelf; frame++)
        {
            runner.Frames();
            var wiggling = tiles.Where(t => t.Pose != Pose.Identity).ToList();
            Assert.True(wiggling.Count <= 1, $"frame {frame}: {wiggling.Count} answers wiggle at once");
            foreach (var t in wiggling) firstWiggle.TryAdd(t, frame);
            // The hand never presses: it keeps its size, right of the row with a clear gap.
            Assert.Equal(1f, hint.Owner.Pose.Scale.X);
            // A fully faded hand may be anywhere. A visible one must have its left edge at least
            // half of GestureHint.Gap past the row's end at 1550.
            if (hint.Owner.Pose.Alpha > 0)
                Assert.True(FocusSystem.BoundsOf(hint.Owner).Min.X >= xs[^1] + 90 + GestureHint.Gap / 2, $"frame {frame}: the hand is not beside the row");
            if (wiggling.Count == 1 && !tapped)
            {
                // A wiggling answer still takes a tap where it stands.
                runner.Tap(runner.ScreenCentre(wiggling[0]));
                Assert.Equal(1, presses);
                tapped = true;
            }
        }
        Assert.True(tapped);
        // Comparing whole sequences proves two things: the order runs from left to right although
        // the tiles were created shuffled, and no tile was left out.
        Assert.Equal(tiles.OrderBy(t => t.LocalPosition.X), firstWiggle.OrderBy(p => p.Value).Select(p => p.Key));
        Assert.False(hint.Owner.ActiveSelf);
        Assert.All(tiles, t => Assert.Equal(Pose.Identity, t.Pose));
        Assert.Equal(places, tiles.Select(t => (t.LocalPosition, t.Rect!.Size)).ToList());
    }

    [Fact]
    public void An_answer_shaking_while_it_wiggles_does_both_and_keeps_its_shake_after()
    {
        GestureHint? hint = null;
        Animator? animator = null;
        var runner = TestWorld.Run(world =>
        {
            var canvas = SceneKit.Canvas(world);
            var tile = SceneKit.Button(world, canvas, "Answer", "tile.answer", 960, 120, 180, 180).Owner;
            tile.Add(new TappedAnswer());
            // The shake is bound to the bool "wrong", so the test can start it at a moment of its
            // choosing.
            animator = tile.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 5f, 26f) } });
            hint = GestureHint.Choose(world, canvas);
        });
        for (int i = 0; i < 600 && !hint!.Started; i++) runner.Frames();
        // The half of WiggleSeconds aims at the middle of the wiggle, where the scale differs
        // clearly from 1. At its very start or end the scale check below could fail.
        runner.Seconds(hint!.delay + 0.2 + GestureHint.WiggleSeconds / 2);
        animator!.SetBool("wrong", true);
        runner.Frames(2);
        var pose = animator.Owner.Pose;
        // The two motions are told apart by what they change: the offset comes from the shake and
        // the scale from the wiggle. Both must differ from rest in the same frame, so neither may
        // overwrite the other.
        Assert.NotEqual(0f, pose.Offset.X);
        Assert.NotEqual(1f, pose.Scale.X);
        // A whole WiggleSeconds later the wiggle is over, so the scale is exactly 1 again while
        // the shake still moves the offset.
        runner.Seconds(GestureHint.WiggleSeconds);
        Assert.NotEqual(0f, animator.Owner.Pose.Offset.X);
        Assert.Equal(1f, animator.Owner.Pose.Scale.X);
    }

    public static TheoryData<string> OneLevelOfEachKind()
    {
        var data = new TheoryData<string>();
        // The tutorial flag is part of the key, so the tutorial gets a case of its own beside the
        // ordinary quiz level, although both are QuizLevel.
        foreach (var level in LevelTable.Levels.GroupBy(l => (l.GetType(), l is QuizLevel { Tutorial: true })).Select(g => g.First()))
            data.Add(level.SceneName);
        return data;
    }

    /// <summary>
    /// The boxes of what the hint must leave alone, as they are drawn (their animation poses included): every
    /// answer a tap picks or a finger drags, shown or still waiting to appear. A pad the finger draws on (as big
    /// as a quarter of the screen or more) is no piece.
    /// </summary>
    private static List<(SceneObject Answer, Vector2 Min, Vector2 Max)> AnswerBoxes(World world)
        => world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Rect != null && (o.Get<TappedAnswer>() != null || FocusSystem.IsDraggable(o)))
            .Select(o => { var (min, max) = DrawnBox(o); return (o, min, max); })
            .Where(a => a.o.Get<TappedAnswer>() != null
                || (a.max.X - a.min.X) * (a.max.Y - a.min.Y) < ScreenInfo.CanvasWidth * ScreenInfo.CanvasHeight / 4f)
            .ToList();

    /// <summary>The box around an object's rectangle as it is drawn: its own pose and its parents' applied.</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBox(SceneObject obj)
    {
        var matrix = Matrix4x4.Identity;
        for (var o = obj; o != null; o = o.Parent)
        {
            var pose = o.Pose;
            // System.Numerics multiplies row vectors, so the leftmost factor acts first: the
            // object's pose, then its local matrix, then the same for each parent up to the root.
            // Swapping factors would turn or scale about the wrong point.
            matrix *= Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateRotationZ(pose.Rotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(pose.Offset) * o.LocalMatrix;
        }
        var (lo, hi) = obj.Rect!.LocalBounds();
        // All four corners are needed because a turned rectangle's extremes may lie at any of
        // them. A square of 100 turned by 45 degrees gets a box about 141 wide.
        Vector2[] corners = [lo, hi, new(lo.X, hi.Y), new(hi.X, lo.Y)];
        var points = corners.Select(c => Vector3.Transform(new Vector3(c, 0), matrix)).ToList();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: 0 to 100 and 100 to 200
    /// are apart.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Being active is not enough: an alpha of 0.01 or less on the object or on any parent hides
    /// it. Null counts as unseen, so an absent ring or carried copy needs no check by the caller.
    /// </summary>
    private static bool Seen(SceneObject? obj)
    {
        if (obj is not { ActiveInHierarchy: true }) return false;
        for (var o = obj; o != null; o = o.Parent)
            if (o.Pose.Alpha <= 0.01f) return false;
        return true;
    }

    /// <summary>The number that answers the written question on the board, worked out from what it shows.</summary>
    private static int BoardAnswer(World world)
    {
        static int Number(World w, string name) => int.Parse(w.Find(name)!.Get<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
        int a = Number(world, "First"), b = Number(world, "Second");
        // Any sign other than plus, minus or times is taken as division, in whole numbers: 12 and
        // 3 give 4. Minus and times are each accepted in two spellings.
        return world.Find("Sign")!.Get<Label>()!.Text switch
        {
            "+" => a + b,
            "-" or "\u2212" => a - b,
            "x" or "\u00d7" => a * b,
            _ => a / b,
        };
    }

    public static TheoryData<string, int> EveryLevelAndSeeds()
    {
        var data = new TheoryData<string, int>();
        // The seed follows from the level's number, so level 12 always runs with 19 and a failure
        // can be repeated.
        foreach (var level in LevelTable.Levels) data.Add(level.SceneName, level.Number + 7);
        // The tutorial's right tile lands elsewhere with each shuffle.
        foreach (int seed in new[] { 1, 2, 3, 4, 5 }) data.Add(LevelTable.Tutorial.SceneName, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAndSeeds))]
    public void At_every_moment_of_the_hint_the_hand_covers_no_answer_and_in_the_tutorial_only_the_right_one(string scene, int seed)
    {
        var runner = Game(seed);
        runner.Load(scene);
        var level = LevelTable.Levels.Single(l => l.SceneName == scene);
        bool tutorial = level is QuizLevel { Tutorial: true };
        var hint = runner.World.FindBehaviour<GestureHint>(includeInactive: true);
        // Counts the frames in which the hand was visible. Without it the test would pass for a
        // hint that never appeared.
        int framesSeen = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            runner.Frames();
            var world = runner.World;
            var answers = AnswerBoxes(world);
            if (tutorial)
            {
                var hand = world.Find("Pointer Hand");
                if (!Seen(hand)) continue;
                framesSeen++;
                // Worked out afresh in each visible frame, so the expected tile follows the
                // question on the board at that moment.
                int right = BoardAnswer(world);
                var box = DrawnBox(hand!);
                var covered = answers.Where(a => Overlap(box, (a.Min, a.Max))).ToList();
                // Exactly one tile may be covered: none would mean that the hand points at
                // nothing, and two would leave the child guessing.
                Assert.True(covered.Count == 1, $"frame {frame}: the tutorial's hand covers {covered.Count} tiles");
                Assert.Equal(right.ToString(System.Globalization.CultureInfo.InvariantCulture), covered[0].Answer.FindChild("Number")!.Get<Label>()!.Text);
                // The tutorial's run ends on its 241st visible frame, just over four seconds,
                // without waiting for the hand to go.
                if (framesSeen > 60 * 4) break;
                continue;
            }
            Assert.NotNull(hint);
            // An inactive hint ends the run only after it has been seen, so one that has yet to
            // appear is still waited for.
            if (!hint.Owner.ActiveSelf && framesSeen > 0) break;
            foreach (var shown in new[] { hint.Owner, hint.carried, hint.ring })
            {
                if (!Seen(shown)) continue;
                var box = DrawnBox(shown!);
                // Only the hand is counted and held to the screen's edges. The ring and the
                // carried copy are checked just against the answers.
                if (shown == hint.Owner)
                {
                    framesSeen++;
                    Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= ScreenInfo.CanvasWidth && box.Max.Y <= ScreenInfo.CanvasHeight,
                        $"frame {frame}: the hand at {box} is not wholly on the screen");
                }
                // When nothing overlaps, FirstOrDefault gives a default tuple whose Answer is
                // null, which is what the next check looks for.
                var clash = answers.FirstOrDefault(a => Overlap(box, (a.Min, a.Max)));
                Assert.True(clash.Answer == null,
                    $"frame {frame}: the hint's {shown!.Name} at {box} covers the answer {clash.Answer?.Path} at {(clash.Min, clash.Max)}");
            }
        }
        Assert.True(framesSeen > 30, $"the hand of {scene} was seen in only {framesSeen} frames");
    }

    public static TheoryData<string, bool> OneLevelOfEachPieceGame()
    {
        var data = new TheoryData<string, bool>();
        // One level for each of the five piece games, each run twice: once with the piece lifted
        // by a tap and once with it dragged.
        foreach (var level in LevelTable.Levels.Where(l => l is JigsawLevel or SlotLevel or TableLevel
                     or RankingLevel or DragAnswerLevel).GroupBy(l => l.GetType()).Select(g => g.First()))
            foreach (bool lifted in new[] { true, false })
                data.Add(level.SceneName, lifted);
        return data;
    }

    /// <summary>
    /// While the child holds a piece (lifted by a tap, on its way to a place, or dragged) the hand and what it
    /// carries are out of sight and its rounds wait; once the piece is down they go on to their end.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneLevelOfEachPieceGame))]
    public void The_hand_steps_aside_while_a_piece_is_held_and_comes_back_after(string scene, bool lifted)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 5, preferencesPath: Path.Combine(Dir, "prefs.json"));
        runner.Load(scene).Frames(2);
        var world = runner.World;
        var hint = world.FindBehaviour<GestureHint>(includeInactive: true)!;
        // The piece is taken only once the hand is visible, so that its stepping aside can be
        // observed.
        for (int i = 0; i < 60 * 10 && !Seen(hint.Owner); i++) runner.Frames();
        Assert.True(Seen(hint.Owner), $"the hand of {scene} never showed");
        var piece = world.AllObjects().First(o => o.ActiveInHierarchy && o.Rect != null && FocusSystem.IsDraggable(o)
            && PieceLift.IsPiece(o) && world.Focus.IsReachable(o));
        var at = runner.ScreenCentre(piece);
        // Three times the threshold, so the move surely counts as a drag and not as a shaky tap.
        var moved = at + new Vector2(PointerSystem.DragThreshold * 3, 0);
        if (lifted)
        {
            runner.Tap(piece);
            Assert.Equal(piece, world.Pointer.Lift.Lifted);
        }
        else
        {
            // A frame runs after the press and another after the move, so the pointer handles them
            // as separate steps.
            world.Pointer.Press(at);
            runner.Frames();
            world.Pointer.Move(moved);
            runner.Frames();
        }
        // Read once the piece is held. It must be unchanged after the 180 frames below, which
        // shows that the hint's clock stands still and is not merely hidden.
        float elapsed = hint.elapsed;
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            runner.Frames();
            Assert.True(hint.Owner.ActiveSelf, $"frame {frame}: the hint went away while the piece was held");
            Assert.False(Seen(hint.Owner) || Seen(hint.carried) || Seen(hint.ring), $"frame {frame}: the hint shows while the piece is held");
        }
        Assert.Equal(elapsed, hint.elapsed);
        // A second tap on the lifted piece puts it down, while a dragged one is let go where the
        // pointer last moved.
        if (lifted) runner.Tap(piece);
        else
        {
            world.Pointer.Release(moved);
            runner.Frames();
        }
        Assert.Null(world.Pointer.Lift.Lifted);
        int shown = 0;
        // The hint has 20 seconds to finish its remaining rounds, and its hand must be visible in
        // more than 30 of those frames, half a second.
        for (int i = 0; i < 60 * 20 && hint.Owner.ActiveSelf; i++)
        {
            runner.Frames();
            if (Seen(hint.Owner)) shown++;
        }
        Assert.True(shown > 30, $"the hand came back for only {shown} frames");
        Assert.False(hint.Owner.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(OneLevelOfEachKind))]
    public void Every_level_but_the_tutorial_starts_with_the_hand_showing_its_gesture(string scene)
    {
        var runner = Game(5);
        runner.Load(scene).Frames(2);
        var level = LevelTable.Levels.Single(l => l.SceneName == scene);
        var hint = runner.World.FindBehaviour<GestureHint>(includeInactive: true);
        if (level is QuizLevel { Tutorial: true })
        {
            Assert.Null(hint);
            return;
        }
        Assert.NotNull(hint);
        Assert.True(hint.Owner.ActiveInHierarchy);
        // Games answered by a tap show a tap; the others show their drag.
        Assert.Equal(!level.AnsweredByTap, hint.drag);
        // The hint may wait before it begins, so up to ten seconds are allowed. TotalSeconds is
        // measured from that start, and the extra 0.1 below covers rounding to whole frames.
        for (int i = 0; i < 60 * 10 && !hint.Started; i++) runner.Frames();
        Assert.True(hint.Started, $"the hint of {scene} never began");
        runner.Seconds(hint.TotalSeconds + 0.1);
        Assert.False(hint.Owner.ActiveSelf);
    }
}
