using Tamko.Game.Scenes;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>A part of a colour-by-number picture that comes painted (a mast, a stalk): a shape, its area and its colour.</summary>
public sealed record PaintedPart(string Shape, Area Area, Color Tint);
