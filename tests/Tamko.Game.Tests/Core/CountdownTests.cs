/*
 * Plays the question countdown in a headless world and checks what a time-out costs, how pausing
 * holds it and what its label and bar show. SequenceLevel.Start builds a level from a list of
 * allowances in seconds, and the runner then advances game time by frames or seconds. Lives,
 * mistakes, score, pause and the label's word are static, so the constructor resets them before
 * each test and the collection keeps its test classes from running at once.
 */
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Core;

[Collection("Game statics")]
public sealed class CountdownTests
{
    public CountdownTests() => GameStatics.Reset();

    [Fact]
    public void A_time_out_with_five_lives_takes_the_last_heart_plays_the_sound_and_restarts_the_question()
    {
        // The second allowance is 10 so that a wrong step to the next question would show: after
        // 2.1 seconds the first question, begun again, has about 1.9 left.
        var level = SequenceLevel.Start([2, 10]);
        Score.totalScore = 40;
        level.Runner.Seconds(2.1);

        Assert.Equal(4, QuestionLoader01.answerCount);
        Assert.Equal(1, QuestionLoader01.mistake);
        // The heart taken has the index of the lives left: 5 become 4, so Hearts[4] goes.
        Assert.True(level.Hearts[4].IsDestroyed);
        Assert.Equal(4, level.HeartsLeft);
        Assert.Single(level.Runner.Audio!.Starts, s => s.Clip == SequenceLevel.TimeOutSound);
        Assert.InRange(level.Countdown.timeLeft, 1.8f, 2f);
        Assert.False(level.Countdown.timeFailBool);
        Assert.Equal(40, Score.totalScore);
        Assert.Equal(0, level.Loader.LoadIndex);
    }

    [Fact]
    public void The_time_out_that_takes_the_last_life_takes_the_first_heart_and_plays_no_sound()
    {
        var level = SequenceLevel.Start([2]);
        level.Runner.Frames(1);
        QuestionLoader01.answerCount = 1;
        level.Runner.Seconds(2.1);

        Assert.Equal(0, QuestionLoader01.answerCount);
        Assert.True(level.Hearts[0].IsDestroyed);
        // Setting the lives to 1 by hand removed no hearts, so four still stand after the first is
        // taken.
        Assert.Equal(4, level.HeartsLeft);
        Assert.Empty(level.Runner.Audio!.Starts);
        Assert.True(level.FailPanel.ActiveSelf);
    }

    [Fact]
    public void A_running_countdown_keeps_the_game_awake_and_a_paused_one_lets_it_rest()
    {
        var level = SequenceLevel.Start([30]);
        level.Runner.Seconds(15);
        // Quiet and KeptAwake hold together: nothing else has happened for 15 seconds, and the
        // running clock alone prevents rest.
        Assert.True(level.Runner.World.Idle.Quiet);
        Assert.True(level.Runner.World.Idle.KeptAwake);

        level.Countdown.PauseGame();
        level.Runner.Frames(1);
        Assert.False(level.Runner.World.Idle.KeptAwake);
    }

    [Fact]
    public void A_paused_countdown_keeps_its_label_and_bar_and_goes_on_from_there_on_resume()
    {
        var level = SequenceLevel.Start([10]);
        level.Runner.Seconds(2);
        level.Countdown.PauseGame();
        level.Runner.Frames(1);
        // Taken after a frame has passed in the pause, so the values compared later are those the
        // pause settled on, about 8 of 10 seconds.
        float stoppedAt = level.Countdown.timeLeft;
        var bar = level.Countdown.Owner.Get<Slider>()!;
        string label = level.Countdown.text!.Text;
        float barValue = bar.Value;

        level.Runner.Seconds(5);

        Assert.Equal(stoppedAt, level.Countdown.timeLeft);
        Assert.Equal(label, level.Countdown.text.Text);
        Assert.Equal(barValue, bar.Value);
        Assert.Equal(0.8f, barValue, 0.01f);

        level.Countdown.UnpauseGame();
        level.Runner.Seconds(1);

        Assert.Equal(stoppedAt - 1f, level.Countdown.timeLeft, 0.02f);
    }

    [Theory]
    [InlineData(2.5f, null, "TIME : 2")]
    [InlineData(3.5f, null, "TIME : 4")]
    [InlineData(6.6f, null, "TIME : 7")]
    [InlineData(7.2f, "ZEIT", "ZEIT : 7")]
    [InlineData(50.2f, null, "TIME : 50")]
    public void The_label_rounds_halves_to_even_and_uses_the_dictionary_word_once_there_is_one(float timeLeft, string? word, string expected)
    {
        var level = SequenceLevel.Start([10]);
        level.Runner.Frames(1);
        xmlReader.Time = word;
        // Paused, the clock takes no time off in the next frame but still writes the label, so 2.5
        // stays an exact half and rounds to 2, as 3.5 rounds to 4.
        Countdown.pauseGame = true;
        level.Countdown.timeLeft = timeLeft;

        level.Runner.Frames(1);

        Assert.Equal(expected, level.Countdown.text!.Text);
    }

    [Fact]
    public void The_first_allowance_comes_from_the_player_and_the_bar_empties_with_it()
    {
        var level = SequenceLevel.Start([12, 20]);
        level.Runner.Frames(1);

        Assert.Equal(12f, level.Countdown.timeLeft2);
        level.Runner.Seconds(3);
        // The bar shows the share left of the full allowance in timeLeft2: 9 of 12 seconds is
        // 0.75.
        Assert.Equal(0.75f, level.Countdown.Owner.Get<Slider>()!.Value, 0.01f);
    }

    [Fact]
    public void Without_a_player_a_time_out_only_restarts_the_allowance()
    {
        Countdown clock = null!;
        var runner = TestWorld.Run(world => clock = world.Create("Countdown").Add(new Countdown { timeLeft = 1, timeLeft2 = 3 }));

        runner.Seconds(1.1);

        // timeLeft is refilled from timeLeft2: 1 second runs out, then about 0.1 comes off the new
        // 3. Lives and mistakes keep their reset values.
        Assert.InRange(clock.timeLeft, 2.8f, 3f);
        Assert.Equal(5, QuestionLoader01.answerCount);
        Assert.Equal(0, QuestionLoader01.mistake);
    }
}
