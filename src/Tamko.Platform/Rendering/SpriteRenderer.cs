using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Rendering;

/// <summary>A picture drawn in the world (not on a canvas), centred on its object, <see cref="Size"/> world units large.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Higher orders are drawn over lower ones.</summary>
    public int SortingOrder { get; set; }
}
