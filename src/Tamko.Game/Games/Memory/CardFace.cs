namespace Tamko.Game.Games.Memory;

/// <summary>How a memory card shows its number.</summary>
public enum CardFace
{
    /// <summary>The number written large.</summary>
    Numeral,

    /// <summary>As many dots as the number, laid out like a die's.</summary>
    Dots,

    /// <summary>As many pictures of fruit as the number.</summary>
    Pictures,
}
