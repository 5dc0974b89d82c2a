using Tamko.Game.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Core;

[Collection("Game statics")]
public sealed class CountTextTests
{
    public CountTextTests() => GameStatics.Reset();

    private static (Tamko.Platform.Headless.HeadlessRunner Runner, CountText Display) Start()
    {
        CountText display = null!;
        var runner = TestWorld.Run(world =>
        {
            var obj = world.Create("Score");
            display = obj.Add(new CountText { ScoreText = obj.Add(new Label { Text = "20" }), Enabled = false });
        });
        runner.Frames(1);
        return (runner, display);
    }

    [Fact]
    public void A_gain_counts_up_one_point_a_step_then_the_display_switches_itself_off()
    {
        var (runner, display) = Start();
        Score.oldTotalScore = 20;
        Score.totalScore = 27;

        display.Enabled = true;
        var shown = new List<string> { display.ScoreText!.Text };
        while (display.Enabled && shown.Count < 20)
        {
            runner.Frames(1);
            shown.Add(display.ScoreText.Text);
        }

        Assert.Equal(["21", "22", "23", "24", "25", "26", "27"], shown.Distinct().ToArray());
        Assert.Equal(7, shown.Count);
        Assert.False(display.Enabled);
    }

    [Fact]
    public void A_loss_shows_the_new_total_at_once_while_the_counter_steps_down_unseen()
    {
        var (runner, display) = Start();
        Score.oldTotalScore = 27;
        Score.totalScore = 22;

        display.Enabled = true;
        Assert.Equal("22", display.ScoreText!.Text);
        Assert.Equal(26, display.oScore);

        runner.Frames(10);

        Assert.Equal("22", display.ScoreText.Text);
        Assert.Equal(22, display.oScore);
        Assert.False(display.Enabled);
    }

    [Fact]
    public void Switching_on_a_display_that_is_still_counting_keeps_its_old_target()
    {
        var (runner, display) = Start();
        Score.oldTotalScore = 20;
        Score.totalScore = 27;
        display.Enabled = true;
        runner.Frames(2);

        Score.oldTotalScore = 27;
        Score.totalScore = 40;
        display.Enabled = true;
        runner.Frames(20);

        Assert.Equal("27", display.ScoreText!.Text);
        Assert.Equal(27, display.tScore);
    }
}
