using System.Numerics;

namespace Tamko.Platform.Input;

/// <summary>
/// What the pointer did in the current frame, for behaviours that read it every frame instead of taking its
/// events (a brush, a line tool): whether the primary pointer went down, was held or came up, and every place it
/// was while held, stroke by stroke. A quick hand's press, moves and release, and the next press after them, can
/// all arrive in one frame; all of them are kept, each at its place and in order.
/// </summary>
public sealed class PointerFrame
{
    private readonly List<Vector2> _path = new();
    private readonly List<PointerStroke> _strokes = new();
    private readonly HashSet<int> _touches = new();

    /// <summary>The primary pointer went down during the frame, at <see cref="PressPosition"/>.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The primary pointer came up during the frame.</summary>
    public bool Released { get; private set; }

    /// <summary>The primary pointer was down at some moment of the frame: at its start, or pressed during it.</summary>
    public bool Held { get; private set; }

    /// <summary>The primary pointer is down at the end of the frame's input.</summary>
    public bool Down { get; private set; }

    /// <summary>Where the primary pointer last went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>The primary pointer's position after the frame's input, in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>
    /// The places, in screen pixels and in order, where the primary pointer was while down during the frame: where
    /// it went down, each place it moved to, where it came up (a place equal to the one before is not repeated).
    /// A pointer held down without moving has its one place; a pointer that was not down has none. Where it came up
    /// and went down again in the frame, the places of each stroke follow one another: <see cref="Strokes"/> tells
    /// them apart.
    /// </summary>
    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>
    /// The strokes of the frame, in order, over <see cref="Path"/>: the one held from an earlier frame (if it was),
    /// then one for each press. Only the last can still be held at the frame's end.
    /// </summary>
    public IReadOnlyList<PointerStroke> Strokes => _strokes;

    /// <summary>How many pointers (fingers) were down at some moment of the frame.</summary>
    public int Touches => _touches.Count;

    /// <param name="down">The pointers down at the frame's start, by id (walked without boxing its enumerator).</param>
    internal void Begin<T>(Dictionary<int, T> down, Vector2 position)
    {
        _path.Clear();
        _strokes.Clear();
        _touches.Clear();
        foreach (var id in down.Keys) _touches.Add(id);
        Pressed = Released = false;
        Down = _touches.Contains(0);
        Held = Down;
        Position = position;
        if (Down) _strokes.Add(new PointerStroke(0, 0, Pressed: false, Released: false));
    }

    /// <summary>Takes one input before the pointer system handles it; <paramref name="wasDown"/>: its pointer was down.</summary>
    internal void Note(PointerInput input, bool wasDown)
    {
        if (input.Kind == PointerInputKind.Press) _touches.Add(input.PointerId);
        if (input.PointerId != 0) return;
        var before = Position;
        Position = input.ScreenPosition;
        switch (input.Kind)
        {
            case PointerInputKind.Press:
                // Pressed again while down: the stroke before ends where it was held, and a new one begins.
                if (wasDown)
                {
                    if (_strokes[^1].Count == 0) Add(before);
                    EndStroke();
                }
                Pressed = Held = Down = true;
                _strokes.Add(new PointerStroke(_path.Count, 0, Pressed: true, Released: false));
                PressPosition = input.ScreenPosition;
                Add(input.ScreenPosition);
                break;
            case PointerInputKind.Move when wasDown:
                Add(input.ScreenPosition);
                break;
            case PointerInputKind.Release when wasDown:
                Add(input.ScreenPosition);
                EndStroke();
                Down = false;
                break;
        }
    }

    /// <summary>Ends the frame's input: a pointer held still all frame long was at its one place.</summary>
    internal void End()
    {
        if (_strokes.Count > 0 && _strokes[^1].Count == 0) Add(Position);
    }

    private void EndStroke()
    {
        Released = true;
        _strokes[^1] = _strokes[^1] with { Released = true };
    }

    /// <summary>A place of the stroke under way; one equal to the stroke's last is not repeated.</summary>
    private void Add(Vector2 p)
    {
        var stroke = _strokes[^1];
        if (stroke.Count > 0 && _path[^1] == p) return;
        _path.Add(p);
        _strokes[^1] = stroke with { Count = stroke.Count + 1 };
    }
}
