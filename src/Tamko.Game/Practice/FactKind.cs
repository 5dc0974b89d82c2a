namespace Tamko.Game.Practice;

/// <summary>What a fact is about; the numbers of a <see cref="FactKey"/> mean what each kind says.</summary>
public enum FactKind
{
    /// <summary>A number of things counted (pictures, fingers, a missing number of a row): A.</summary>
    Count,

    /// <summary>A + B, the smaller first, so 8 + 7 is 7 + 8.</summary>
    Addition,

    /// <summary>A − B.</summary>
    Subtraction,

    /// <summary>A × B, the smaller first.</summary>
    Multiplication,

    /// <summary>A ÷ B, A a multiple of B.</summary>
    Division,

    /// <summary>A clock showing A hours (1 to 12) and B minutes.</summary>
    Clock,

    /// <summary>The fraction A out of B.</summary>
    Fraction,

    /// <summary>A out of C plus B out of C, the smaller first.</summary>
    FractionAddition,

    /// <summary>A out of C minus B out of C.</summary>
    FractionSubtraction,
}
