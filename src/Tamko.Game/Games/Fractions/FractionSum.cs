namespace Tamko.Game.Games.Fractions;

/// <summary>What a fraction question asks: one fraction, or the sum or difference of two.</summary>
public enum FractionSum
{
    Single,
    Sum,
    Difference,
}
