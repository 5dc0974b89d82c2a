using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Draws, unseen, one transparent quad the way the start screen's first frame draws everything: a texture made as
/// the pictures' are (<see cref="ArtTextures.Upload"/>: not a power of two wide or high, smoothly filtered,
/// clamped), blended premultiplied, straight into the window. A software renderer (llvmpipe) compiles a piece of
/// code the first time it meets a way of drawing, and the very first one costs it some 45 ms; met here, in the
/// window's first frame at a first start, it is compiled while the pictures are still being painted on workers,
/// not in the frame that shows the start screen. (Plain rectangles are drawn from such a texture too: see
/// <see cref="DrawContext"/>.)
/// </summary>
public static class DrawingWarmUp
{
    /// <summary>Call between BeginDrawing and EndDrawing; leaves raylib's blend mode as alpha.</summary>
    public static void Run()
    {
        var texture = ArtTextures.Upload(new Tamko.Art.RgbaImage(3, 3, new byte[3 * 3 * 4]));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 3, 3), new Rectangle(1, 1, 2, 2), Vector2.Zero, 0f, Color.Blank);
        Raylib.EndBlendMode();
        Raylib.UnloadTexture(texture);
    }
}
