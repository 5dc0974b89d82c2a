namespace Tamko.Platform.Core;

/// <summary>
/// How long the player has left the game alone. After a while without a touch, a key or a link, the screen's
/// decorations (a pulsing button, a bouncing hand) slow down and then rest, so a game left open keeps the
/// computer cool; the first touch wakes them. What must go on (a question's countdown) says so each frame it
/// runs, and the host then keeps its frames coming.
/// </summary>
public sealed class IdleWatch
{
    /// <summary>Real seconds without input after which the decorations slow down and rest.</summary>
    public const double QuietSeconds = 10;

    /// <summary>How fast decorations go once the game is quiet, until each comes to rest at the end of its round.</summary>
    public const float QuietPace = 0.5f;

    private double _lastActivity;
    private bool _awake;
    private bool _keptAwake;

    /// <summary>Real seconds since the last input (or since the world began).</summary>
    public double SecondsQuiet { get; private set; }

    /// <summary>No input for <see cref="QuietSeconds"/>: decorations slow down and rest.</summary>
    public bool Quiet => SecondsQuiet >= QuietSeconds;

    /// <summary>The speed decorations move at: 1, or <see cref="QuietPace"/> once the game is quiet.</summary>
    public float DecorationPace => Quiet ? QuietPace : 1f;

    /// <summary>Whether something asked during the last frame for frames to go on (<see cref="KeepAwake"/>).</summary>
    public bool KeptAwake => _keptAwake;

    /// <summary>Called each frame by what must go on at its own pace while the player waits (a countdown running).</summary>
    public void KeepAwake() => _awake = true;

    /// <summary>At the start of a frame: whether input (a touch, a key, a link) came since the last one.</summary>
    internal void Begin(double realTime, bool input)
    {
        if (input) _lastActivity = realTime;
        SecondsQuiet = realTime - _lastActivity;
        _awake = false;
    }

    /// <summary>At the end of a frame: what asked to be kept awake during it.</summary>
    internal void End() => _keptAwake = _awake;
}
