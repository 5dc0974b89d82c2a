using Tamko.Platform.Input;

namespace Tamko.Desktop.Input;

/// <summary>
/// Turns one <see cref="MouseSample"/> per frame into the pointer system's press, move, release and wheel inputs.
/// </summary>
/// <remarks>
/// raylib keeps only the button's state at the end of each event poll, so a press and its release that arrive in
/// the same poll (a quick touchpad tap, which the system sends as a pair) leave no trace in its state. Where the
/// X server's raw button events can be read (<see cref="X11ButtonEvents"/>), they are the button's truth: every
/// edge is passed on, in order, so such a tap is a press and a release. Elsewhere raylib's edges are used.
/// <para>
/// The raw events come on a connection of their own, so a press can be read before raylib has taken the pointer's
/// moves that came just before it: raylib's position is then where the pointer was, not where it was pressed. A
/// press that raylib has not seen yet therefore waits one frame, and goes with that frame's position.
/// </para>
/// </remarks>
public sealed class PointerTracker
{
    private bool _down;
    private System.Numerics.Vector2? _last;
    private List<bool>? _waiting;
    private readonly List<bool> _edges = new();

    /// <summary>Whether the tracker has the button down, as the game was told.</summary>
    public bool IsDown => _down;

    public void Feed(MouseSample s, PointerSystem pointer)
    {
        if (_last != s.Position)
        {
            pointer.Move(s.Position);
            _last = s.Position;
        }
        if (s.Edges != null)
        {
            var edges = _edges;
            edges.Clear();
            bool waited = _waiting != null;
            if (_waiting != null) edges.AddRange(_waiting);
            _waiting = null;
            // A press outside the window is not ours: that is decided at once.
            bool unseenPress = !waited && !_down && s.Inside && s.Edges.Count > 0 && s.Edges[0] && !s.Pressed && !s.Down;
            if (unseenPress) _waiting = s.Edges.ToList();
            else edges.AddRange(s.Edges);
            foreach (bool press in edges)
            {
                // A press outside the window (raw events come from the whole screen) is not ours, nor is its release.
                if (press && !_down && s.Inside) Press(s, pointer);
                else if (!press && _down) Release(s, pointer);
            }
        }
        else if (s.Pressed && s.Inside)
        {
            Press(s, pointer);
        }
        else if (_down && (s.Released || !s.Down))
        {
            Release(s, pointer);
        }
        if (s.Wheel != 0) pointer.Wheel(s.Position, s.Wheel);
    }

    private void Press(MouseSample s, PointerSystem pointer)
    {
        pointer.Press(s.Position);
        _down = true;
    }

    private void Release(MouseSample s, PointerSystem pointer)
    {
        pointer.Release(s.Position);
        _down = false;
    }
}
