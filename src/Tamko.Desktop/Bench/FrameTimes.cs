namespace Tamko.Desktop.Bench;

/// <summary>Frame durations in seconds and their median and high percentiles.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _seconds = new();

    public int Count => _seconds.Count;

    public void Add(double seconds) => _seconds.Add(seconds);

    public void AddAll(FrameTimes other) => _seconds.AddRange(other._seconds);

    public double Median => Percentile(50);
    public double P95 => Percentile(95);
    public double P99 => Percentile(99);
    public double Longest => _seconds.Count == 0 ? 0 : _seconds.Max();

    /// <summary>The nearest-rank percentile: the smallest duration that at least <paramref name="percent"/> % of the frames do not exceed.</summary>
    public double Percentile(double percent)
    {
        if (_seconds.Count == 0) return 0;
        var sorted = _seconds.Order().ToArray();
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
