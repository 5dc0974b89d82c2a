namespace Tamko.Game.Practice;

/// <summary>
/// One answer a child gave: the fact asked, how it went, the seconds it took (unpaused, from the question showing)
/// and the allowance the question had (stretched by the child's gentler timer), at a local time.
/// </summary>
public sealed record AnsweredQuestion(FactKey Fact, AnswerOutcome Outcome, double Seconds, double Allowance, DateTime When)
{
    /// <summary>A right answer given in under half the allowance: the kind that moves a fact up a box.</summary>
    public bool Quick => Outcome == AnswerOutcome.Right && Seconds < Allowance / 2;
}
