using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Ui;

/// <summary>A picture or a plain colour filling its object's rectangle.</summary>
public sealed class Image : Behaviour
{
    /// <summary>Tints the sprite, or fills the rectangle when there is no sprite.</summary>
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }

    /// <summary>Rounds the corners of a plain-colour rectangle, in canvas pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the image catches pointer events.</summary>
    public bool PointerTarget { get; set; } = true;
}
