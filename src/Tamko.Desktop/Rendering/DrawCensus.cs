using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The draw calls of one frame, written down as they are made (<see cref="SceneRenderer.Census"/>), so a
/// benchmark can draw the same primitives with raylib alone and compare. The list is reused.
/// </summary>
public sealed class DrawCensus
{
    private readonly List<Primitive> _primitives = new();

    public IReadOnlyList<Primitive> Primitives => _primitives;

    public void Clear() => _primitives.Clear();

    /// <summary>The clipping rectangle in effect for the calls written down now (window pixels), null for none.</summary>
    public Rectangle? Clip { get; set; }

    public int Count(PrimitiveKind kind)
    {
        int n = 0;
        foreach (var p in _primitives) if (p.Kind == kind) n++;
        return n;
    }

    /// <summary>A rectangle given in a drawing frame (y down), as it lands on the window.</summary>
    internal void Add(PrimitiveKind kind, Matrix4x4 t, Rectangle local, float roundness = 0f)
        => _primitives.Add(new Primitive(kind, Bounds(t, local), roundness, Clip: Clip));

    /// <summary>A quad drawn from a whole texture of <paramref name="source"/>'s size.</summary>
    internal void AddQuad(Matrix4x4 t, Rectangle local, Texture2D source)
        => AddQuad(t, local, source, source.Width, source.Height);

    /// <summary>A quad drawn from a part of a texture, <paramref name="sourceWidth"/> by <paramref name="sourceHeight"/> texels.</summary>
    internal void AddQuad(Matrix4x4 t, Rectangle local, Texture2D source, int sourceWidth, int sourceHeight)
        => _primitives.Add(new Primitive(PrimitiveKind.TexturedQuad, Bounds(t, local), SourceWidth: sourceWidth, SourceHeight: sourceHeight, TextureId: source.Id,
            A: Vector2.Transform(new Vector2(local.X, local.Y), t), B: Vector2.Transform(new Vector2(local.X + local.Width, local.Y), t),
            C: Vector2.Transform(new Vector2(local.X, local.Y + local.Height), t), Clip: Clip));

    internal void AddText(Matrix4x4 t, Font font, string text, Vector2 at, float size, float width)
    {
        var box = Bounds(t, new Rectangle(at.X, at.Y, width, size));
        // The letters drawn at the window's pixel size, as the font was made for it.
        _primitives.Add(new Primitive(PrimitiveKind.Text, box, Font: font, Text: text, FontSize: size * ScreenMath.PixelsPerUnitY(t), Clip: Clip));
    }

    internal void AddTriangle(Matrix4x4 t, Vector2 a, Vector2 b, Vector2 c)
        => _primitives.Add(new Primitive(PrimitiveKind.Triangle, default, A: Vector2.Transform(a, t), B: Vector2.Transform(b, t), C: Vector2.Transform(c, t), Clip: Clip));

    internal void AddScreen(PrimitiveKind kind, Rectangle screen) => _primitives.Add(new Primitive(kind, screen, Clip: Clip));

    private static Rectangle Bounds(Matrix4x4 t, Rectangle r)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), t), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), t),
            Vector2.Transform(new Vector2(r.X, r.Y + r.Height), t), Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), t),
        };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners) { x0 = Math.Min(x0, c.X); y0 = Math.Min(y0, c.Y); x1 = Math.Max(x1, c.X); y1 = Math.Max(y1, c.Y); }
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
