/*
 * Checks the two settings that soften the clock: allowanceFactor, which multiplies each question's
 * time, and timeOutsCostLives, which decides whether running out costs a life. A test passes them
 * to SequenceLevel.Start through its gentler callback, then runs time, answers, and reads the
 * clock, the lives and the stars. The score and life counters are static and are reset before each
 * test.
 */
using Tamko.Game.Core;

namespace Tamko.Game.Tests.Core;

/// <summary>The clock a parent can make gentler: twice the time, or no life lost when it runs out.</summary>
[Collection("Game statics")]
public sealed class GentlerTimerTests
{
    public GentlerTimerTests() => GameStatics.Reset();

    /// <summary>
    /// The frames after the answer let the banked points and the next question take effect before
    /// the caller looks.
    /// </summary>
    private static void AnswerRightAfter(SequenceLevel level, double seconds)
    {
        level.Runner.Seconds(seconds);
        level.AnswerRight();
        level.Runner.Frames(2);
    }

    [Fact]
    public void A_relaxed_timer_doubles_every_allowance_and_the_most_points_so_the_stars_stay_fair()
    {
        var level = SequenceLevel.Start([10, 12], gentler: c => c.allowanceFactor = 2);
        level.Runner.Frames(1);

        Assert.Equal(20f, level.Countdown.timeLeft2);
        // The maximum is doubled with the time: 2 × (10 + 12) = 44.
        Assert.Equal(44, level.Loader.maxLevelScore);
        // Longer than the question's own 10 seconds but within the doubled 20, so no life may be
        // lost.
        level.Runner.Seconds(15);
        Assert.Equal(5, QuestionLoader01.answerCount);

        // A frame ran before the 15 seconds, so slightly less than 5 seconds are left and 4 are
        // banked.
        level.AnswerRight();
        level.Runner.Frames(2);
        Assert.Equal(24f, level.Countdown.timeLeft2);
        AnswerRightAfter(level, 1);
        level.Runner.Seconds(0.5);

        // 4 + 22 of the 44 points the relaxed level can give: two stars, as 13 of 22 would be on the game's own clock.
        Assert.Equal(26, Score.totalScore);
        Assert.Equal(20, level.Loader.EarnedStars);
    }

    [Fact]
    public void A_quick_relaxed_level_earns_three_stars()
    {
        var level = SequenceLevel.Start([10, 10], gentler: c => c.allowanceFactor = 2);
        // Each question now allows 20 seconds, so an answer after one second banks nearly all of
        // the 40 points the level can give.
        AnswerRightAfter(level, 1);
        AnswerRightAfter(level, 1);
        level.Runner.Seconds(0.5);

        Assert.Equal(30, level.Loader.EarnedStars);
        Assert.True(level.Final.ActiveSelf);
    }

    [Fact]
    public void Without_time_outs_the_clock_waits_at_zero_costing_nothing_and_the_answer_earns_nothing()
    {
        var level = SequenceLevel.Start([2, 10], gentler: c => c.timeOutsCostLives = false);
        Score.totalScore = 40;
        // Long enough for two time-outs of a clock that restarts. This one stops at zero, so
        // timeOuts stays at 1.
        level.Runner.Seconds(5);

        Assert.Equal((5, 0, 5), (QuestionLoader01.answerCount, QuestionLoader01.mistake, level.HeartsLeft));
        Assert.Empty(level.Runner.Audio!.Starts);
        Assert.Equal(0f, level.Countdown.timeLeft);
        Assert.Equal("TIME : 0", level.Countdown.text!.Text);
        Assert.Equal(1, level.Countdown.timeOuts);

        level.AnswerRight();
        level.Runner.Frames(2);
        // With no time left the answer banks 0 points, yet the level still moves on to the next
        // question.
        Assert.Equal(40, Score.totalScore);
        Assert.Equal(1, level.Loader.LoadIndex);
        level.Runner.Seconds(5);
        // The second question gets its full 10 seconds despite the earlier time-out; the further
        // 5.5 seconds then run it out.
        Assert.InRange(level.Countdown.timeLeft, 4.9f, 5.1f);
        level.Runner.Seconds(5.5);
        Assert.Equal(2, level.Countdown.timeOuts);
        Assert.Equal(5, QuestionLoader01.answerCount);
    }

    [Fact]
    public void The_game_s_own_clock_counts_each_time_out_and_takes_a_life_for_it()
    {
        var level = SequenceLevel.Start([2]);
        // The 2-second clock restarts after running out, so it runs out near 2 and again near 4
        // seconds.
        level.Runner.Seconds(4.1);

        Assert.Equal(2, level.Countdown.timeOuts);
        Assert.Equal(3, QuestionLoader01.answerCount);
    }

    [Fact]
    public void Without_a_player_a_relaxed_countdown_stretches_the_allowance_its_scene_gives()
    {
        Countdown clock = null!;
        var runner = TestWorld.Run(world => clock = world.Create("Countdown").Add(new Countdown { timeLeft = 20, timeLeft2 = 20, allowanceFactor = 2 }));

        runner.Frames(1);

        // The factor is applied to both the allowance and the running time, 20 × 2 = 40, even with
        // no loader to supply them.
        Assert.Equal(40f, clock.timeLeft2);
        Assert.InRange(clock.timeLeft, 39.9f, 40f);
    }
}
