using System.Globalization;

namespace Tamko.Game.Practice;

/// <summary>
/// One fact a question asks, named by what the question shows: its operation and operands (the same whichever
/// number is hidden: "? + 4 = 7" asks 3 + 4), the number counted, the clock's time or the fraction. Facts that
/// are the same to learn share a key: 8 + 7 is 7 + 8, 4 × 3 is 3 × 4, 15:00 is 3 o'clock. Make keys with the
/// factories, which put the numbers in this order; <see cref="ToString"/> and <see cref="TryParse"/> are the
/// written form kept in the history ("add:7,8", "clock:3,15", "frac:1,4").
/// </summary>
public readonly record struct FactKey
{
    /// <summary>The largest number a fact holds; anything larger is not a fact of this game.</summary>
    public const int MaxNumber = 10000;

    private static readonly (FactKind Kind, string Name, int Numbers)[] s_names =
    [
        (FactKind.Count, "count", 1), (FactKind.Addition, "add", 2), (FactKind.Subtraction, "sub", 2),
        (FactKind.Multiplication, "mul", 2), (FactKind.Division, "div", 2), (FactKind.Clock, "clock", 2),
        (FactKind.Fraction, "frac", 2), (FactKind.FractionAddition, "fracadd", 3), (FactKind.FractionSubtraction, "fracsub", 3),
    ];

    private FactKey(FactKind kind, int a, int b = 0, int c = 0)
    {
        Kind = kind;
        A = a;
        B = b;
        C = c;
    }

    public FactKind Kind { get; }
    public int A { get; }
    public int B { get; }
    public int C { get; }

    public static FactKey Count(int count) => new(FactKind.Count, count);

    public static FactKey Addition(int a, int b) => new(FactKind.Addition, Math.Min(a, b), Math.Max(a, b));

    public static FactKey Subtraction(int a, int b) => new(FactKind.Subtraction, a, b);

    public static FactKey Multiplication(int a, int b) => new(FactKind.Multiplication, Math.Min(a, b), Math.Max(a, b));

    public static FactKey Division(int dividend, int divisor) => new(FactKind.Division, dividend, divisor);

    /// <summary>A clock time; the afternoon's hours are the morning's (15:20 is 3:20) and 0 is 12.</summary>
    public static FactKey Clock(int hour, int minute)
    {
        int h = ((hour % 12) + 12) % 12;
        return new(FactKind.Clock, h == 0 ? 12 : h, minute);
    }

    public static FactKey Fraction(int numerator, int denominator) => new(FactKind.Fraction, numerator, denominator);

    /// <summary>Two fractions of one denominator added (the smaller first) or, with <paramref name="subtract"/>, the second taken from the first.</summary>
    public static FactKey FractionSum(int numerator1, int numerator2, int denominator, bool subtract)
        => subtract
            ? new(FactKind.FractionSubtraction, numerator1, numerator2, denominator)
            : new(FactKind.FractionAddition, Math.Min(numerator1, numerator2), Math.Max(numerator1, numerator2), denominator);

    /// <summary>Whether the numbers make a fact this game can ask (a whole quotient, a real clock time, a fraction of 1 or less).</summary>
    public bool IsSound => A is >= 0 and <= MaxNumber && B is >= 0 and <= MaxNumber && C is >= 0 and <= MaxNumber && Kind switch
    {
        FactKind.Count => B == 0 && C == 0,
        FactKind.Addition or FactKind.Multiplication => A <= B && C == 0,
        FactKind.Subtraction => B <= A && C == 0,
        FactKind.Division => B > 0 && A % B == 0 && C == 0,
        FactKind.Clock => A is >= 1 and <= 12 && B <= 59 && C == 0,
        FactKind.Fraction => B > 0 && A <= B && C == 0,
        FactKind.FractionAddition => C > 0 && A <= B && A + B <= C,
        FactKind.FractionSubtraction => C > 0 && B <= A && A <= C,
        _ => false,
    };

    /// <summary>The written form kept in the history: the kind's name, a colon, the numbers with commas.</summary>
    public override string ToString()
    {
        var kind = Kind;
        var (_, name, numbers) = s_names.First(n => n.Kind == kind);
        var text = name + ":" + A.ToString(CultureInfo.InvariantCulture);
        if (numbers > 1) text += "," + B.ToString(CultureInfo.InvariantCulture);
        if (numbers > 2) text += "," + C.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    /// <summary>Reads the written form back; false for anything that is not a sound fact in the order the factories give.</summary>
    public static bool TryParse(string? text, out FactKey fact)
    {
        fact = default;
        if (text is null || text.Length > 40) return false;
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0) return false;
        var name = text[..colon];
        var parts = text[(colon + 1)..].Split(',');
        int at = Array.FindIndex(s_names, n => n.Name == name);
        if (at < 0 || parts.Length != s_names[at].Numbers) return false;
        var numbers = new int[3];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return false;
        fact = new FactKey(s_names[at].Kind, numbers[0], numbers[1], numbers[2]);
        return fact.IsSound;
    }
}
