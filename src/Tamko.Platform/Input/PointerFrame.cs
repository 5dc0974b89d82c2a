using System.Numerics;

namespace Tamko.Platform.Input;

/// <summary>
/// What the pointer did in the current frame, for behaviours that read it every frame instead of taking its
/// events (a brush, a line tool): whether the primary pointer went down, was held or came up, and every place it
/// was while held. A quick hand's press, moves and release can all arrive in one frame; all of them are kept.
/// </summary>
public sealed class PointerFrame
{
    private readonly List<Vector2> _path = new();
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
    /// A pointer held down without moving has its one place; a pointer that was not down has none.
    /// </summary>
    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>How many pointers (fingers) were down at some moment of the frame.</summary>
    public int Touches => _touches.Count;

    /// <param name="down">The pointers down at the frame's start, by id (walked without boxing its enumerator).</param>
    internal void Begin<T>(Dictionary<int, T> down, Vector2 position)
    {
        _path.Clear();
        _touches.Clear();
        foreach (var id in down.Keys) _touches.Add(id);
        Pressed = Released = false;
        Down = _touches.Contains(0);
        Held = Down;
        Position = position;
    }

    /// <summary>Takes one input before the pointer system handles it; <paramref name="wasDown"/>: its pointer was down.</summary>
    internal void Note(PointerInput input, bool wasDown)
    {
        if (input.Kind == PointerInputKind.Press) _touches.Add(input.PointerId);
        if (input.PointerId != 0) return;
        Position = input.ScreenPosition;
        switch (input.Kind)
        {
            case PointerInputKind.Press:
                if (wasDown) Released = true;
                Pressed = Held = Down = true;
                PressPosition = input.ScreenPosition;
                Add(input.ScreenPosition);
                break;
            case PointerInputKind.Move when wasDown:
                Add(input.ScreenPosition);
                break;
            case PointerInputKind.Release when wasDown:
                Add(input.ScreenPosition);
                Released = true;
                Down = false;
                break;
        }
    }

    /// <summary>Ends the frame's input: a pointer held still all frame long was at its one place.</summary>
    internal void End()
    {
        if (Held && _path.Count == 0) _path.Add(Position);
    }

    private void Add(Vector2 p)
    {
        if (_path.Count == 0 || _path[^1] != p) _path.Add(p);
    }
}
