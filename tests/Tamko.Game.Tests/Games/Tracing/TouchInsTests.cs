/*
 * Checks how the brush turns pointer input into stamps, how it thins them out into the paint
 * layer, and how it reports spheres. Each test builds a BrushScene, and most script the pointer,
 * run frames, and then read the stamps, the brush's counters, the maze's mainID or the paint
 * layer. Events sent between two calls of Frames belong to one frame, so several tests put a whole
 * stroke, or two, there. The gap test calls Stamp directly and needs no frames.
 */
using System.Numerics;
using Tamko.Game.Games.Drawing;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Tests.Games.Tracing;

public sealed class TouchInsTests
{
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.05f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.09f, false)]
    [InlineData(0.69f, true)]
    public void A_gap_between_two_stamps_gets_one_stamp_midway_only_from_above_0_1_to_below_0_7(float gap, bool filled)
    {
        // The gap is laid along x only, so it equals the distance between the stamps. The values
        // 0.09 and 0.69 sit just beside the two limits, one outside and one inside.
        var scene = BrushScene.Build();
        var p = new Vector3(1, 1, 0);
        var l = new Vector3(1 + gap, 1, 0);
        scene.Brush.Stamp(p);
        scene.Brush.Stamp(l);

        var stamps = scene.Stamps;
        if (!filled)
        {
            // Too near or too far apart, the two stamps stay as they were, in the order they were
            // made.
            Assert.Equal(new[] { p, l }, stamps);
            return;
        }
        // The midway stamp stands between the two in the list: the newest stays last.
        Assert.Equal(3, stamps.Count);
        Assert.Equal(p, stamps[0]);
        Assert.Equal(l, stamps[2]);
        // For a gap of 0.5 the midway stamp belongs at x 1.25; the small tolerance allows for
        // float rounding.
        Assert.True(Vector3.Distance(stamps[1], new Vector3(1 + gap / 2, 1, 0)) < 1e-5f, $"midway stamp at {stamps[1]}");
    }

    [Fact]
    public void A_pointer_held_still_stamps_once_a_frame_at_depth_10_in_front_of_the_camera_and_counts_them()
    {
        // Stamps at one spot are 0 apart, below the 0.1 limit, so no midway stamps are added and
        // the count equals the number of frames.
        var scene = BrushScene.Build();
        var at = new Vector3(2, -1, 0);
        scene.World.Pointer.Press(scene.Screen(at));
        scene.Runner.Frames(3);

        Assert.Equal(3, scene.Brush.myParticle.Count);
        Assert.All(scene.Stamps, s => Assert.True(Vector3.Distance(s, at) < 1e-3f, $"stamp at {s}"));
        Assert.Equal(3, scene.Brush.listCount);
        scene.World.Pointer.Release(scene.Screen(at));
        // Two frames run after the release but only one stamp is added, so the second shows that
        // painting has stopped.
        scene.Runner.Frames(2);
        Assert.Equal(4, scene.Brush.listCount); // the release frame still had the finger down
    }

    [Fact]
    public void The_bottom_tenth_of_the_screen_and_the_controls_do_not_paint()
    {
        var scene = BrushScene.Build(more: world =>
        {
            // The shield is on the controls layer and lies at the same x and y as the second press
            // below, which must therefore leave no stamp.
            var shield = world.Create("Reset Shield");
            shield.Layer = PaintStage.ControlsLayer;
            shield.LocalPosition = new Vector3(5, 2, 50);
            shield.Add(new BoxCollider { Size = new Vector3(1, 1, 0) });
        });
        // A tenth of 1080 is 108, so 100 and 120 lie on either side of the limit. The last press
        // also shows that the brush still paints after the two refused ones.
        var pointer = scene.World.Pointer;
        // Canvas y 100 of 1080 is in the bottom tenth; y 120 is not.
        pointer.Press(scene.World.CanvasToScreen(new Vector2(900, 100)));
        scene.Runner.Frames();
        Assert.Empty(scene.Brush.myParticle);
        pointer.Release(scene.World.CanvasToScreen(new Vector2(900, 100)));
        pointer.Press(scene.Screen(new Vector3(5, 2, 0)));
        scene.Runner.Frames();
        Assert.Empty(scene.Brush.myParticle);
        pointer.Release(scene.Screen(new Vector3(5, 2, 0)));
        pointer.Press(scene.World.CanvasToScreen(new Vector2(900, 120)));
        scene.Runner.Frames();
        Assert.Single(scene.Brush.myParticle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the move and the release arrive in one frame
    public void A_quick_move_leaves_an_unbroken_trail_and_reports_the_sphere_it_jumped_over(bool releaseWithMove)
    {
        // The sphere lies at the middle of a 6 unit jump, and the pointer is never placed on it in
        // any frame.
        var scene = BrushScene.Build(spheres: [new Vector3(0, 0, 0)]);
        var from = new Vector3(-3, 0, 0);
        var to = new Vector3(3, 0, 0);
        var pointer = scene.World.Pointer;
        pointer.Press(scene.Screen(from));
        scene.Runner.Frames();
        pointer.Move(scene.Screen(to));
        if (releaseWithMove) pointer.Release(scene.Screen(to));
        scene.Runner.Frames();
        if (!releaseWithMove) pointer.Release(scene.Screen(to));
        scene.Runner.Frames(2);

        // Sorted by x, because the order in the list need not follow the trail. With both ends
        // reached and no gap above 0.5, at least 13 stamps are needed.
        var xs = scene.Stamps.Select(s => s.X).Order().ToList();
        Assert.True(xs[0] < -2.99f && xs[^1] > 2.99f, $"trail from {xs[0]} to {xs[^1]}");
        for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] - xs[i - 1] <= 0.5f, $"a gap of {xs[i] - xs[i - 1]} at x {xs[i - 1]}");
        Assert.Equal(2, scene.Maze!.mainID);
    }

    [Fact]
    public void Two_strokes_in_one_frame_are_painted_each_where_it_went_and_nothing_joins_them()
    {
        // The strokes cover x -3 to -1 and 2 to 3. The move to 1 is made with the pointer up, so
        // stamps between -1 and 2 would mean that the strokes were joined or the hover painted.
        var scene = BrushScene.Build();
        var pointer = scene.World.Pointer;
        pointer.Press(scene.Screen(new Vector3(-3, 0, 0)));
        pointer.Move(scene.Screen(new Vector3(-1, 0, 0)));
        pointer.Release(scene.Screen(new Vector3(-1, 0, 0)));
        // Let go, moved on and pressed again, all in the same frame.
        pointer.Move(scene.Screen(new Vector3(1, 0, 0)));
        pointer.Press(scene.Screen(new Vector3(2, 0, 0)));
        pointer.Move(scene.Screen(new Vector3(3, 0, 0)));
        scene.Runner.Frames();

        var xs = scene.Stamps.Select(s => s.X).Order().ToList();
        Assert.True(xs[0] < -2.99f && xs[^1] > 2.99f, $"strokes from {xs[0]} to {xs[^1]}");
        Assert.DoesNotContain(xs, x => x > -0.99f && x < 1.99f);
    }

    [Fact]
    public void Two_fingers_put_two_stamps_at_the_pointer()
    {
        // Both presses are at the same point, so the count must come from the number of fingers,
        // not from the distance between stamps.
        var scene = BrushScene.Build();
        var at = scene.Screen(new Vector3(1, 1, 0));
        scene.World.Pointer.Press(at);
        scene.World.Pointer.Press(at, pointerId: 1);
        scene.Runner.Frames();
        Assert.Equal(2, scene.Brush.myParticle.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_painting_is_pressed_into_the_paint_and_keeps_only_its_newest_stamps_and_those_over_a_sphere(bool onPaper)
    {
        // Paper with a collider of its own under the scribble, as the free drawing has for its line tools.
        Action<World>? paper = onPaper ? world => world.Create("Paper").Add(new BoxCollider { Size = new Vector3(16, 10, 0) }) : null;
        var scene = BrushScene.Build(withPaint: true, spheres: [new Vector3(4, 3, 0)], more: paper);
        var pointer = scene.World.Pointer;
        // Scribble back and forth for 20 seconds, away from the sphere.
        pointer.Press(scene.Screen(new Vector3(-6, -3, 0)));
        // The sweep keeps x between -6 and 2 and y between -3 and 2, more than 2 units from the
        // sphere at (4, 3), so none of these stamps is held back by it.
        for (int f = 0; f < 1200; f++)
        {
            float t = f / 1200f;
            pointer.Move(scene.Screen(new Vector3(-6 + 8 * MathF.Abs(MathF.Sin(f * 0.05f)), -3 + 5 * t, 0)));
            scene.Runner.Frames();
        }
        // At least one stamp a frame is made, yet few stay as objects. The sum below proves that
        // the others were pressed and not lost.
        Assert.True(scene.Brush.listCount >= 1200, $"{scene.Brush.listCount} stamps");
        Assert.True(scene.Brush.myParticle.Count <= 8, $"{scene.Brush.myParticle.Count} stamps kept as objects");
        Assert.Equal(scene.Brush.listCount, scene.Brush.pressedStamps + scene.Brush.myParticle.Count);
        // The number waiting stops at MaxWaiting, so a long scribble is compared with the smaller
        // of that and the stamp count.
        var paint = scene.World.Find("Painting")!.Get<PaintLayer>()!;
        // Every stamp leaves its paint once: the pressed ones and those still kept as objects.
        Assert.Equal(Math.Min(PaintLayer.MaxWaiting, scene.Brush.listCount), paint.Waiting);

        // Stamps over a sphere that is not due yet stay objects: they report it every frame.
        scene.Maze!.mainID = 0;
        pointer.Move(scene.Screen(new Vector3(4, 3, 0)));
        scene.Runner.Frames(20);
        // The scribble left 8 at most, so 19 or more can only come from stamps kept over the
        // sphere.
        Assert.True(scene.Brush.myParticle.Count >= 19, "the stamps over the sphere are kept");
    }

    [Fact]
    public void Erasing_destroys_every_stamp_and_wipes_the_paint()
    {
        var scene = BrushScene.Build(withPaint: true);
        var pointer = scene.World.Pointer;
        pointer.Press(scene.Screen(new Vector3(-2, 0, 0)));
        for (int i = 1; i <= 10; i++)
        {
            pointer.Move(scene.Screen(new Vector3(-2 + i * 0.3f, 0, 0)));
            scene.Runner.Frames();
        }
        pointer.Release(scene.Screen(new Vector3(1, 0, 0)));
        scene.Runner.Frames();
        var paint = scene.World.Find("Painting")!.Get<PaintLayer>()!;
        // Copied before erasing, since the brush's own list is empty afterwards and a check over
        // it would pass without looking at any stamp.
        var kept = scene.Brush.myParticle.ToList();
        Assert.NotEmpty(kept);

        scene.Brush.KillParticle();
        scene.Runner.Frames();
        Assert.Empty(scene.Brush.myParticle);
        Assert.All(kept, s => Assert.True(s.IsDestroyed));
        Assert.Equal(1, paint.Clears);
        Assert.Equal(0, paint.Waiting);
        Assert.Equal(0, scene.Brush.listCount);
    }
}
