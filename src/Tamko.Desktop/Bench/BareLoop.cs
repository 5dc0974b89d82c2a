using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Bench;

/// <summary>
/// What raylib alone takes to draw a frame's primitives: the same textured quads, texts, rounded rectangles,
/// rectangles, circles and triangles, at the same places and sizes in the window, straight from a list, with
/// one texture, no matrices, no clipping and no game around them. Each quad reads as many texels as the game's
/// does: a part of the one texture of the size of the texture the game's quad reads, parts spread over it, so the
/// bare loop pays for the pictures' memory as the game does but still draws everything in one batch.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private static readonly Color Clear = new(30, 34, 53, 255);
    private static readonly Color Paint = new(255, 255, 255, 230);
    private const int Side = 2048;
    private readonly Texture2D _texture;

    public BareLoop()
    {
        var image = Raylib.GenImageGradientRadial(Side, Side, 0.6f, new Color(255, 200, 80, 255), new Color(40, 120, 255, 160));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws <paramref name="frames"/> frames of the primitives, each timed from the end of the one before.</summary>
    public void Run(IReadOnlyList<Primitive> primitives, int frames, FrameTimes times)
    {
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            var start = clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Clear);
            Raylib.BeginBlendMode(BlendMode.Alpha);
            for (int i = 0; i < primitives.Count; i++) Draw(primitives[i], i);
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalSeconds - start);
        }
    }

    private void Draw(in Primitive p, int index)
    {
        switch (p.Kind)
        {
            case PrimitiveKind.TexturedQuad:
                Raylib.DrawTexturePro(_texture, Source(p, index), p.Bounds, Vector2.Zero, 0f, Color.White);
                break;
            case PrimitiveKind.Text:
                Raylib.DrawTextEx(p.Font, p.Text ?? "", new Vector2(p.Bounds.X, p.Bounds.Y), p.FontSize, 0f, Paint);
                break;
            case PrimitiveKind.RoundedRectangle:
                Raylib.DrawRectangleRounded(p.Bounds, p.Roundness, 0, Paint);
                break;
            case PrimitiveKind.Rectangle:
                Raylib.DrawRectangleRec(p.Bounds, Paint);
                break;
            case PrimitiveKind.Circle:
                Raylib.DrawCircleV(new Vector2(p.Bounds.X + p.Bounds.Width / 2, p.Bounds.Y + p.Bounds.Height / 2), p.Bounds.Width / 2, Paint);
                break;
            case PrimitiveKind.Triangle:
                Raylib.DrawTriangle(p.A, p.B, p.C, Paint);
                break;
        }
    }

    /// <summary>The part of the texture a quad reads: the size of the game's texture (a small square if unknown), placed by its index.</summary>
    public static Rectangle Source(in Primitive p, int index)
    {
        int w = Math.Clamp(p.SourceWidth > 0 ? p.SourceWidth : 256, 1, Side), h = Math.Clamp(p.SourceHeight > 0 ? p.SourceHeight : 256, 1, Side);
        int x = w == Side ? 0 : index * 397 % (Side - w), y = h == Side ? 0 : index * 211 % (Side - h);
        return new Rectangle(x, y, w, h);
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
