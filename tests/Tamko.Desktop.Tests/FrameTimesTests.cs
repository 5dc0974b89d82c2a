/*
 * Checks the percentiles FrameTimes gives for the frame times, in seconds, that were added to it.
 */
using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

public sealed class FrameTimesTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(0.5, 1)]
    public void Percentiles_are_the_nearest_rank_of_the_frames_in_any_order(double percent, double expectedMs)
    {
        var times = new FrameTimes();
        // 1 to 100 ms, shuffled.
        foreach (int ms in Enumerable.Range(1, 100).OrderBy(i => (i * 37) % 101)) times.Add(ms / 1000.0);

        // The rank is rounded up: 0.5 percent of 100 frames is 0.5, so rank 1, the 1 ms frame.
        Assert.Equal(expectedMs / 1000.0, times.Percentile(percent), 9);
    }

    [Fact]
    public void A_few_slow_frames_show_in_the_high_percentiles_and_not_in_the_median()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 97; i++) times.Add(0.010);
        for (int i = 0; i < 3; i++) times.Add(0.050);

        // Sorted, the slow frames hold ranks 98 to 100: rank 95 is still fast, rank 99 is slow.
        Assert.Equal((0.010, 0.010, 0.050), (times.Median, times.P95, times.P99));
    }
}
