namespace Tamko.Game.Games.ColourByNumber;

/// <summary>What the regions of a colour-by-number level show.</summary>
public enum RegionNumbers
{
    /// <summary>The colour number itself.</summary>
    Single,

    /// <summary>A sum that makes the colour number.</summary>
    Sum,

    /// <summary>A difference that makes the colour number.</summary>
    Difference,

    /// <summary>A sum or a difference, drawn for each region.</summary>
    Mixed,
}
