using System.Globalization;
using Tamko.Game.Localization;

namespace Tamko.Game.Practice;

/// <summary>
/// The facts a parent thinks of as one thing to learn, named in words. A sum, a difference, a product, a
/// quotient and a count are each a family of their own ("adding 7 and 8", 8 + 7 being the same fact); clock times
/// go by their minutes whatever the hour ("quarter past"), fractions by their number of parts ("4 equal parts"),
/// fraction sums by adding or taking away.
/// </summary>
public readonly record struct FactFamily(FactKind Kind, int A, int B)
{
    /// <summary>The family a fact belongs to.</summary>
    public static FactFamily Of(FactKey fact) => fact.Kind switch
    {
        FactKind.Clock => new(FactKind.Clock, 0, fact.B),
        FactKind.Fraction => new(FactKind.Fraction, 0, fact.B),
        FactKind.FractionAddition or FactKind.FractionSubtraction => new(fact.Kind, 0, 0),
        _ => new(fact.Kind, fact.A, fact.B),
    };

    /// <summary>The dictionary key of the family's words; the words hold {0} and {1} where <see cref="Arguments"/> go.</summary>
    public string Key => Kind switch
    {
        FactKind.Count => "FactCounting",
        FactKind.Addition => "FactAdding",
        FactKind.Subtraction => "FactTakingAway",
        FactKind.Multiplication => "FactTimes",
        FactKind.Division => "FactDividing",
        FactKind.Clock => B switch
        {
            0 => "FactOClock",
            15 => "FactQuarterPast",
            30 => "FactHalfPast",
            45 => "FactQuarterTo",
            < 30 => "FactMinutesPast",
            _ => "FactMinutesTo",
        },
        FactKind.Fraction => "FactParts",
        FactKind.FractionAddition => "FactAddingFractions",
        _ => "FactTakingAwayFractions",
    };

    /// <summary>The numbers the words name: the operands, the count, the minutes past or to the hour, the parts.</summary>
    public IReadOnlyList<int> Arguments => Kind switch
    {
        FactKind.Clock => [B < 30 ? B : 60 - B],
        FactKind.Fraction => [B],
        FactKind.FractionAddition or FactKind.FractionSubtraction => [],
        FactKind.Count => [A],
        _ => [A, B],
    };

    /// <summary>The family in words in the language shown ("adding 7 and 8"), the numbers as digits.</summary>
    public string Words()
    {
        var pattern = xmlReader.Shown(Key);
        var numbers = Arguments.Select(n => (object)n.ToString(CultureInfo.InvariantCulture)).ToArray();
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, numbers);
        }
        catch (FormatException)
        {
            // A language whose entry names a number the family lacks still shows its words.
            return pattern;
        }
    }
}
