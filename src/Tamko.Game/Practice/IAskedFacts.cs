namespace Tamko.Game.Practice;

/// <summary>
/// A question controller that can say which facts its question shows, from the numbers it put on screen (the
/// operands and the sign, the pictures counted, the clock's time, the fraction), not from which answer is right.
/// Most questions show one fact; a table shows one a row. The question player asks it when the question is
/// answered, missed or runs out of time, and notes the answer for each fact (<see cref="AnsweredQuestion"/>).
/// </summary>
public interface IAskedFacts
{
    /// <summary>The facts the question on screen shows; empty before it has drawn its numbers.</summary>
    IReadOnlyList<FactKey> AskedFacts { get; }
}
