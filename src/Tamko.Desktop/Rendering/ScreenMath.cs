using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>The drawing frames' arithmetic: raylib's matrix stack, the pixel scale of a frame, a rectangle's box on screen.</summary>
internal static unsafe class ScreenMath
{
    /// <summary>
    /// Drops depth from a drawing frame. rlgl gives every 2D draw call a slightly different depth to keep the
    /// drawing order; an object scaled in z (a marker copied at scale 1.5 on all axes) would push that depth out
    /// of the clip range and vanish.
    /// </summary>
    public static Matrix4x4 Flat(Matrix4x4 m)
    {
        m.M13 = 0; m.M23 = 0; m.M43 = 0;
        m.M31 = 0; m.M32 = 0; m.M33 = 1; m.M34 = 0;
        return m;
    }

    public static float PixelsPerUnitX(Matrix4x4 t) => MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12);
    public static float PixelsPerUnitY(Matrix4x4 t) => MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22);

    public static void PushTransform(Matrix4x4 t)
    {
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // System.Numerics keeps a row-vector matrix row by row, which is exactly the column-major order rlgl reads.
        Rlgl.MultMatrixf((float*)&t);
    }

    public static void PopTransform() => Rlgl.PopMatrix();

    /// <summary>The window-pixel box around an object's rectangle.</summary>
    public static Rectangle ScreenBounds(Matrix4x4 t, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Vector2.Transform(new Vector2(min.X, -max.Y), t), Vector2.Transform(new Vector2(max.X, -max.Y), t),
            Vector2.Transform(new Vector2(min.X, -min.Y), t), Vector2.Transform(new Vector2(max.X, -min.Y), t),
        };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners) { x0 = Math.Min(x0, c.X); y0 = Math.Min(y0, c.Y); x1 = Math.Max(x1, c.X); y1 = Math.Max(y1, c.Y); }
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    public static Rectangle Offset(Rectangle r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    public static float Lerp(float a, float b, float u) => a + (b - a) * u;
}
