namespace Tamko.Game.Practice;

/// <summary>
/// The facts each of the six sections of the map practises, in the order a child meets them there (the first of
/// them are what a child with no history practises first), and the section a fact belongs to.
/// <list type="bullet">
/// <item>0, numbers and counting: counting 1 to 10.</item>
/// <item>1, adding: sums of two numbers from 1 to 10.</item>
/// <item>2, taking away: from numbers up to 20, taking 1 to 10, leaving 1 or more.</item>
/// <item>3, multiplying: the tables of 1 to 10.</item>
/// <item>4, sharing and dividing: the tables of 1 to 10 backwards.</item>
/// <item>5, fractions and time: clocks at the hour, half and quarter hours, and fractions of 2 to 10 parts, by turns.</item>
/// </list>
/// </summary>
public static class PracticeSection
{
    public const int Count = 6;

    /// <summary>The largest operand the section's facts use (also the largest count); subtraction starts from up to <see cref="LargestMinuend"/>.</summary>
    public const int LargestOperand = 10;

    public const int LargestMinuend = 20;

    public const int LargestDenominator = 10;

    // The minutes of the section's clocks, in the order its levels bring them.
    private static readonly int[] s_clockMinutes = [0, 30, 15, 45];

    private static readonly IReadOnlyList<FactKey>[] s_facts =
    [
        Enumerable.Range(1, LargestOperand).Select(FactKey.Count).ToList(),
        Pairs().OrderBy(p => p.A + p.B).ThenBy(p => p.A).Select(p => FactKey.Addition(p.A, p.B)).ToList(),
        (from a in Enumerable.Range(2, LargestMinuend - 1)
         from b in Enumerable.Range(1, Math.Min(LargestOperand, a - 1))
         select FactKey.Subtraction(a, b)).ToList(),
        Pairs().OrderBy(p => p.B).ThenBy(p => p.A).Select(p => FactKey.Multiplication(p.A, p.B)).ToList(),
        (from top in Enumerable.Range(1, LargestOperand)
         from other in Enumerable.Range(1, top)
         from pair in new[] { (Divisor: top, Quotient: other), (Divisor: other, Quotient: top) }.Distinct()
         select FactKey.Division(pair.Divisor * pair.Quotient, pair.Divisor)).ToList(),
        Alternate(Clocks(), Fractions()),
    ];

    /// <summary>The section's facts, first met first.</summary>
    public static IReadOnlyList<FactKey> FactsOf(int section) => s_facts[Index(section)];

    /// <summary>The section a fact belongs to (0 to 5): by its kind, whatever its numbers.</summary>
    public static int Of(FactKey fact) => fact.Kind switch
    {
        FactKind.Count => 0,
        FactKind.Addition => 1,
        FactKind.Subtraction => 2,
        FactKind.Multiplication => 3,
        FactKind.Division => 4,
        _ => 5,
    };

    /// <summary>Whether the fact is one the section practises (its numbers within the section's ranges).</summary>
    public static bool Practises(int section, FactKey fact) => FactsOf(section).Contains(fact);

    /// <summary>A section index of a longer map (7 and up) is the section its topic repeats.</summary>
    public static int Index(int section) => ((section % Count) + Count) % Count;

    private static IEnumerable<(int A, int B)> Pairs()
        => from b in Enumerable.Range(1, LargestOperand) from a in Enumerable.Range(1, b) select (a, b);

    private static IEnumerable<FactKey> Clocks()
        => from minute in s_clockMinutes from hour in Enumerable.Range(1, 12) select FactKey.Clock(hour, minute);

    private static IEnumerable<FactKey> Fractions()
        => from d in Enumerable.Range(2, LargestDenominator - 1) from n in Enumerable.Range(1, d - 1) select FactKey.Fraction(n, d);

    private static List<FactKey> Alternate(IEnumerable<FactKey> first, IEnumerable<FactKey> second)
    {
        var result = new List<FactKey>();
        using var a = first.GetEnumerator();
        using var b = second.GetEnumerator();
        bool moreA = a.MoveNext(), moreB = b.MoveNext();
        while (moreA || moreB)
        {
            if (moreA) { result.Add(a.Current); moreA = a.MoveNext(); }
            if (moreB) { result.Add(b.Current); moreB = b.MoveNext(); }
        }
        return result;
    }
}
