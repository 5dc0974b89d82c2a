/*
 * Checks the frame rate FramePace.Rate picks from the time in seconds, whether there was input,
 * and the share of the window that changed. It remembers the last input, so the calls on one
 * instance build on each other.
 */
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Tests;

public sealed class FramePaceTests
{
    [Theory]
    [InlineData(false, 0.0f, FramePace.Still)]
    [InlineData(false, 0.05f, FramePace.Calm)]
    [InlineData(false, 0.5f, FramePace.Full)]
    [InlineData(true, 0.0f, FramePace.Full)]
    public void The_rate_follows_how_much_moves_and_whether_the_player_acts(bool input, float changed, int expected)
    {
        var pace = new FramePace();
        pace.Rate(0, false, 0f);

        Assert.Equal(expected, pace.Rate(10, input, changed));
    }

    [Fact]
    public void The_full_rate_holds_for_a_moment_after_the_last_input()
    {
        var pace = new FramePace();
        pace.Rate(5.0, true, 0f);

        // Nine tenths and eleven tenths of the hold keep clear of its exact end, which this test
        // leaves open.
        Assert.Equal(FramePace.Full, pace.Rate(5.0 + FramePace.ActiveSeconds * 0.9, false, 0f));
        Assert.Equal(FramePace.Still, pace.Rate(5.0 + FramePace.ActiveSeconds * 1.1, false, 0f));
    }
}
