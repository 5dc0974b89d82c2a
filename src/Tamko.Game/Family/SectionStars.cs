namespace Tamko.Game.Family;

/// <summary>The stars of one section of the map (levels <see cref="First"/> to <see cref="Last"/>) and the most it holds.</summary>
public sealed record SectionStars(int First, int Last, int Stars, int MaxStars);
