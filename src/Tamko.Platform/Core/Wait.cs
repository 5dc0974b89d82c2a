namespace Tamko.Platform.Core;

/// <summary>What a routine waits for before it is resumed. Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    private Wait(double seconds, bool real) { Seconds = seconds; Real = real; }

    public double Seconds { get; }

    /// <summary>Real seconds instead of game seconds.</summary>
    public bool Real { get; }

    public static Wait ForSeconds(double seconds) => new(seconds, false);
    public static Wait ForRealSeconds(double seconds) => new(seconds, true);
}
