using System.Numerics;

namespace Tamko.Platform.Rendering;

/// <summary>
/// How a pressed object looked when it was pressed into a <see cref="PaintLayer"/>: a sprite (its picture, tint,
/// size and world frame) or a line (its points in world coordinates, widths, colours and blending).
/// </summary>
public sealed record PaintMark
{
    public Sprite? Sprite { get; init; }
    public Color Color { get; init; } = Color.White;
    public Vector2 Size { get; init; }

    /// <summary>The sprite's frame in world coordinates.</summary>
    public Matrix4x4 Frame { get; init; } = Matrix4x4.Identity;

    /// <summary>A line's points in world coordinates; null for a sprite.</summary>
    public IReadOnlyList<Vector3>? Points { get; init; }

    public float StartWidth { get; init; }
    public float EndWidth { get; init; }
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White;

    /// <summary>Colours add up (a glowing line).</summary>
    public bool Additive { get; init; }

    public static PaintMark Of(SpriteRenderer sprite) => new()
    {
        Sprite = sprite.Sprite,
        Color = sprite.Color,
        Size = sprite.Size,
        Frame = sprite.Owner.WorldMatrix,
    };

    public static PaintMark Of(LineRenderer line)
    {
        var tint = line.Material is { } m && m.HasColor("_Color") ? m.GetColor("_Color") : Color.White;
        var points = line.UseWorldSpace ? line.Points.ToArray() : line.Points.Select(line.Owner.TransformPoint).ToArray();
        return new PaintMark
        {
            Points = points,
            StartWidth = line.StartWidth,
            EndWidth = line.EndWidth,
            StartColor = Times(line.StartColor, tint),
            EndColor = Times(line.EndColor, tint),
            Additive = line.Material is { Additive: true },
        };
    }

    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
