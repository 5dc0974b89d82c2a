using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Tests;

/// <summary>
/// One thing a screen shows, as <see cref="LayoutCheck"/> sees it: its object, the box it covers on the canvas
/// (for a label, its laid-out text; cut to the scroll view it scrolls in), what kind of thing it is and the
/// nearest thing it stands on.
/// </summary>
internal sealed record LayoutItem(SceneObject Obj, int Order, Vector2 Min, Vector2 Max)
{
    public string? Text { get; init; }
    public bool IsButton { get; init; }
    public bool IsSlider { get; init; }
    public bool HasImage { get; init; }
    public string? Art { get; init; }
    public int Tile { get; init; }
    /// <summary>A label's text is wider or taller than its box, by this many canvas pixels (0 when it fits).</summary>
    public float Overflow { get; init; }
    /// <summary>Inside a scroll view: it moves, so it may pass the screen's edges and what stands still.</summary>
    public bool Scrolls { get; init; }

    /// <summary>The nearest item with a picture or colour under this one, in its own tree (null at the canvas).</summary>
    public LayoutItem? Card { get; init; }

    /// <summary>As wide or as high as the whole screen: a background, a bar across it or a dimmed overlay.</summary>
    public bool SpansScreen => Max.X - Min.X >= 1900 || Max.Y - Min.Y >= 1060;

    public bool IsControl => IsButton || IsSlider;

    public string Name => Text != null ? $"\"{Text.Replace('\n', ' ')}\" ({Obj.Path})" : Obj.Path;

    public string Where => $"[{Min.X:0},{Min.Y:0} to {Max.X:0},{Max.Y:0}]";

    public bool Overlaps(LayoutItem other, float by = 1f)
        => Min.X + by < other.Max.X && other.Min.X + by < Max.X && Min.Y + by < other.Max.Y && other.Min.Y + by < Max.Y;

    public bool Inside(Vector2 min, Vector2 max, float tolerance = 1f)
        => Min.X >= min.X - tolerance && Min.Y >= min.Y - tolerance && Max.X <= max.X + tolerance && Max.Y <= max.Y + tolerance;

    public bool IsAbove(SceneObject other)
    {
        for (var o = other.Parent; o != null; o = o.Parent)
            if (o == Obj) return true;
        return false;
    }
}
