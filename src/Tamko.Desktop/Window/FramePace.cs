namespace Tamko.Desktop.Window;

/// <summary>
/// How many frames a second the window draws: the display's full rate while the player is doing something
/// (and for a moment after) or much of the screen moves; fewer when only a little moves on its own (a gentle
/// pulse, a bar running down), and fewer still when nothing changes at all. An idle screen then keeps the
/// machine quiet, and the first touch brings the full rate back within a frame or two.
/// </summary>
public sealed class FramePace
{
    public const int Full = 60;
    public const int Calm = 15;
    public const int Still = 20;

    /// <summary>How long after the last input the full rate holds.</summary>
    public const double ActiveSeconds = 1.0;

    /// <summary>A frame changing at least this share of the window counts as much moving.</summary>
    public const float MuchMoving = 0.25f;

    private double _lastInput = double.NegativeInfinity;

    /// <param name="now">Seconds on any steady clock.</param>
    /// <param name="input">Whether the player did anything this frame (moved the pointer, pressed a button or key).</param>
    /// <param name="changedShare">
    /// The share of the window covered by what changed this frame, 0 to 1 (not what was drawn again for other
    /// reasons: a picture that arrived from a worker is not movement).
    /// </param>
    public int Rate(double now, bool input, float changedShare)
    {
        if (input) _lastInput = now;
        if (now - _lastInput < ActiveSeconds || changedShare >= MuchMoving) return Full;
        return changedShare > 0f ? Calm : Still;
    }
}
