/*
 * Checks the level timer's label, bar, fail actions and restart by running a headless world for
 * set times. Start builds a fresh world per case with the timer, its label and one disabled image
 * that stands for a fail action.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using LevelTimer = Tamko.Game.Core.Timer;

namespace Tamko.Game.Tests.Core;

public sealed class TimerTests
{
    private static (HeadlessRunner Runner, LevelTimer Timer, Label Label, Image FailAction) Start(int endTime)
    {
        LevelTimer timer = null!;
        Label label = null!;
        Image fail = null!;
        var runner = TestWorld.Run(world =>
        {
            var labelObject = world.Create("Timer Label");
            label = labelObject.Add(new Label());
            fail = world.Create("Fail").Add(new Image { Enabled = false });
            var obj = world.Create("Timer");
            obj.Add(new Slider());
            // Added after the slider on the same object and after the label and image it refers
            // to, so these exist when the timer first resets.
            timer = obj.Add(new LevelTimer { textTimer = labelObject, endTime = endTime, checkFailActions = [fail] });
        });
        return (runner, timer, label, fail);
    }

    /// <summary>
    /// The time left is cut towards zero, then split into minutes and seconds that each keep their
    /// sign. After 95.5 of 90 seconds, -5.5 becomes -5 and reads 00:-05; after 155.5, -65 splits
    /// into -1 and -5.
    /// </summary>
    [Theory]
    [InlineData(0.5, "01:29")]
    [InlineData(30.2, "00:59")]
    [InlineData(89.5, "00:00")]
    [InlineData(90.5, "00:00")]
    [InlineData(95.5, "00:-05")]
    [InlineData(155.5, "-01:-05")]
    public void The_label_shows_the_time_left_with_whole_seconds_cut_towards_zero(double after, string expected)
    {
        var (runner, _, label, _) = Start(90);
        // Before the first frame the label shows zero, not the full 01:30.
        Assert.Equal("00:00", label.Text);

        runner.Seconds(after);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void The_bar_empties_over_the_level()
    {
        var (runner, timer, _, _) = Start(90);
        runner.Seconds(45);

        Assert.Equal(0.5f, timer.Owner.Get<Slider>()!.Value, 0.01f);
    }

    [Fact]
    public void The_fail_actions_are_switched_on_every_frame_after_the_end_and_not_before()
    {
        var (runner, _, _, fail) = Start(2);
        runner.Seconds(1.9);
        Assert.False(fail.Enabled);

        runner.Seconds(0.2);
        Assert.True(fail.Enabled);
        // Switched off by hand to prove that the timer sets it again each frame instead of once at
        // the end.
        fail.Enabled = false;
        runner.Frames(1);
        Assert.True(fail.Enabled);
    }

    [Fact]
    public void Switching_the_object_on_again_restarts_the_clock()
    {
        var (runner, timer, label, _) = Start(90);
        runner.Seconds(20);
        timer.Owner.SetActive(false);
        runner.Seconds(5);

        timer.Owner.SetActive(true);
        Assert.Equal("00:00", label.Text);
        Assert.Equal(0f, timer.currentTime);
        runner.Seconds(0.5);

        // Half a second into a new 90 gives 89; neither the first 20 seconds nor the 5 spent
        // switched off count.
        Assert.Equal("01:29", label.Text);
        // Reset when created, when first switched on and when switched on again.
        Assert.Equal(3, runner.World.Log.Lines.Count(l => l.StartsWith("start time = ")));
    }
}
