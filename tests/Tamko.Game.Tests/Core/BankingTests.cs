/*
 * Checks how Banking.TotalScore turns the time left on a Countdown into points. A small Controller
 * passes its countdown field by reference, and the tests then read the static Score totals, the
 * clock and the log. The constructor resets those statics before each test.
 */
using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Tests.Core;

[Collection("Game statics")]
public sealed class BankingTests
{
    public BankingTests() => GameStatics.Reset();

    private sealed class Controller : Behaviour
    {
        /// <summary>
        /// Banking sets this field to null through the reference, which makes a second call find no
        /// countdown and bank nothing.
        /// </summary>
        public SceneObject? countdown;

        public void TotalScore() => Banking.TotalScore(this, ref countdown);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 10 − 0.5 leaves 9.5 and banks 9, and 15 − 14.5 leaves
    /// 0.5 and banks 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3.4, 6)]   // floor of 6.6
    [InlineData(10, 0.5, 9)]
    [InlineData(15, 14.5, 0)]
    public void The_controllers_bank_the_whole_seconds_left_and_only_once(int allowance, double after, int expectedGain)
    {
        Controller controller = null!;
        Countdown clock = null!;
        var runner = TestWorld.Run(world =>
        {
            var clockObject = world.Create("Countdown");
            clock = clockObject.Add(new Countdown { timeLeft = allowance, timeLeft2 = allowance });
            controller = world.Create("Controller").Add(new Controller { countdown = clockObject });
        });
        Score.totalScore = 20;
        runner.Seconds(after);

        controller.TotalScore();
        controller.TotalScore();

        Assert.Equal(20 + expectedGain, Score.totalScore);
        Assert.Equal(20, Score.oldTotalScore);
        Assert.False(clock.Enabled);
        // Only the behaviour is switched off; its object stays active.
        Assert.True(clock.Owner.ActiveSelf);
        Assert.Null(controller.countdown);
        var lines = runner.World.Log.Lines;
        Assert.Equal(1, lines.Count(l => l.StartsWith("level Score ")));
        Assert.Equal(["old Score 20", $"level Score {expectedGain}", $"total Score {20 + expectedGain}"],
            lines.Where(l => l.Contains(" Score ")).ToArray());
    }

    [Fact]
    public void Banking_with_no_countdown_changes_nothing()
    {
        Controller controller = null!;
        var runner = TestWorld.Run(world => controller = world.Create("Controller").Add(new Controller()));
        // Two different non-zero values, so that a reset or a copy of one total to the other would
        // show.
        Score.totalScore = 12;
        Score.oldTotalScore = 3;

        controller.TotalScore();

        Assert.Equal(12, Score.totalScore);
        Assert.Equal(3, Score.oldTotalScore);
        Assert.DoesNotContain(runner.World.Log.Lines, l => l.Contains(" Score "));
    }
}
