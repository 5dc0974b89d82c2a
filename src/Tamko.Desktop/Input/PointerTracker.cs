using Tamko.Platform.Input;

namespace Tamko.Desktop.Input;

/// <summary>
/// Turns one <see cref="MouseSample"/> per frame into the pointer system's press, move, release and wheel inputs.
/// </summary>
/// <remarks>
/// raylib keeps only the button's state at the end of each event poll, so a press and its release that arrive in
/// the same poll (a quick touchpad tap, which the system sends as a pair) leave no trace in
/// IsMouseButtonPressed/Released: the button was up before and is up after. raylib's gesture detector, though,
/// is fed by the same callback: it records the touch going down at the press event, and it never sees the
/// release, because the release is only reported when the button was down at the previous poll. So it reports
/// a tap for exactly the frame after that poll. A tap gesture in a frame where the button was neither pressed nor
/// is held is therefore a press and release that fell into one poll, and it is queued as both, at the pointer's
/// position. Each real press sets the gesture anew, so a tap is never counted twice.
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
        if (s.Pressed)
        {
            pointer.Press(s.Position);
            _down = true;
        }
        else if (_down && (s.Released || !s.Down))
        {
            Release(s, pointer);
        }
        else if (!_down && !s.Down && s.TapGesture)
        {
            pointer.Press(s.Position);
            pointer.Release(s.Position);
        }
        if (s.Wheel != 0) pointer.Wheel(s.Position, s.Wheel);
    }

    private void Release(MouseSample s, PointerSystem pointer)
    {
        pointer.Release(s.Position);
        _down = false;
    }
}
