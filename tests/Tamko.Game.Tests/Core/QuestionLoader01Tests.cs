/*
 * Checks a question level from its first frame to its last lost life: the starting counters, right
 * and wrong answers, time-outs and the limits that Validate reports. Most tests build a level with
 * SequenceLevel.Start, switch on an answer reporter and step frames by hand, because the effects
 * appear over the frames that follow. Lives, mistakes and scores live in static fields, so they
 * outlast a level and have to be reset between tests.
 */
using Tamko.Game.Core;

namespace Tamko.Game.Tests.Core;

/// <summary>
/// The collection shares its name with other classes that touch the static game state; xUnit does
/// not run classes of one collection in parallel, so they cannot overwrite each other's counters.
/// </summary>
[Collection("Game statics")]
public sealed class QuestionLoader01Tests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the reset runs before each one and no case
    /// inherits lives or scores from the last.
    /// </summary>
    public QuestionLoader01Tests() => GameStatics.Reset();

    [Fact]
    public void The_level_starts_with_five_lives_all_questions_made_and_only_the_first_shown()
    {
        // Leftovers from an earlier level: starting must overwrite lives and mistakes, while the
        // total of 17 has to survive and become the level's starting score.
        QuestionLoader01.answerCount = 2;
        QuestionLoader01.mistake = 3;
        Score.totalScore = 17;
        var level = SequenceLevel.Start([10, 12, 14]);
        level.Runner.Frames(1);

        Assert.Equal(5, QuestionLoader01.answerCount);
        Assert.Equal(0, QuestionLoader01.mistake);
        Assert.Equal(17, level.Loader.levelScore);
        // The maximum is the sum of the allowances, 10 + 12 + 14 = 36.
        Assert.Equal(36, level.Loader.maxLevelScore);
        Assert.Equal(3, level.Loader.myCharacter.Count);
        Assert.Equal([true, false, false], level.Loader.myCharacter.Select(q => q.ActiveSelf).ToArray());
        Assert.All(level.Loader.myCharacter, q => Assert.Same(level.Loader.Owner, q.Parent));
        var settings = level.Loader.myCharacter[1].Get<Scoretime>()!;
        Assert.Same(level.Countdown.Owner, settings.countdown);
        Assert.Same(level.Display, settings.scoreUpdate);
        Assert.Same(level.Final, settings.Final);
        Assert.True(level.Countdown.Enabled);
        Assert.Contains("maximum Level Score: 36", level.Runner.World.Log.Lines);
    }

    [Fact]
    public void The_first_right_answer_advances_a_frame_later_and_every_later_one_at_once()
    {
        var level = SequenceLevel.Start([10, 10, 10]);
        level.Runner.Seconds(2);

        // The first right answer needs two frames: after one the panel is up but neither index nor
        // score has moved.
        level.AnswerRight();
        level.Runner.Frames(1);
        Assert.Equal(0, level.Loader.LoadIndex);
        Assert.True(level.TruePanel.ActiveSelf);
        Assert.Equal(0, Score.totalScore);

        level.Runner.Frames(1);
        Assert.Equal(1, level.Loader.LoadIndex);
        // Two seconds and two frames leave just under 8 of the 10 seconds, and the whole seconds
        // left, 7, are the points.
        Assert.Equal(7, Score.totalScore);
        Assert.Equal([false, true, false], level.Loader.myCharacter.Select(q => q.ActiveSelf).ToArray());
        Assert.False(level.Loader.myCharacter[0].Get<Scoretime>()!.ok);
        Assert.Equal(10f, level.Countdown.timeLeft2);

        level.Runner.Seconds(4.5);
        // The allowance restarted at 10, so 4.5 seconds and one frame leave about 5.48, which
        // scores 5. One frame is enough this time.
        level.AnswerRight();
        level.Runner.Frames(1);
        Assert.Equal(2, level.Loader.LoadIndex);
        Assert.Equal(7 + 5, Score.totalScore);
        Assert.Equal(7, Score.oldTotalScore);
    }

    [Fact]
    public void A_scene_that_starts_at_the_third_question_still_gives_the_countdown_the_first_allowance()
    {
        // The third question allows 14 seconds, yet the countdown is expected to start with the 10
        // of question 0; the allowance does not follow LoadIndex at the start.
        var level = SequenceLevel.Start([10, 12, 14], loadIndex: 2);
        level.Runner.Frames(1);

        Assert.Equal([false, false, true], level.Loader.myCharacter.Select(q => q.ActiveSelf).ToArray());
        Assert.Equal(10f, level.Countdown.timeLeft2);
        Assert.Equal(10, level.Loader.currentAnswerTime);
    }

    [Fact]
    public void A_wrong_answer_shakes_costs_a_life_a_mistake_and_five_points_and_shows_its_panel_for_a_second()
    {
        var level = SequenceLevel.Start([10]);
        level.Runner.Frames(1);
        // Set after the first frame and above 5, so that the loss shows as 20 to 15 with the old
        // total kept.
        Score.totalScore = 20;
        var wrong = level.CurrentQuestion.FindChild("Wrong")!;

        level.AnswerWrong();
        level.Runner.Frames(1);

        Assert.Equal(4, QuestionLoader01.answerCount);
        Assert.Equal(1, QuestionLoader01.mistake);
        Assert.Equal(15, Score.totalScore);
        Assert.Equal(20, Score.oldTotalScore);
        // Hearts go from the end of the list: with 4 lives left, the marker at index 4 is the one
        // destroyed.
        Assert.True(level.Hearts[4].IsDestroyed);
        Assert.True(level.FalsePanel.ActiveSelf);
        Assert.True(level.Countdown.Enabled);
        Assert.True(wrong.Get<SetBoolParameter>()!.Enabled);
        // The reporter must end switched off, or switching it on for the next wrong answer would
        // change nothing.
        Assert.False(wrong.Get<SetBoolParameterActivator>()!.Enabled);
        Assert.True(level.CurrentQuestion.ActiveSelf);
        var lines = level.Runner.World.Log.Lines;
        Assert.Contains("Wrong wrong answer", lines);
        Assert.Contains("Mistake: 1", lines);
        Assert.Contains("answerCount: 4", lines);

        level.Runner.Seconds(1.05);
        Assert.False(level.FalsePanel.ActiveSelf);
    }

    [Fact]
    public void A_wrong_answer_before_a_right_one_hides_the_right_panel_early()
    {
        var level = SequenceLevel.Start([10, 10]);
        level.Runner.Frames(1);
        level.AnswerWrong();
        // The wrong answer's one-second hide is still pending with 0.2 seconds to go. It closes
        // the right panel too, so that panel shows for 0.2 seconds instead of a full one.
        level.Runner.Seconds(0.8);

        level.AnswerRight();
        level.Runner.Frames(1);
        Assert.True(level.TruePanel.ActiveSelf);
        double appeared = level.Runner.World.Clock.Time;
        while (level.TruePanel.ActiveSelf) level.Runner.Frames(1);

        Assert.Equal(0.2, level.Runner.World.Clock.Time - appeared, 0.034);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fifth_life_lost_shows_the_fail_panel_with_no_heart_left(bool byTimeOut)
    {
        var level = SequenceLevel.Start([10]);
        level.Runner.Frames(1);
        // No frame runs between these four calls, so each must take its life during the call
        // itself; only then does one more loss reach 0.
        for (int i = 0; i < 4; i++) level.AnswerWrong();
        level.Runner.Frames(1);
        Assert.False(level.FailPanel.ActiveSelf);

        // Less than a frame's worth of time is left, so the countdown runs out in the next step
        // and takes the last life in place of an answer.
        if (byTimeOut) level.Countdown.timeLeft = 0.001f;
        else level.AnswerWrong();
        level.Runner.Frames(2);

        Assert.Equal(0, QuestionLoader01.answerCount);
        Assert.True(level.FailPanel.ActiveSelf);
        Assert.False(level.Countdown.Owner.ActiveSelf);
        Assert.True(level.Hearts[0].IsDestroyed);
        Assert.Equal(0, level.HeartsLeft);
    }

    [Fact]
    public void Lives_that_drop_below_zero_in_one_frame_still_show_the_fail_panel()
    {
        var level = SequenceLevel.Start([10]);
        level.Runner.Frames(1);
        // Jumps past 0, which a check for exactly zero would miss.
        QuestionLoader01.answerCount = -1;

        level.Runner.Frames(1);

        Assert.True(level.FailPanel.ActiveSelf);
        Assert.False(level.Countdown.Owner.ActiveSelf);
    }

    [Fact]
    public void A_wrong_answer_without_a_player_counts_the_mistake_and_gives_no_feedback()
    {
        SetBoolParameterActivator reporter = null!;
        // The world holds only the reporter, with no loader to set the lives, so the count drops
        // to 4 from the 5 left by the reset.
        var runner = TestWorld.Run(world => reporter = world.Create("Loose").Add(new SetBoolParameterActivator { Enabled = false }));
        Score.totalScore = 9;

        reporter.Enabled = true;
        runner.Frames(1);

        Assert.Equal(4, QuestionLoader01.answerCount);
        Assert.Equal(1, QuestionLoader01.mistake);
        Assert.Equal(9, Score.totalScore);
        Assert.False(reporter.Enabled);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // Breaks three limits at once: index 3 with a single question, a question without its
        // settings, and 3 hearts where 5 are needed.
        var loader = new QuestionLoader01 { LoadIndex = 3 };
        loader.questions.Add(new Tamko.Platform.Core.SceneObject("No settings"));
        for (int i = 0; i < 3; i++) loader.hearts.Add(new Tamko.Platform.Core.SceneObject($"Heart {i}"));

        var problems = loader.Validate().Select(p => p.ToString()).ToArray();

        Assert.Equal(3, problems.Length);
        Assert.Contains(problems, p => p.StartsWith("questions[0] \"No settings\": carries no Scoretime"));
        Assert.Contains("hearts: needs at least 5 markers, has 3", problems);
        Assert.Contains(problems, p => p.StartsWith("LoadIndex: 3"));
        // An empty list has its own message. Contains is used because a bare loader may break
        // other limits as well.
        Assert.Contains("questions: needs at least one question template, has none", new QuestionLoader01().Validate().Select(p => p.ToString()));
    }
}
