/*
 * Checks the summary of pointer input that World.Pointer offers for each frame. Tests queue
 * presses, moves and releases, run a frame and read pointer.Frame, which describes what was queued
 * since the frame before.
 */
using System.Numerics;
using Tamko.Platform.Headless;

namespace Tamko.Platform.Tests.Input;

public sealed class PointerFrameTests
{
    private readonly HeadlessRunner _run = Worlds.Run();

    private static readonly Vector2 A = new(100, 100), B = new(300, 120), C = new(500, 200);

    [Fact]
    public void A_press_moves_and_release_in_one_frame_are_all_in_that_frame()
    {
        var pointer = _run.World.Pointer;
        pointer.Press(A);
        pointer.Move(B);
        pointer.Move(C);
        pointer.Release(C);
        _run.Frames();

        var frame = pointer.Frame;
        // Held is true if the pointer was down at some time in the frame; Down tells whether it
        // still is at the end.
        Assert.True(frame.Pressed && frame.Released && frame.Held);
        Assert.False(frame.Down);
        Assert.Equal(A, frame.PressPosition);
        Assert.Equal(C, frame.Position);
        // C was both moved to and released at, but appears once.
        Assert.Equal(new[] { A, B, C }, frame.Path);
        Assert.Equal(1, frame.Touches);
    }

    [Fact]
    public void A_pointer_held_still_is_held_at_its_place_and_an_idle_one_has_no_path()
    {
        var pointer = _run.World.Pointer;
        pointer.Press(A);
        _run.Frames();
        // The first frame takes in the press; this one has no new input.
        _run.Frames();
        var frame = pointer.Frame;
        Assert.True(frame.Held && frame.Down);
        Assert.False(frame.Pressed || frame.Released);
        Assert.Equal(new[] { A }, frame.Path);

        pointer.Release(A);
        _run.Frames();
        // Without a press, a move changes Position but adds nothing to Path.
        pointer.Move(B);
        _run.Frames();
        Assert.False(pointer.Frame.Held);
        Assert.Empty(pointer.Frame.Path);
        Assert.Equal(B, pointer.Frame.Position);
    }

    [Fact]
    public void Moves_while_held_are_the_path_and_a_second_finger_counts_as_a_touch()
    {
        var pointer = _run.World.Pointer;
        pointer.Press(A);
        _run.Frames();
        pointer.Move(B);
        pointer.Move(C);
        pointer.Press(C, pointerId: 1);
        _run.Frames();
        // A belongs to the frame before, so the path starts at B.
        Assert.Equal(new[] { B, C }, pointer.Frame.Path);
        Assert.Equal(2, pointer.Frame.Touches);
        // The second finger raises Touches but does not count as a new press.
        Assert.False(pointer.Frame.Pressed);
    }
}
