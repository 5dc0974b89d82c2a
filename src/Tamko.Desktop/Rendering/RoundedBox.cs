using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Rounded rectangles and discs from an anti-aliased disc texture (premultiplied white, tinted): the four
/// corners are its quarters, the straight parts plain rectangles between them that share their edges exactly,
/// so a see-through colour is laid on once everywhere. Smooth without multisampling. Call with the
/// premultiplied blend mode on.
/// </summary>
public static class RoundedBox
{
    /// <param name="radius">Corner radius in the rectangle's units; at most half its shorter side.</param>
    public static void Draw(Texture2D disc, Rectangle r, float radius, Color premultiplied)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float k = Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f);
        if (k <= 0)
        {
            Raylib.DrawRectangleRec(r, premultiplied);
            return;
        }
        float half = disc.Width / 2f, halfY = disc.Height / 2f;
        float x0 = r.X, x1 = r.X + k, x2 = r.X + r.Width - k, x3 = r.X + r.Width;
        float y0 = r.Y, y1 = r.Y + k, y2 = r.Y + r.Height - k, y3 = r.Y + r.Height;
        Corner(disc, new Rectangle(0, 0, half, halfY), new Rectangle(x0, y0, k, k), premultiplied);
        Corner(disc, new Rectangle(half, 0, half, halfY), new Rectangle(x2, y0, k, k), premultiplied);
        Corner(disc, new Rectangle(0, halfY, half, halfY), new Rectangle(x0, y2, k, k), premultiplied);
        Corner(disc, new Rectangle(half, halfY, half, halfY), new Rectangle(x2, y2, k, k), premultiplied);
        // The straight parts take their white from the middle of the disc, so the whole box is one batch of the
        // disc's texture instead of switching to raylib's own white texture and back.
        var shapes = Raylib.GetShapesTexture();
        var shapesSource = Raylib.GetShapesTextureRectangle();
        Raylib.SetShapesTexture(disc, new Rectangle(half - 0.5f, halfY - 0.5f, 1f, 1f));
        if (x2 > x1) Raylib.DrawRectangleRec(new Rectangle(x1, y0, x2 - x1, y3 - y0), premultiplied);
        if (y2 > y1)
        {
            Raylib.DrawRectangleRec(new Rectangle(x0, y1, x1 - x0, y2 - y1), premultiplied);
            Raylib.DrawRectangleRec(new Rectangle(x2, y1, x3 - x2, y2 - y1), premultiplied);
        }
        Raylib.SetShapesTexture(shapes, shapesSource);
    }

    /// <summary>A disc filling <paramref name="box"/>.</summary>
    public static void Disc(Texture2D disc, Rectangle box, Color premultiplied)
        => Raylib.DrawTexturePro(disc, new Rectangle(0, 0, disc.Width, disc.Height), box, Vector2.Zero, 0f, premultiplied);

    private static void Corner(Texture2D disc, Rectangle source, Rectangle dest, Color premultiplied)
        => Raylib.DrawTexturePro(disc, source, dest, Vector2.Zero, 0f, premultiplied);
}
