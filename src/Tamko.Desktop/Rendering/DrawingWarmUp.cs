using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Draws, unseen, one tiny quad in each of the ways a scene's first frame draws into the window's kept picture:
/// a plain rectangle blended as it is, letters from a font's texture, and a painted picture blended
/// premultiplied. A software renderer (llvmpipe) compiles a new piece of code the first time it meets a way of
/// drawing (some 17 to 30 ms each), and keeps it in the user's cache folder for later starts: met here, at a first
/// start, while the pictures are still being painted on workers, instead of in the frame that shows the start
/// screen. What sets a way apart is the texture's format, whether its width and height are powers of two, its
/// filter and wrap, the blending, and the target's format, so each quad here is drawn as the renderer draws its
/// kind: pictures as <see cref="ArtTextures.Upload"/> makes them, letters as <see cref="FontLibrary"/> keeps
/// them (a power of two wide, cut to the rows used), into a render texture like the kept picture.
/// </summary>
public static class DrawingWarmUp
{
    /// <summary>Call between BeginDrawing and EndDrawing, before the frame's own drawing; leaves raylib's state as it found it.</summary>
    public static void Run()
    {
        var target = Raylib.LoadRenderTexture(8, 8);
        var picture = Texture(3, 3, PixelFormat.UncompressedR8G8B8A8, TextureWrap.Clamp);
        var letters = Texture(4, 3, PixelFormat.UncompressedGrayAlpha, TextureWrap.Repeat);
        Raylib.BeginTextureMode(target);
        // Changed parts of the kept picture are drawn clipped.
        Raylib.BeginScissorMode(0, 0, 4, 4);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Raylib.DrawRectangle(1, 1, 2, 2, Color.Blank);
        Quad(letters);
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quad(picture);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Raylib.UnloadTexture(letters);
        Raylib.UnloadTexture(picture);
        Raylib.UnloadRenderTexture(target);
    }

    private static Texture2D Texture(int width, int height, PixelFormat format, TextureWrap wrap)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        Raylib.ImageFormat(ref image, format);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    private static void Quad(Texture2D texture)
        => Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(1, 1, 2, 2), Vector2.Zero, 0f, Color.Blank);
}
