using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// What the parts of the renderer share during one pass over the scene: whether it draws or only surveys (and
/// what the survey wrote down), the canvas's place in the window, the view that counts, the blend mode set, and
/// the textures pictures are drawn from.
/// </summary>
internal sealed class DrawContext : IDisposable
{
    private readonly HashSet<string> _missingArt = new();
    private readonly GameLog? _log;
    private readonly ArtWorkers _workers;
    private BlendMode _blend;
    private Texture2D? _white;

    public DrawContext(ArtTextures art, FontLibrary fonts, GameLog? log)
    {
        Art = art;
        _workers = new ArtWorkers(art);
        Fonts = fonts;
        _log = log;
    }

    public ArtTextures Art { get; }
    public FontLibrary Fonts { get; }
    public TextPictures Text { get; } = new();

    /// <summary>While surveying, nothing is drawn: the textures and fonts a frame would need are only written down.</summary>
    public bool Surveying { get; set; }

    /// <summary>While surveying: the pictures of the lines of labels whose fonts are made are asked for as well (<see cref="TextPictures"/>).</summary>
    public bool AskForLines { get; set; }

    public HashSet<ArtRequest> SurveyArt { get; } = new();
    public HashSet<(string File, int Size)> SurveyFonts { get; } = new();

    /// <summary>
    /// Whether this pass must show every picture, painting now what is not made yet (a screenshot), instead of
    /// leaving it to the workers for a frame.
    /// </summary>
    public bool Complete { get; set; }

    /// <summary>Where the draw calls of this pass are written down; null (the usual case) for nowhere.</summary>
    public DrawCensus? Census { get; set; }

    /// <summary>From canvas units (y up) to window pixels (y down).</summary>
    public Matrix4x4 CanvasToScreen { get; set; }

    /// <summary>
    /// What is drawn, in window pixels: the canvas area (or, while surveying, the area around it that counts).
    /// Pictures and texts wholly outside it are skipped, so a long map paints only the rows near the view.
    /// </summary>
    public Rectangle View { get; set; }

    /// <summary>
    /// Starts a drawing pass: what the workers painted since the last frame is queued, this frame's share of the
    /// queue becomes textures (<see cref="ArtTextures.UploadQueued"/>), what is left of it goes to the font sizes
    /// whose letters arrived (<see cref="FontLibrary.TakeArrived"/>), and raylib's own blend mode is set to alpha.
    /// </summary>
    /// <returns>Whether any texture was made: then pictures drawn before by another size, or letter by letter, look different.</returns>
    public bool BeginDrawing()
    {
        _workers.HandIn();
        long left = Art.UploadQueued();
        bool arrived = Text.TakePainted() | Art.TakeArrived() | Fonts.TakeArrived(left);
        if (_white == null) UseWhiteForShapes();
        _blend = BlendMode.Alpha;
        Raylib.BeginBlendMode(_blend);
        return arrived;
    }

    /// <summary>
    /// Plain rectangles and raylib's shapes take their colour from a small white texture made as the pictures'
    /// textures are (not a power of two wide or high, smoothly filtered, clamped), not from raylib's own 1 x 1
    /// one: a software renderer compiles a piece of code for each kind of texture it meets, and this way a
    /// rectangle blended premultiplied is drawn by the same one as a picture.
    /// </summary>
    private void UseWhiteForShapes()
    {
        var white = ArtTextures.Upload(new Tamko.Art.RgbaImage(3, 3, Enumerable.Repeat((byte)255, 3 * 3 * 4).ToArray()));
        _white = white;
        // Its middle texel only: smooth filtering there reads white alone.
        Raylib.SetShapesTexture(white, new Rectangle(1, 1, 1, 1));
    }

    /// <summary>Waits for the pictures and lines being painted on workers (they read the textures' sources and the fonts).</summary>
    public void WaitForWorkers()
    {
        _workers.Wait();
        Text.WaitForPainting();
    }

    /// <summary>A new scene: room is made in the tables of pictures and lines for those it brings while it runs.</summary>
    public void MakeRoom()
    {
        _workers.MakeRoom();
        Art.MakeRoom();
        Text.MakeRoom();
    }

