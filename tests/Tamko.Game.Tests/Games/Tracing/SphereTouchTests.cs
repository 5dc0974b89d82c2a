/*
 * Checks when a SphereTouch calls its actions as the pointer passes over, rests on or leaves its
 * sphere. Each test builds its own headless world with Scene, aims through At, and counts the
 * entries the action adds to a shared list. The cases differ mainly in which pointer events fall
 * between two calls of Frames.
 */
using System.Numerics;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Tests.Games.Tracing;

public sealed class SphereTouchTests
{
    private static (Platform.Headless.HeadlessRunner Runner, List<int> Touches) Scene()
    {
        var touches = new List<int>();
        var runner = Core.TestWorld.Run(world =>
        {
            var camera = world.Create("Main Camera");
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.Add(new Camera());
            var sphere = world.Create("Sphere");
            sphere.Add(new SphereCollider { Radius = 0.5f });
            var touch = sphere.Add(new SphereTouch());
            // The tests count one entry for each call; none of them reads the 1 or 0 stored in it.
            touch.actions.Add(Binding.Call(touch, t => touches.Add(t.World.Clock.FrameCount > 0 ? 1 : 0)));
        });
        runner.Frames();
        return (runner, touches);
    }

    private static Vector2 At(Platform.Headless.HeadlessRunner runner, float x, float y) => runner.World.MainCamera!.WorldToScreen(new Vector3(x, y, 0));

    [Fact]
    public void A_held_pointer_that_crossed_the_sphere_between_two_frames_touched_it()
    {
        // The path crosses the centre, but both ends lie 3 units out against a radius of 0.5, so
        // looking only at the pointer's position in each frame would miss the sphere.
        var (runner, touches) = Scene();
        runner.World.Pointer.Press(At(runner, -3, 0.2f));
        runner.Frames();
        runner.World.Pointer.Move(At(runner, 3, -0.2f));
        runner.Frames();
        Assert.Single(touches);
    }

    [Fact]
    public void The_way_from_one_stroke_to_the_next_in_the_same_frame_touches_nothing()
    {
        // The strokes cover x -3 to -2 and 3 to 2. Only a line wrongly joined from -2 to 3 would
        // cross the sphere.
        var (runner, touches) = Scene();
        var pointer = runner.World.Pointer;
        pointer.Press(At(runner, -3, 0));
        pointer.Release(At(runner, -2, 0));
        pointer.Press(At(runner, 3, 0));
        pointer.Release(At(runner, 2, 0));
        runner.Frames();
        Assert.Empty(touches);
    }

    [Fact]
    public void Staying_on_the_sphere_is_one_touch_and_coming_back_is_another()
    {
        var (runner, touches) = Scene();
        var pointer = runner.World.Pointer;
        pointer.Press(At(runner, 0, 0));
        runner.Frames(5);
        // About 0.22 from the centre, so still within the radius of 0.5.
        pointer.Move(At(runner, 0.2f, 0.1f));
        runner.Frames(2);
        Assert.Single(touches);
        // A frame has to run with the pointer outside, or the return would not be seen as a second
        // touch.
        pointer.Move(At(runner, 2, 0));
        runner.Frames();
        pointer.Move(At(runner, 0, 0));
        runner.Frames();
        Assert.Equal(2, touches.Count);
    }

    [Fact]
    public void A_pointer_that_is_not_held_touches_nothing_and_a_press_elsewhere_does_not_join_the_last_stroke()
    {
        var (runner, touches) = Scene();
        var pointer = runner.World.Pointer;
        pointer.Move(At(runner, 0, 0));
        runner.Frames(2);
        // A stroke ending left of the sphere, then one starting right of it: the sphere lies between, untouched.
        pointer.Press(At(runner, -3, 0));
        pointer.Release(At(runner, -3, 0));
        runner.Frames();
        pointer.Press(At(runner, 3, 0));
        runner.Frames();
        Assert.Empty(touches);
    }
}
