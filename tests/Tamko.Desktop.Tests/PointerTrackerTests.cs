using System.Numerics;
using Tamko.Desktop.Input;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

public class PointerTrackerTests
{
    private readonly HeadlessRunner _runner = HeadlessRunner.Create(TestScene.Catalog()).Load("Test");
    private readonly PointerTracker _tracker = new();

    private World World => _runner.World;
    private Vector2 Go => _runner.ScreenCentre(World.FindPath("Canvas/Go")!);
    private int Presses => World.FindPath("Canvas/Counter")!.Get<Counter>()!.presses;

    private void Frame(MouseSample sample)
    {
        _tracker.Feed(sample, World.Pointer);
        _runner.Frames();
    }

    [Fact]
    public void A_press_and_release_in_separate_frames_is_a_click()
    {
        Frame(new MouseSample(Go, Pressed: true, Released: false, Down: true, TapGesture: true, Wheel: 0));
        Assert.True(World.Pointer.IsDown());
        Frame(new MouseSample(Go, Pressed: false, Released: false, Down: true, TapGesture: false, Wheel: 0));
        Frame(new MouseSample(Go, Pressed: false, Released: true, Down: false, TapGesture: false, Wheel: 0));
        Assert.False(World.Pointer.IsDown());
        Assert.Equal(1, Presses);
    }

    [Fact]
    public void A_tap_whose_press_and_release_fell_into_one_poll_is_not_lost()
    {
        // raylib saw neither edge, only its gesture detector's tap; the frame after shows nothing any more.
        Frame(new MouseSample(Go, Pressed: false, Released: false, Down: false, TapGesture: true, Wheel: 0));
        Frame(new MouseSample(Go, Pressed: false, Released: false, Down: false, TapGesture: false, Wheel: 0));
        Assert.Equal(1, Presses);
        Assert.False(World.Pointer.IsDown());
    }

    [Fact]
    public void A_held_press_is_counted_once_and_a_release_lost_with_the_focus_still_ends_it()
    {
        Frame(new MouseSample(Go, Pressed: true, Released: false, Down: true, TapGesture: true, Wheel: 0));
        Frame(new MouseSample(Go, Pressed: false, Released: false, Down: true, TapGesture: false, Wheel: 0));
        Frame(new MouseSample(Go, Pressed: false, Released: false, Down: false, TapGesture: false, Wheel: 0));
        Assert.Equal(1, Presses);
        Assert.False(_tracker.IsDown);
    }

    [Fact]
    public void Moves_while_held_drag_and_a_release_elsewhere_is_no_click()
    {
        var piece = World.FindPath("Canvas/Piece")!;
        var start = _runner.ScreenCentre(piece);
        Frame(new MouseSample(start, true, false, true, true, 0));
        for (int i = 1; i <= 5; i++)
            Frame(new MouseSample(start + new Vector2(20 * i, 0), false, false, true, false, 0));
        Frame(new MouseSample(start + new Vector2(100, 0), false, true, false, false, 0));
        Assert.True(piece.Get<Draggable>()!.Ended);
        Assert.Equal(0, Presses);
    }
}
