using System.Collections.Concurrent;

namespace Tamko.Platform.Core;

/// <summary>What a routine waits for before it is resumed. Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    /// <summary>How many different waits are kept for reuse; routines wait for a handful of durations each.</summary>
    private const int KeptWaits = 256;

    // A wait is never changed once made, so the same one serves every routine that waits as long: a routine
    // that waits again and again allocates nothing for it.
    private static readonly ConcurrentDictionary<(double, bool), Wait> s_kept = new();

    private Wait(double seconds, bool real) { Seconds = seconds; Real = real; }

    public double Seconds { get; }

    /// <summary>Real seconds instead of game seconds.</summary>
    public bool Real { get; }

    public static Wait ForSeconds(double seconds) => Kept(seconds, false);
    public static Wait ForRealSeconds(double seconds) => Kept(seconds, true);

    private static Wait Kept(double seconds, bool real)
    {
        if (s_kept.TryGetValue((seconds, real), out var kept)) return kept;
        var wait = new Wait(seconds, real);
        if (s_kept.Count < KeptWaits) s_kept.TryAdd((seconds, real), wait);
        return wait;
    }
}
