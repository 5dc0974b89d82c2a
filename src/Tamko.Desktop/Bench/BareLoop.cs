using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Bench;

/// <summary>
/// What raylib alone takes to draw a frame's primitives: the same textured quads, texts, rounded rectangles,
/// rectangles, circles and triangles, at the same places and sizes in the window, straight from a list, with
/// one texture, no matrices, no clipping and no game around them.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private static readonly Color Clear = new(30, 34, 53, 255);
    private static readonly Color Paint = new(255, 255, 255, 230);
    private readonly Texture2D _texture;

    public BareLoop()
    {
        var image = Raylib.GenImageGradientRadial(256, 256, 0.6f, new Color(255, 200, 80, 255), new Color(40, 120, 255, 160));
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
            for (int i = 0; i < primitives.Count; i++) Draw(primitives[i]);
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalSeconds - start);
        }
    }

    private void Draw(in Primitive p)
    {
        switch (p.Kind)
        {
            case PrimitiveKind.TexturedQuad:
                Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, _texture.Width, _texture.Height), p.Bounds, Vector2.Zero, 0f, Color.White);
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

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
