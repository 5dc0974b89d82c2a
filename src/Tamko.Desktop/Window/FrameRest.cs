namespace Tamko.Desktop.Window;

/// <summary>
/// Whether the window may stop drawing and wait for events, and for how long at most. It rests once the player
/// has done nothing for a moment and nothing on screen has changed for a while (the decorations rest too, after
/// a while without input), unless something keeps it awake (a countdown running) or a timer is due within a
/// frame. Any input, a link or the end of the wait wakes it; a hidden or minimised window rests all the time,
/// waking a few times a second.
/// </summary>
public sealed class FrameRest
{
    /// <summary>How long nothing on screen must have changed before the window rests.</summary>
    public const double StillSeconds = 0.5;

    /// <summary>The longest rest: what behaviours time by themselves is still seen twice a second.</summary>
    public const double LongestRest = 0.5;

    /// <summary>How long a hidden or minimised window waits between frames: it needs only a few a second.</summary>
    public const double HiddenRest = 0.25;

    /// <summary>A rest shorter than a frame is not worth one: the frames go on.</summary>
    public const double ShortestRest = 1.0 / FramePace.Full;

    private double _lastInput = double.NegativeInfinity;
    private double _lastChange = double.NegativeInfinity;

    /// <summary>The seconds to wait at most for an event before the next frame, or null to draw it at the frame pace.</summary>
    /// <param name="now">Seconds on any steady clock.</param>
    /// <param name="input">Whether the player did anything this frame.</param>
    /// <param name="changedShare">The share of the window that changed this frame, 0 to 1.</param>
    /// <param name="keptAwake">Whether something in the game asked for its frames this frame (a countdown running).</param>
    /// <param name="secondsUntilDue">Seconds until the game's next timer is due (infinity when none is).</param>
    /// <param name="hidden">Whether the window is hidden or minimised.</param>
    public double? Rest(double now, bool input, float changedShare, bool keptAwake, double secondsUntilDue, bool hidden)
    {
        if (input) _lastInput = now;
        if (changedShare > 0f) _lastChange = now;
        double longest = hidden ? HiddenRest : LongestRest;
        if (!hidden && (keptAwake || now - _lastInput < FramePace.ActiveSeconds || now - _lastChange < StillSeconds)) return null;
        double rest = Math.Min(longest, secondsUntilDue);
        return rest < ShortestRest ? null : rest;
    }
}