    /// <summary>Stops the painters of pictures and lines, once what they are painting is done.</summary>
    public void Dispose()
    {
        _workers.Dispose();
        Text.Dispose();
        if (_white is { } white)
        {
            Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                new Rectangle(0, 0, 1, 1));
            Raylib.UnloadTexture(white);
            _white = null;
        }
    }

    /// <summary>
    /// From an object's drawing frame to window pixels. The game's frames have y up, raylib draws with y down,
    /// so the drawing frame is the object's frame mirrored in y; together with the mirror of the canvas this
    /// keeps text upright and turns positive angles counter-clockwise on screen.
    /// </summary>
    public Matrix4x4 ToScreen(Matrix4x4 visual) => ScreenMath.Flat(Matrix4x4.CreateScale(1f, -1f, 1f) * visual * CanvasToScreen);

    public void SetBlend(BlendMode mode)
    {
        if (mode == _blend || Surveying) return;
        _blend = mode;
        Raylib.BeginBlendMode(mode);
    }

    /// <param name="reach">How far past the rectangle it may draw, in times its own width and height on every side.</param>
    public bool InView(Matrix4x4 t, UiRect rect, float reach = 0f)
    {
        var (min, max) = rect.LocalBounds();
        var b = ScreenMath.ScreenBounds(t, min, max);
        if (reach > 0f) b = new Rectangle(b.X - reach * b.Width, b.Y - reach * b.Height, b.Width * (1 + 2 * reach), b.Height * (1 + 2 * reach));
        var view = View;
        return b.X <= view.X + view.Width && b.X + b.Width >= view.X && b.Y <= view.Y + view.Height && b.Y + b.Height >= view.Y;
    }

    /// <summary>A colour as the state shows it: greyed for a switched-off button, darker while pressed.</summary>
    public static Color Look(Color c, DrawState state)
    {
        if (state.Greyed) c = Tint.Greyed(c);
        return state.Shade == 1f ? c : Tint.Shaded(c, state.Shade);
    }

    /// <summary>Draws a picture's texture into <paramref name="dest"/> of the frame (or, surveying, writes the texture down).</summary>
    public void DrawArt(ArtRequest request, Matrix4x4 t, Rectangle dest, RColor premultipliedTint)
    {
        if (!TryTexture(request, out var texture)) return;
        SetBlend(BlendMode.AlphaPremultiply);
        ScreenMath.PushTransform(t);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, premultipliedTint);
        ScreenMath.PopTransform();
        Census?.AddQuad(t, dest, texture);
    }

    /// <summary>
    /// The texture of a picture, made now if it is not yet; false while surveying (the texture is only written
    /// down) and for a picture that cannot be drawn (said once in the log).
    /// </summary>
    public bool TryTexture(ArtRequest request, out Texture2D texture)
    {
        texture = default;
        if (_missingArt.Contains(request.Art)) return false;
        if (Surveying)
        {
            if (Tamko.Art.ArtKit.Has(request.Art)) SurveyArt.Add(request);
            return false;
        }
        if (!Art.Has(request) && !Complete && Tamko.Art.ArtKit.Has(request.Art) && !_workers.Failed(request))
        {
            // Painted on a worker (and queued to become a texture); meanwhile another size of it stands in, or,
            // the first time it is shown, it is left out for the frame or two that takes.
            if (!Art.IsQueued(request)) _workers.Ask(request);
            return Art.TryStandIn(request, out texture);
        }
        try
        {
            texture = Art.Get(request);
            return true;
        }
        catch (ArgumentException e)
        {
            _missingArt.Add(request.Art);
            _log?.Error($"picture \"{request.Art}\" cannot be drawn: {e.Message}");
            return false;
        }
    }

    /// <summary>Puts a drawing frame on raylib's matrix stack; nothing while surveying.</summary>
    public void PushTransform(Matrix4x4 t)
    {
        if (!Surveying) ScreenMath.PushTransform(t);
    }

    public void PopTransform()
    {
        if (!Surveying) ScreenMath.PopTransform();
    }

    /// <summary>How many shifted copies draw an outline all round while it is not baked into a picture.</summary>
    public static int OutlineDirections(Outline outline, Matrix4x4 t)
        => Math.Clamp((int)MathF.Ceiling(outline.Distance * ScreenMath.PixelsPerUnitX(t) * 2.5f), 8, 24);
}
