/*
 * Feeds made-up mouse samples to a PointerTracker and checks which presses, clicks and drags reach
 * a headless scene. Frame passes one sample through the tracker into the world's pointer and then
 * runs the scene, so each call stands for one frame of the window. Polled samples carry raylib's
 * view alone; Raw samples add button edges, true for a press and false for a release, which may
 * reach the scene a frame later.
 */
using System.Numerics;
using Tamko.Desktop.Input;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

public class PointerTrackerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so scene, counter and tracker start fresh.
    /// </summary>
    private readonly HeadlessRunner _runner = HeadlessRunner.Create(TestScene.Catalog()).Load("Test");
    private readonly PointerTracker _tracker = new();

    private World World => _runner.World;
    private Vector2 Go => _runner.ScreenCentre(World.FindPath("Canvas/Go")!);
    private int Presses => World.FindPath("Canvas/Counter")!.Get<Counter>()!.presses;

    /// <summary>
    /// Feed comes first: the scene has to find this sample's pointer state when it runs.
    /// </summary>
    private void Frame(MouseSample sample)
    {
        _tracker.Feed(sample, World.Pointer);
        _runner.Frames();
    }

    /// <summary>A frame as raylib alone reports it (no raw button events).</summary>
    private static MouseSample Polled(Vector2 at, bool pressed = false, bool released = false, bool down = false, bool inside = true)
        => new(at, pressed, released, down, inside, Edges: null, Wheel: 0);

    /// <summary>A frame with the X server's raw button edges; raylib's own edges are given as it would see them.</summary>
    private static MouseSample Raw(Vector2 at, bool down, params bool[] edges)
        => new(at, Pressed: false, Released: false, Down: down, Inside: true, Edges: edges, Wheel: 0);

    [Fact]
    public void A_press_and_release_in_separate_frames_is_a_click()
    {
        Frame(Polled(Go, pressed: true, down: true));
        Assert.True(World.Pointer.IsDown());
        Frame(Polled(Go, down: true));
        Frame(Polled(Go, released: true));
        Assert.False(World.Pointer.IsDown());
        Assert.Equal(1, Presses);
    }

    [Fact]
    public void A_tap_whose_press_and_release_came_together_is_not_lost()
    {
        // raylib saw neither edge; the raw events have both.
        Frame(Raw(Go, down: false, true, false));
        // This sample has no edges of its own; the frame lets the tap held back from the one
        // before play out.
        Frame(Raw(Go, down: false));
        Assert.Equal(1, Presses);
        Assert.False(World.Pointer.IsDown());
    }

    [Fact]
    public void Two_quick_taps_in_one_frame_are_two_clicks()
    {
        // raylib saw neither: they go with the next frame (see below).
        Frame(Raw(Go, down: false, true, false, true, false));
        // Press, release, press, release: both pairs must survive in order, not merge into one.
        Frame(Raw(Go, down: false));
        Assert.Equal(2, Presses);
    }

    [Fact]
    public void A_press_raylib_has_not_seen_yet_waits_a_frame_and_goes_where_the_pointer_has_come_to()
    {
        // The raw press arrived before raylib took the move that came before it: its position is a frame old.
        var away = Go + new Vector2(0, 300);
        Frame(Raw(away, down: false));
        Frame(Raw(away, down: false, true));
        // The press came with Down false, so it is held back instead of landing 300 pixels away
        // from the button.
        Assert.False(World.Pointer.IsDown());
        // raylib now reports the press at the new position. The edge list is empty, so the waiting
        // press and this report must count as one.
        Frame(new MouseSample(Go, Pressed: true, Released: false, Down: true, Inside: true, Edges: Array.Empty<bool>(), Wheel: 0));
        Assert.True(World.Pointer.IsDown());
        Assert.Equal(Go, World.Pointer.Frame.PressPosition);
        Frame(Raw(Go, down: false, false));
        Assert.Equal(1, Presses);
    }

    [Fact]
    public void A_press_outside_the_window_and_its_release_are_not_ours()
    {
        Frame(new MouseSample(Go, false, false, false, Inside: false, Edges: new[] { true }, Wheel: 0));
        // The release comes inside the window, over the button, but has no press of ours to end,
        // so it is no click.
        Frame(Raw(Go, down: false, false));
        Assert.Equal(0, Presses);
        Assert.False(_tracker.IsDown);
    }

    [Fact]
    public void A_held_press_is_counted_once_and_a_release_lost_with_the_focus_still_ends_it()
    {
        Frame(Polled(Go, pressed: true, down: true));
        Frame(Polled(Go, down: true));
        // Neither Released nor Down is set: the button simply being up must end the press, and
        // here it still completes the click.
        Frame(Polled(Go));
        Assert.Equal(1, Presses);
        Assert.False(_tracker.IsDown);
    }

    [Fact]
    public void Moves_while_held_drag_and_a_release_elsewhere_is_no_click()
    {
        var piece = World.FindPath("Canvas/Piece")!;
        var start = _runner.ScreenCentre(piece);
        // Down is already true along with the raw press, so the drag can start at this position
        // without waiting.
        Frame(Raw(start, down: true, true));
        for (int i = 1; i <= 5; i++)
            Frame(Raw(start + new Vector2(20 * i, 0), down: true));
        // Released 100 pixels from the start, where the last of the five moves ended.
        Frame(Raw(start + new Vector2(100, 0), down: false, false));
        Assert.True(piece.Get<Draggable>()!.Ended);
        Assert.Equal(0, Presses);
    }
}
