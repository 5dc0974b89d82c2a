using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>
/// The rectangle of a user-interface object, in canvas pixels. The object's position is its pivot point,
/// measured from the anchor point of its parent's rectangle.
/// </summary>
public sealed class UiRect
{
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchor = new(0.5f, 0.5f);

    public UiRect(float width, float height) => _size = new Vector2(width, height);

    internal SceneObject? Owner { get; set; }

    public Vector2 Size { get => _size; set { _size = value; Changed(); } }

    /// <summary>The point of the rectangle that the position places, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }

    /// <summary>The point of the parent's rectangle that the position is measured from, 0..1 from the bottom left.</summary>
    public Vector2 Anchor { get => _anchor; set { _anchor = value; Changed(); } }

    public float Width => _size.X;
    public float Height => _size.Y;

    private void Changed()
    {
        if (Owner == null) return;
        Owner.MarkTransformDirty();
    }

    /// <summary>The rectangle's corners in its own object's local frame: bottom left and top right.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds()
    {
        var min = new Vector2(-_pivot.X * _size.X, -_pivot.Y * _size.Y);
        return (min, min + _size);
    }

    public UiRect Clone() => new(_size.X, _size.Y) { _pivot = _pivot, _anchor = _anchor };
}
