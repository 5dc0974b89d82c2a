namespace Tamko.Desktop.Bench;

/// <summary>
/// The ratio of the game's frame to the bare loop's in each alternating round (the median frame of each over the
/// round), judged on their median, with their spread: half the distance between the rounds' first and third
/// quartiles, so one round the machine disturbed moves neither.
/// </summary>
public sealed class RoundRatios
{
    private readonly List<double> _ratios = new();

    public int Count => _ratios.Count;

    /// <summary>A round's ratio, from its frames of the game and of the bare loop; a round without both is left out.</summary>
    public void Add(FrameTimes game, FrameTimes bare)
    {
        if (game.Count > 0 && bare.Count > 0 && bare.Median > 0) _ratios.Add(game.Median / bare.Median);
    }

    public double Median => Quantile(0.5);

    public double Spread => (Quantile(0.75) - Quantile(0.25)) / 2;

    /// <summary>The quantile with linear interpolation between neighbouring rounds; 0 without rounds.</summary>
    private double Quantile(double q)
    {
        if (_ratios.Count == 0) return 0;
        var sorted = _ratios.Order().ToArray();
        double at = q * (sorted.Length - 1);
        int low = (int)Math.Floor(at), high = (int)Math.Ceiling(at);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }
}
