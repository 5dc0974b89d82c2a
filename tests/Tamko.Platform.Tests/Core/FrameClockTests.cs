/*
 * Advances a clock twice by the same real time and checks the last step against the totals.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

public sealed class FrameClockTests
{
    /// <summary>
    /// A real step of 10 s at scale 2 counts as 1/3 s unscaled and 2/3 s of game time, while
    /// RealTime grows by the full 10 s. Negative steps and scales count as zero.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1f, 0.1f, 0.1f)]
    [InlineData(1.0, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(0.2, 0.5f, 0.1f, 0.2f)]
    [InlineData(10.0, 2f, 2f / 3f, 1f / 3f)]
    [InlineData(0.1, 0f, 0f, 0.1f)]
    [InlineData(0.1, -1f, 0f, 0.1f)]
    [InlineData(-1.0, 1f, 0f, 0f)]
    public void A_frame_counts_at_most_a_third_of_a_second_times_the_time_scale(double real, float scale, float delta, float unscaled)
    {
        var clock = new FrameClock { TimeScale = scale };

        clock.Advance(real);
        clock.Advance(real);

        Assert.Equal(delta, clock.DeltaTime, 5);
        Assert.Equal(unscaled, clock.UnscaledDeltaTime, 5);
        Assert.Equal(2 * delta, clock.Time, 5);
        Assert.Equal(2 * Math.Max(0, real), clock.RealTime, 9);
        Assert.Equal(2, clock.FrameCount);
    }
}
