using System.Numerics;
using Tamko.Platform.Input;

namespace Tamko.Desktop.Input;

/// <summary>
/// Turns one <see cref="MouseSample"/> per frame into the pointer system's press, move, release and wheel inputs.
/// </summary>
/// <remarks>
/// raylib keeps only the pointer's state at the end of each event poll, so a press and its release that arrive in
/// the same poll (a quick touchpad tap, which the system sends as a pair) leave no trace in its state, and a
/// release followed at once by a move seems to happen where the move went. Where the X server's record of the
/// mouse can be read (<see cref="X11PointerRecorder"/>), it is the pointer's truth: every press, move and release
/// is passed on in the order it came, at the place it happened. Where only the raw button events can be read
/// (<see cref="X11ButtonEvents"/>), every edge is passed on, in order, at the frame's last position (and so are a
/// finger's, which the record does not hold). Elsewhere raylib's edges are used.
/// <para>
/// Both come on connections of their own, so a press can be read before raylib has taken it (and the focus that
/// may come with it). A press that raylib has not seen yet therefore waits one frame, and so does everything that
/// came after it; only raw button events, which have no place of their own, then go with that frame's position,
/// where raylib has taken the moves that came before them.
/// </para>
/// </remarks>
public sealed class PointerTracker
{
    private bool _down;
    private Vector2? _last;
    private Vector2? _lastPolled;
    private readonly List<bool> _waitingEdges = new();
    private readonly List<bool> _edges = new();
    private readonly List<PointerInput> _waitingSteps = new();
    private readonly List<PointerInput> _steps = new();

    /// <summary>Whether the tracker has the button down, as the game was told.</summary>
    public bool IsDown => _down;

    public void Feed(MouseSample s, PointerSystem pointer)
    {
        if (s.Steps != null) FollowSteps(s, pointer);
        else MoveTo(s.Position, pointer);
        _lastPolled = s.Position;
        if (s.Edges != null) FollowEdges(s, pointer);
        else if (s.Steps == null) FollowPolled(s, pointer);
        if (s.Wheel != 0) pointer.Wheel(_last ?? s.Position, s.Wheel);
    }

    /// <summary>The recorded presses, moves and releases, in order, each at its own place.</summary>
    private void FollowSteps(MouseSample s, PointerSystem pointer)
    {
        var steps = _steps;
        steps.Clear();
        bool waited = _waitingSteps.Count > 0;
        steps.AddRange(_waitingSteps);
        _waitingSteps.Clear();
        steps.AddRange(s.Steps!);
        if (steps.Count == 0)
        {
            // Nothing recorded: the pointer moved without a device (a warp), or the window did under it.
            if (_lastPolled != s.Position) MoveTo(s.Position, pointer);
            return;
        }
        int hold = steps.Count;
        if (!waited && !_down && !s.Pressed && !s.Down)
        {
            int edge = 0;
            while (edge < steps.Count && steps[edge].Kind == PointerInputKind.Move) edge++;
            if (edge < steps.Count && steps[edge].Kind == PointerInputKind.Press && Inside(s, steps[edge].ScreenPosition)) hold = edge;
        }
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (i >= hold) _waitingSteps.Add(step);
            else if (step.Kind == PointerInputKind.Move) MoveTo(step.ScreenPosition, pointer);
            // A press outside the window (the record holds the whole screen) is not ours, nor is its release.
            else if (step.Kind == PointerInputKind.Press && !_down && Inside(s, step.ScreenPosition)) Press(step.ScreenPosition, pointer);
            else if (step.Kind == PointerInputKind.Release && _down) Release(step.ScreenPosition, pointer);
        }
    }

    private static bool Inside(MouseSample s, Vector2 p) => s.Focused && p.X >= 0 && p.Y >= 0 && p.X < s.Size.X && p.Y < s.Size.Y;

    /// <summary>The raw button edges, in order, at the frame's position.</summary>
    private void FollowEdges(MouseSample s, PointerSystem pointer)
    {
        var edges = _edges;
        edges.Clear();
        bool waited = _waitingEdges.Count > 0;
        edges.AddRange(_waitingEdges);
        _waitingEdges.Clear();
        // A press outside the window is not ours: that is decided at once.
        bool unseenPress = !waited && !_down && s.Inside && s.Edges!.Count > 0 && s.Edges[0] && !s.Pressed && !s.Down;
        if (unseenPress) _waitingEdges.AddRange(s.Edges!);
        else edges.AddRange(s.Edges!);
        foreach (bool press in edges)
        {
            // A press outside the window (raw events come from the whole screen) is not ours, nor is its release.
            if (press && !_down && s.Inside) Press(s.Position, pointer);
            else if (!press && _down) Release(s.Position, pointer);
        }
    }

    /// <summary>raylib's own edges, at the frame's position.</summary>
    private void FollowPolled(MouseSample s, PointerSystem pointer)
    {
        if (s.Pressed && s.Inside) Press(s.Position, pointer);
        else if (_down && (s.Released || !s.Down)) Release(s.Position, pointer);
    }

    private void MoveTo(Vector2 p, PointerSystem pointer)
    {
        if (_last == p) return;
        pointer.Move(p);
        _last = p;
    }

    private void Press(Vector2 p, PointerSystem pointer)
    {
        pointer.Press(p);
        _last = p;
        _down = true;
    }

    private void Release(Vector2 p, PointerSystem pointer)
    {
        pointer.Release(p);
        _last = p;
        _down = false;
    }
}
