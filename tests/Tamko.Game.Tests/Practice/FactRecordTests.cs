using Tamko.Game.Practice;

namespace Tamko.Game.Tests.Practice;

public sealed class FactRecordTests
{
    private static readonly DateTime Monday = new(2027, 1, 4, 16, 0, 0);
    private static readonly FactKey Sum = FactKey.Addition(7, 8);

    /// <summary>
    /// Answers as letters, each a day apart or in the same day: Q a quick right answer (4 of 20 seconds), S a slow
    /// right one (15 of 20), W wrong, T timed out; "|" moves on to the next day.
    /// </summary>
    private static FactRecord Play(string answers)
    {
        var record = FactRecord.New(Sum);
        var day = Monday;
        foreach (char c in answers)
        {
            if (c == '|') { day = day.AddDays(1); continue; }
            var (outcome, seconds) = c switch
            {
                'Q' => (AnswerOutcome.Right, 4.0),
                'S' => (AnswerOutcome.Right, 15.0),
                'W' => (AnswerOutcome.Wrong, 6.0),
                _ => (AnswerOutcome.TimedOut, 20.0),
            };
            record = record.After(new AnsweredQuestion(Sum, outcome, seconds, 20, day));
            day = day.AddMinutes(1);
        }
        return record;
    }

    [Theory]
    [InlineData("", 1, 0, FactState.NotSeen)]
    [InlineData("W", 1, 0, FactState.Learning)]
    [InlineData("T", 1, 0, FactState.Learning)]
    [InlineData("S", 1, 0, FactState.Learning)]
    [InlineData("Q", 2, 1, FactState.Learning)]
    [InlineData("QQ", 3, 2, FactState.Learning)]
    [InlineData("QQQ", 4, 4, FactState.Learning)] // three quick, all on one day: not yet
    [InlineData("QQ|Q", 4, 4, FactState.Mastered)]
    [InlineData("Q|Q|Q", 4, 4, FactState.Mastered)]
    [InlineData("QQQQ|Q", 5, 8, FactState.Mastered)]
    [InlineData("QQQQQQ|Q", 5, 8, FactState.Mastered)] // box 5 is the top
    [InlineData("QQ|QS", 4, 4, FactState.Mastered)] // a slow right answer keeps the box and the run
    [InlineData("QS", 2, 1, FactState.Learning)]
    [InlineData("QQ|QW", 1, 0, FactState.Learning)] // a miss: back to box 1, the run starts again
    [InlineData("QQ|QT", 1, 0, FactState.Learning)]
    [InlineData("QQ|QW|QQ", 3, 2, FactState.Learning)]
    [InlineData("QQ|QW|QQ|Q", 4, 4, FactState.Mastered)]
    public void Answers_move_a_fact_through_the_boxes(string answers, int box, int daysUntilDue, FactState state)
    {
        var record = Play(answers);

        Assert.Equal(box, record.Box);
        Assert.Equal(state, record.State);
        if (record.LastSeen is { } last) Assert.Equal(last.AddDays(daysUntilDue), record.Due);
    }

    [Theory]
    [InlineData("", true, false)]
    [InlineData("W", true, true)]
    [InlineData("WQ", false, false)]
    [InlineData("S", true, false)] // box 1: due again at once
    [InlineData("QS", false, false)]
    public void Missed_and_box_one_facts_are_due_at_once(string answers, bool dueNow, bool missed)
    {
        var record = Play(answers);

        Assert.Equal(dueNow, record.IsDue(Monday.AddHours(1)));
        Assert.Equal(missed, record.Missed);
        Assert.True(record.IsDue(Monday.AddDays(1.5)) || record.Box > 2);
    }

    [Fact]
    public void Answer_counts_add_up_by_outcome()
    {
        var record = Play("QWTS|W");

        Assert.Equal((2, 2, 1, 5), (record.Right, record.Wrong, record.TimedOut, record.Answers));
        Assert.Equal(1, record.MissRun);
        Assert.Equal(3, Play("QW|TW").MissRun);
        Assert.Equal(0, Play("QW|TWS").MissRun);
    }

    [Theory]
    [InlineData(9.9, true)]
    [InlineData(10, false)]
    [InlineData(15, false)]
    public void Quick_is_under_half_the_allowance(double seconds, bool quick)
        => Assert.Equal(quick, new AnsweredQuestion(Sum, AnswerOutcome.Right, seconds, 20, Monday).Quick);
}
