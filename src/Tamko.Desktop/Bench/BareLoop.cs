using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Bench;

/// <summary>
/// What raylib alone takes to draw a frame's primitives: the same textured quads, texts, rounded rectangles,
/// rectangles, circles and triangles, at the same places and sizes in the window, straight from a list, with no
/// matrices and no game around them: a turned picture drawn turned over the same corners, and each call clipped
/// as the game's was (the same scissor rectangles, changed where the game changes them). Each quad reads as many
/// texels as the game's does. As a
/// plain raylib program with the same pictures would, the quads read textures of their own
/// (<see cref="TakeTexturesOf"/>): one for each texture the game's frame read, of its size, so that where the game
/// changes texture from one quad to the next, so does the bare loop. Drawn <c>oneBatch</c>, every quad reads a part
/// of one shared texture instead, parts spread over it, and the whole frame goes in one batch: what the game's
/// frame would cost at best if all its pictures shared a texture.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private static readonly Color Clear = new(30, 34, 53, 255);
    private static readonly Color Paint = new(255, 255, 255, 230);
    private const int Side = 2048;
    private static readonly Color Inner = new(255, 200, 80, 255), Outer = new(40, 120, 255, 160);
    private readonly Texture2D _texture;
    private readonly Dictionary<uint, Texture2D> _own = new();
    private bool _oneBatch;

    public BareLoop()
    {
        // Only the textures are kept: the images they are made from go at once, so the loop adds to the process's
        // memory no more than a plain program's textures would.
        _texture = Gradient(Side, Side);
    }

    /// <summary>
    /// The sizes of the textures a frame's quads read, one for each texture (by its id), the largest part read of
    /// it, at most the shared texture's side; quads of unknown texture are left out.
    /// </summary>
    public static Dictionary<uint, (int Width, int Height)> TextureSizes(IReadOnlyList<Primitive> primitives)
    {
        var sizes = new Dictionary<uint, (int Width, int Height)>();
        foreach (var p in primitives)
        {
            if (p.Kind != PrimitiveKind.TexturedQuad || p.TextureId == 0) continue;
            var source = Source(p, 0);
            sizes[p.TextureId] = sizes.TryGetValue(p.TextureId, out var had)
                ? (Math.Max(had.Width, (int)source.Width), Math.Max(had.Height, (int)source.Height))
                : ((int)source.Width, (int)source.Height);
        }
        return sizes;
    }

    /// <summary>Makes the textures of their own that the quads of <paramref name="primitives"/> read, letting go of the last frame's.</summary>
    public void TakeTexturesOf(IReadOnlyList<Primitive> primitives)
    {
        ReleaseOwn();
        foreach (var (id, (w, h)) in TextureSizes(primitives))
        {
            _own[id] = Gradient(w, h);
        }
    }

    /// <summary>
    /// Draws <paramref name="frames"/> frames of the primitives, each timed from the end of the one before, the
    /// quads from their own textures or, <paramref name="oneBatch"/>, all from the shared one.
    /// </summary>
    public void Run(IReadOnlyList<Primitive> primitives, int frames, FrameTimes times, bool oneBatch = false)
    {
        _oneBatch = oneBatch;
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            var start = clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Clear);
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Rectangle? clip = null;
            for (int i = 0; i < primitives.Count; i++)
            {
                var p = primitives[i];
                if (!Nullable.Equals(p.Clip, clip))
                {
                    clip = p.Clip;
                    if (clip is { } c) Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
                    else Raylib.EndScissorMode();
                }
                Draw(p, i);
            }
            if (clip != null) Raylib.EndScissorMode();
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalSeconds - start);
        }
    }

    private void Draw(in Primitive p, int index)
    {
        switch (p.Kind)
        {
            case PrimitiveKind.TexturedQuad when !_oneBatch && _own.TryGetValue(p.TextureId, out var own):
                {
                    var (dest, degrees) = Placement(p);
                    Raylib.DrawTexturePro(own, new Rectangle(0, 0, own.Width, own.Height), dest, Vector2.Zero, degrees, Color.White);
                    break;
                }
            case PrimitiveKind.TexturedQuad:
                {
                    var (dest, degrees) = Placement(p);
                    Raylib.DrawTexturePro(_texture, Source(p, index), dest, Vector2.Zero, degrees, Color.White);
                    break;
                }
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

    /// <summary>
    /// Where a quad goes as raylib draws it: a rectangle from its top-left corner, turned by an angle (degrees,
    /// clockwise on the window) about that corner, over the corners the game's picture covered; a mirrored picture
    /// covers the same place from its bottom-left corner. A quad without corners goes upright into its box.
    /// </summary>
    public static (Rectangle Dest, float Degrees) Placement(in Primitive p)
    {
        if (p.A == p.B && p.A == p.C) return (p.Bounds, 0f);
        Vector2 origin = p.A, across = p.B - p.A, down = p.C - p.A;
        // On the window (y down) a picture's side going down lies a quarter turn clockwise of its side going across.
        if (across.X * down.Y - across.Y * down.X < 0)
        {
            origin = p.C;
            down = -down;
        }
        return (new Rectangle(origin.X, origin.Y, across.Length(), down.Length()), MathF.Atan2(across.Y, across.X) * 180f / MathF.PI);
    }

    /// <summary>The part of the texture a quad reads: the size of the game's texture (a small square if unknown), placed by its index.</summary>
    public static Rectangle Source(in Primitive p, int index)
    {
        int w = Math.Clamp(p.SourceWidth > 0 ? p.SourceWidth : 256, 1, Side), h = Math.Clamp(p.SourceHeight > 0 ? p.SourceHeight : 256, 1, Side);
        int x = w == Side ? 0 : index * 397 % (Side - w), y = h == Side ? 0 : index * 211 % (Side - h);
        return new Rectangle(x, y, w, h);
    }

    private static Texture2D Gradient(int width, int height)
    {
        var image = Raylib.GenImageGradientRadial(width, height, 0.6f, Inner, Outer);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void ReleaseOwn()
    {
        foreach (var texture in _own.Values) Raylib.UnloadTexture(texture);
        _own.Clear();
    }

    public void Dispose()
    {
        ReleaseOwn();
        Raylib.UnloadTexture(_texture);
    }
}
