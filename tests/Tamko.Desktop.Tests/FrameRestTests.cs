/*
 * Drives FrameRest with made-up times, so no test has to wait. Each call passes the time, whether
 * there was input, the share of the screen that moved, whether a countdown runs, the seconds until
 * the next timer and whether the window is hidden. The answer is how long to rest, or null to keep
 * drawing. It depends on earlier calls, so LeftStill first plays a quiet stretch at 60 frames a
 * second.
 */
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Tests;

/// <summary>The window's decision to stop drawing and wait for events, on a clock of the test's own.</summary>
public sealed class FrameRestTests
{
    /// <summary>
    /// No timer is waiting.
    /// </summary>
    private const double None = double.PositiveInfinity;

    /// <summary>A screen that moved and was touched at 0 s, then is left still until <paramref name="until"/>.</summary>
    private static FrameRest LeftStill(double until, out double now)
    {
        var rest = new FrameRest();
        rest.Rest(0, true, 0.3f, false, None, false);
        for (now = 0; now < until; now += 1.0 / 60) rest.Rest(now, false, 0f, false, None, false);
        return rest;
    }

    [Fact]
    public void A_still_screen_left_alone_rests_and_the_next_input_wakes_it()
    {
        var rest = LeftStill(10, out double now);

        Assert.Equal(FrameRest.LongestRest, rest.Rest(now, false, 0f, false, None, false));
        Assert.Null(rest.Rest(now + 0.2, true, 0f, false, None, false));
        // Awake for a moment after the input, like the frame pace.
        Assert.Null(rest.Rest(now + 0.2 + FramePace.ActiveSeconds * 0.9, false, 0f, false, None, false));
    }

    [Fact]
    public void Something_moving_keeps_the_frames_and_the_window_rests_once_it_has_stopped_for_a_moment()
    {
        var rest = LeftStill(10, out double now);

        Assert.Null(rest.Rest(now, false, 0.02f, false, None, false));
        Assert.Null(rest.Rest(now + FrameRest.StillSeconds * 0.9, false, 0f, false, None, false));
        Assert.NotNull(rest.Rest(now + FrameRest.StillSeconds * 1.1, false, 0f, false, None, false));
    }

    [Theory]
    [InlineData(0.2, 0.2)]
    [InlineData(5.0, FrameRest.LongestRest)]
    [InlineData(0.001, null)]
    public void A_timer_due_ends_the_rest_when_it_is_due_and_one_due_within_a_frame_keeps_the_frames(double due, double? expected)
    {
        // The due time counts from now, not from the clock's start: 0.2 is returned as it is, and
        // 5 is cut to the longest rest.
        var rest = LeftStill(10, out double now);

        Assert.Equal(expected, rest.Rest(now, false, 0f, false, due, false));
    }

    [Fact]
    public void A_running_countdown_keeps_the_frames_however_long_the_player_waits()
    {
        var rest = LeftStill(60, out double now);

        Assert.Null(rest.Rest(now, false, 0f, true, None, false));
    }

    [Fact]
    public void A_hidden_window_rests_all_the_time_waking_a_few_times_a_second()
    {
        var rest = new FrameRest();

        // Being hidden outweighs input, movement and a countdown, all of which are present here.
        Assert.Equal(FrameRest.HiddenRest, rest.Rest(0, true, 1f, true, None, true));
        // A timer due sooner still shortens the hidden rest.
        Assert.Equal(0.1, rest.Rest(0.1, false, 1f, false, 0.1, true));
    }
}
