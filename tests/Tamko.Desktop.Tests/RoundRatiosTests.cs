/*
 * Checks how pairs of rounds become ratios, with their median and spread, and how a frame count is
 * split into rounds.
 */
using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

public sealed class RoundRatiosTests
{
    /// <summary>
    /// Takes milliseconds but stores seconds; no arguments give a round without frames.
    /// </summary>
    private static FrameTimes Round(params double[] ms)
    {
        var times = new FrameTimes();
        foreach (var m in ms) times.Add(m / 1000);
        return times;
    }

    [Fact]
    public void A_ratio_is_the_median_of_the_rounds_so_one_disturbed_round_moves_it_little()
    {
        var ratios = new RoundRatios();
        // Eleven calm rounds at 1.00x to 1.10x and one where the machine slowed the game threefold.
        for (int i = 0; i <= 10; i++) ratios.Add(Round(4 + 0.04 * i, 4 + 0.04 * i, 4), Round(4, 4, 4));
        ratios.Add(Round(12, 12, 12), Round(4, 4, 4));

        // Sorted, the middle two of the twelve ratios are 1.05 and 1.06; the disturbed round's 3.0
        // only sits at the end.
        Assert.Equal(12, ratios.Count);
        Assert.InRange(ratios.Median, 1.05, 1.06);
        Assert.InRange(ratios.Spread, 0.02, 0.035);
    }

    [Fact]
    public void The_ratio_of_a_round_is_of_its_median_frames_and_a_round_without_bare_frames_is_left_out()
    {
        var ratios = new RoundRatios();
        ratios.Add(Round(3, 9, 6, 6), Round(5, 4, 4, 100));
        ratios.Add(Round(6), Round());

        Assert.Equal(1, ratios.Count);
        // Sorted, the rounds are 3, 6, 6, 9 and 4, 4, 5, 100: 6 / 4 = 1.5, so an even count takes
        // the lower middle, not 4.5.
        Assert.Equal(1.5, ratios.Median, 9);
        Assert.Equal(0, ratios.Spread, 9);
    }

    [Theory]
    [InlineData(240, 10, 24)]
    [InlineData(120, 10, 12)]
    [InlineData(60, 5, 12)]
    [InlineData(1, 1, 12)]
    [InlineData(1000, 10, 100)]
    public void Every_scene_gets_at_least_twelve_rounds_of_at_most_ten_frames(int frames, int perRound, int rounds)
        => Assert.Equal((perRound, rounds), WindowBench.RoundsOf(frames));
}
