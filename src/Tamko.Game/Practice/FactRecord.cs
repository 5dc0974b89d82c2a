namespace Tamko.Game.Practice;

/// <summary>
/// What one child has shown of one fact, kept as boxes of spaced practice. A fact starts in box 1, due at once.
/// A miss (wrong or timed out) puts it back in box 1, due at once. A right answer in under half the allowance
/// moves it up a box (at most <see cref="TopBox"/>), due again after 1, 2, 4 or 8 days as box 2, 3, 4 or 5; a
/// slow right answer leaves it in its box, due again after that box's days. It is mastered after
/// <see cref="QuickAnswersToMaster"/> quick right answers in a row (no miss between) given on two different days
/// or more. <see cref="MissRun"/> counts the misses since the last right answer, so the facts missed most are
/// practised first. Records are values: <see cref="After"/> gives the record that follows an answer.
/// </summary>
public sealed record FactRecord(
    FactKey Fact,
    int Box,
    DateTime Due,
    int Right,
    int Wrong,
    int TimedOut,
    int QuickRun,
    int MissRun,
    DateTime? FirstQuickDay,
    DateTime? LastQuickDay,
    DateTime? LastSeen)
{
    public const int TopBox = 5;
    public const int QuickAnswersToMaster = 3;

    /// <summary>A fact never asked: box 1, due at once.</summary>
    public static FactRecord New(FactKey fact) => new(fact, 1, DateTime.MinValue, 0, 0, 0, 0, 0, null, null, null);

    /// <summary>Days until a fact in this box is due again after a right answer: 0 for box 1, then 1, 2, 4, 8.</summary>
    public static int DaysOf(int box) => box <= 1 ? 0 : 1 << (Math.Min(box, TopBox) - 2);

    public int Answers => Right + Wrong + TimedOut;

    public FactState State => Answers == 0
        ? FactState.NotSeen
        : QuickRun >= QuickAnswersToMaster && FirstQuickDay != LastQuickDay ? FactState.Mastered : FactState.Learning;

    /// <summary>Whether the fact should be asked again at <paramref name="now"/>: every fact in box 1 is.</summary>
    public bool IsDue(DateTime now) => Box <= 1 || Due <= now;

    /// <summary>Missed the last time it was asked (<see cref="MissRun"/> counts the misses since the last right answer).</summary>
    public bool Missed => MissRun > 0;

    /// <summary>The record after <paramref name="answer"/> (of this fact) was given.</summary>
    public FactRecord After(AnsweredQuestion answer)
    {
        var when = answer.When;
        if (answer.Outcome != AnswerOutcome.Right)
        {
            return this with
            {
                Box = 1,
                Due = when,
                Wrong = Wrong + (answer.Outcome == AnswerOutcome.Wrong ? 1 : 0),
                TimedOut = TimedOut + (answer.Outcome == AnswerOutcome.TimedOut ? 1 : 0),
                QuickRun = 0,
                MissRun = MissRun + 1,
                FirstQuickDay = null,
                LastQuickDay = null,
                LastSeen = when,
            };
        }
        if (!answer.Quick)
            return this with { Right = Right + 1, MissRun = 0, Due = when.AddDays(DaysOf(Box)), LastSeen = when };
        int box = Math.Min(TopBox, Box + 1);
        return this with
        {
            Box = box,
            Due = when.AddDays(DaysOf(box)),
            Right = Right + 1,
            QuickRun = QuickRun + 1,
            MissRun = 0,
            FirstQuickDay = FirstQuickDay ?? when.Date,
            LastQuickDay = when.Date,
            LastSeen = when,
        };
    }
}
