/*
 * Checks how the pointer gathers the inputs of one frame into pointer.Frame. Tests call Press,
 * Move and Release, then run a frame, which turns what has come in into flags, a path of places
 * and strokes. Pressed and Released tell what happened within the frame, Down the state at its
 * end, and Held whether the pointer was down at any time in it.
 */
using System.Numerics;
using Tamko.Platform.Headless;

namespace Tamko.Platform.Tests.Input;

public sealed class PointerFrameTests
{
    private readonly HeadlessRunner _run = Worlds.Run();

    /// <summary>
    /// The three places must differ, since the stroke test turns places back into their letters.
    /// </summary>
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
        Assert.True(frame.Pressed && frame.Released && frame.Held);
        Assert.False(frame.Down);
        Assert.Equal(A, frame.PressPosition);
        Assert.Equal(C, frame.Position);
        // The release at C adds no second C, as the path already ends there.
        Assert.Equal(new[] { A, B, C }, frame.Path);
        Assert.Equal(1, frame.Touches);
    }

    [Fact]
    public void A_pointer_held_still_is_held_at_its_place_and_an_idle_one_has_no_path()
    {
        var pointer = _run.World.Pointer;
        pointer.Press(A);
        _run.Frames();
        _run.Frames();
        var frame = pointer.Frame;
        Assert.True(frame.Held && frame.Down);
        Assert.False(frame.Pressed || frame.Released);
        // With no move in the frame, a held pointer still has one place in its path, the one where
        // it rests.
        Assert.Equal(new[] { A }, frame.Path);

        pointer.Release(A);
        _run.Frames();
        // A move with the pointer up changes Position but not the path.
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
        // The second finger's press at C adds no place to the path and does not set Pressed; only
        // Touches grows.
        Assert.Equal(new[] { B, C }, pointer.Frame.Path);
        Assert.Equal(2, pointer.Frame.Touches);
        Assert.False(pointer.Frame.Pressed);
    }

    /// <summary>
    /// One frame's inputs, written "p" press, "m" move, "r" release, each with its place (A, B or C): which strokes
    /// the frame holds, written as places in brackets, "P" before one pressed in the frame, "R" after one let go.
    /// </summary>
    [Theory]
    [InlineData(false, "pA mB rB mC pC", "P[A B]R P[C]")]
    [InlineData(false, "pA rA mB", "P[A]R")]
    [InlineData(false, "pA rA pA rA", "P[A]R P[A]R")]
    [InlineData(false, "mB pB mC rC mA pA rA mB", "P[B C]R P[A]R")]
    [InlineData(true, "mB rB mC pC mA", "[B]R P[C A]")]
    [InlineData(true, "rA pB", "[A]R P[B]")]
    [InlineData(true, "", "[A]")]
    [InlineData(true, "pB mC", "[A]R P[B C]")]
    public void Every_stroke_of_a_frame_keeps_its_own_places_in_order(bool heldBefore, string inputs, string strokes)
    {
        var pointer = _run.World.Pointer;
        if (heldBefore)
        {
            // Pressed in an earlier frame, so the first stroke has no "P". It starts at A only if
            // no move comes before its end: "mB rB" gives [B]R, "rA" gives [A]R.
            pointer.Press(A);
            _run.Frames();
        }
        var places = new Dictionary<char, Vector2> { ['A'] = A, ['B'] = B, ['C'] = C };
        foreach (var input in inputs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = places[input[1]];
            // A press while the pointer is held ends the running stroke first: held at A, "pB mC"
            // gives [A]R P[B C].
            if (input[0] == 'p') pointer.Press(at);
            else if (input[0] == 'm') pointer.Move(at);
            else pointer.Release(at);
        }
        _run.Frames();

        var frame = pointer.Frame;
        var names = places.ToDictionary(p => p.Value, p => p.Key);
        // Each stroke is a slice of the one path, given by First and Count. For "pA mB rB mC pC"
        // the path is A B C, with slices of two and one; the move to C while up is not in it.
        var seen = string.Join(' ', frame.Strokes.Select(s =>
            (s.Pressed ? "P" : "") + "[" + string.Join(' ', frame.Path.Skip(s.First).Take(s.Count).Select(p => names[p])) + "]" + (s.Released ? "R" : "")));
        Assert.Equal(strokes, seen);
        // The slices together are as long as the path, so no place is left outside a stroke.
        Assert.Equal(frame.Strokes.Sum(s => s.Count), frame.Path.Count);
        Assert.Equal(frame.Strokes.Any(s => s.Pressed), frame.Pressed);
        Assert.Equal(frame.Strokes.Any(s => s.Released), frame.Released);
        // Only the last stroke can still be open at the end of the frame; with no strokes the
        // pointer is up.
        Assert.Equal(frame.Strokes.Count > 0 && !frame.Strokes[^1].Released, frame.Down);
    }
}
