using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Ui;

/// <summary>Draws an outline around the object's text or image.</summary>
public sealed class Outline : Behaviour
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>Width of the outline in canvas pixels.</summary>
    public float Distance { get; set; } = 4f;
}
