namespace Tamko.Game.Games.Quiz;

/// <summary>
/// The five candidate answers around an asked number: two below it, the number itself in the middle and two
/// above it, at two different offsets. A candidate below that would equal the number (possible when the
/// number is small and the absolute value folds it back) becomes the number plus one, so the right answer
/// occurs exactly once.
/// </summary>
public static class CandidateRule
{
    /// <summary>The place of the right answer among the five.</summary>
    public const int RightIndex = 2;

    /// <param name="asked">The asked number.</param>
    /// <param name="step">1 for addition and subtraction, 2 for multiplication and division.</param>
    /// <param name="r1">The first offset, 1 to 3.</param>
    /// <param name="r2">The second offset, 1 to 3, different from the first.</param>
    public static int[] Build(int asked, int step, int r1, int r2) =>
    [
        Below(asked, step * r1),
        Below(asked, step * r2),
        asked,
        asked + step * r1,
        asked + step * r2,
    ];

    private static int Below(int asked, int distance)
    {
        int candidate = Math.Abs(asked - distance);
        return candidate == asked ? asked + 1 : candidate;
    }
}
