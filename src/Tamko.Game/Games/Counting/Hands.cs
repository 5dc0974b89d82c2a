namespace Tamko.Game.Games.Counting;

/// <summary>What a finger question shows: one hand, the sum of two, or their difference.</summary>
public enum Hands
{
    One,
    Sum,
    Difference,
}
