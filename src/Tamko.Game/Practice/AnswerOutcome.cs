namespace Tamko.Game.Practice;

/// <summary>How a question was answered: rightly, wrongly, or not before the time ran out.</summary>
public enum AnswerOutcome
{
    Right,
    Wrong,
    TimedOut,
}
