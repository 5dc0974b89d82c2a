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
/// </remarks>
public sealed class PointerTracker
{
    private bool _down;
    private System.Numerics.Vector2? _last;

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
            foreach (bool press in s.Edges)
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
