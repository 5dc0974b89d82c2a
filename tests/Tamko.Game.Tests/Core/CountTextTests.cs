/*
 * Checks the score label that counts from the old total to the new one. Each test sets
 * Score.oldTotalScore and Score.totalScore first and then enables the CountText, because enabling
 * it starts the count and already takes the first step. Frames then drive the remaining steps
 * until the display disables itself. The totals are static, so the constructor resets them before
 * each test.
 */
using Tamko.Game.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Core;

[Collection("Game statics")]
public sealed class CountTextTests
{
    public CountTextTests() => GameStatics.Reset();

    /// <summary>
    /// Builds the display switched off, with its label on the same object reading "20", so that
    /// counting waits until the test enables it.
    /// </summary>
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
        // Read before any frame runs: enabling alone has already moved the label from 20 to 21.
        var shown = new List<string> { display.ScoreText!.Text };
        // The limit of 20 ends the loop if the display never switches itself off.
        while (display.Enabled && shown.Count < 20)
        {
            runner.Frames(1);
            shown.Add(display.ScoreText.Text);
        }

        Assert.Equal(["21", "22", "23", "24", "25", "26", "27"], shown.Distinct().ToArray());
        // One entry from enabling plus six frames, so the display goes off in the same frame that
        // shows 27.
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
        // The counter took its first step, 27 to 26, on enabling, although the label already reads
        // 22.
        Assert.Equal(26, display.oScore);

        // More than the four steps still needed from 26 to 22.
        runner.Frames(10);

        Assert.Equal("22", display.ScoreText.Text);
        Assert.Equal(22, display.oScore);
        Assert.False(display.Enabled);
    }

    /// <summary>
    /// Collects the label after each frame, without the value shown before the call. The list is
    /// empty when the display is already off, and 60 frames is the limit.
    /// </summary>
    private static List<int> ShownUntilAtRest(Tamko.Platform.Headless.HeadlessRunner runner, CountText display)
    {
        var shown = new List<int>();
        while (display.Enabled && shown.Count < 60)
        {
            runner.Frames(1);
            shown.Add(int.Parse(display.ScoreText!.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        return shown;
    }

    [Theory]
    [InlineData(40)] // the next right answer banked while the last one is still counted
    [InlineData(22)] // a wrong answer while a gain is counted
    public void A_change_while_the_display_counts_becomes_its_target_and_the_display_comes_to_rest_on_it(int newTotal)
    {
        var (runner, display) = Start();
        Score.oldTotalScore = 20;
        Score.totalScore = 27;
        display.Enabled = true;
        runner.Frames(2);
        int before = int.Parse(display.ScoreText!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Guards the setup: the count must be under way, neither unstarted nor finished, when the
        // total changes.
        Assert.InRange(before, 21, 26);

        // The old total of 27 is ahead of the label. A gain must continue from the number shown,
        // so from 23 the next values are 24 to 40, with no jump to 27.
        Score.oldTotalScore = 27;
        Score.totalScore = newTotal;
        display.Enabled = true;
        var shown = ShownUntilAtRest(runner, display);

        Assert.False(display.Enabled);
        Assert.Equal(newTotal, shown[^1]);
        Assert.Equal(newTotal, display.tScore);
        if (newTotal > before)
            Assert.Equal(Enumerable.Range(before + 1, newTotal - before), shown.Distinct()); // on from what it showed, a point a step
        else
            Assert.All(shown, v => Assert.Equal(newTotal, v)); // a loss shows at once
    }

    [Fact]
    public void Switched_on_with_the_total_it_already_shows_the_display_counts_nothing_and_the_next_gain_counts_from_there()
    {
        // An earlier level ended on 30, its last gain being 23 to 30; the new level's label starts on 30.
        Score.oldTotalScore = 23;
        Score.totalScore = 30;
        var (runner, display) = Start();
        display.ScoreText!.Text = "30";

        display.Enabled = true;
        // No frame has run, so the display must switch itself off within the assignment.
        Assert.False(display.Enabled);
        Assert.Equal("30", display.ScoreText.Text);

        Score.oldTotalScore = 30;
        Score.totalScore = 37;
        display.Enabled = true;
        // The step to 31 happens on enabling, before the helper records anything, so it is read
        // here.
        var shown = new List<int> { int.Parse(display.ScoreText.Text, System.Globalization.CultureInfo.InvariantCulture) };
        shown.AddRange(ShownUntilAtRest(runner, display));
        Assert.Equal(Enumerable.Range(31, 7), shown.Distinct());
    }
}
