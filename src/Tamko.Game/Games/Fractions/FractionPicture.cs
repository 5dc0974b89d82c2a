namespace Tamko.Game.Games.Fractions;

/// <summary>How a fraction is drawn.</summary>
public enum FractionPicture
{
    Pie,
    Strip,
    Cup,
}
