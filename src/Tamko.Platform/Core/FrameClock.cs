namespace Tamko.Platform.Core;

/// <summary>
/// Game time. Frames are advanced by whoever drives the world (the window's measured frame time, or a fixed
/// step in tests and the headless runner), so nothing here reads the wall clock.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame is never counted as longer than this, so a stall does not fast-forward the game.</summary>
    public const float MaxFrameDuration = 1f / 3f;

    /// <summary>Duration of the current frame in game seconds: real duration, capped, times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Duration of the current frame in real seconds, capped, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started (not capped, not scaled, not paused).</summary>
    public double RealTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        RealTime += realSeconds;
        UnscaledDeltaTime = (float)Math.Min(realSeconds, MaxFrameDuration);
        DeltaTime = UnscaledDeltaTime * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        FrameCount++;
    }
}
