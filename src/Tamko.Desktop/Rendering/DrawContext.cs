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
internal sealed class DrawContext
{
    private readonly HashSet<string> _missingArt = new();
    private readonly GameLog? _log;
    private BlendMode _blend;

    public DrawContext(ArtTextures art, FontLibrary fonts, GameLog? log)
    {
        Art = art;
        Fonts = fonts;
        _log = log;
    }

    public ArtTextures Art { get; }
    public FontLibrary Fonts { get; }

    /// <summary>While surveying, nothing is drawn: the textures and fonts a frame would need are only written down.</summary>
    public bool Surveying { get; set; }

    public HashSet<ArtRequest> SurveyArt { get; } = new();
    public HashSet<(string File, int Size)> SurveyFonts { get; } = new();

    /// <summary>From canvas units (y up) to window pixels (y down).</summary>
    public Matrix4x4 CanvasToScreen { get; set; }

    /// <summary>
    /// What is drawn, in window pixels: the canvas area (or, while surveying, the area around it that counts).
    /// Pictures and texts wholly outside it are skipped, so a long map paints only the rows near the view.
    /// </summary>
    public Rectangle View { get; set; }

    /// <summary>Starts a drawing pass with raylib's own blend mode set to alpha.</summary>
    public void BeginDrawing()
    {
        _blend = BlendMode.Alpha;
        Raylib.BeginBlendMode(_blend);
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

    public bool InView(Matrix4x4 t, UiRect rect)
    {
        var (min, max) = rect.LocalBounds();
        var b = ScreenMath.ScreenBounds(t, min, max);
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
        if (_missingArt.Contains(request.Art)) return;
        if (Surveying)
        {
            if (Tamko.Art.ArtKit.Has(request.Art)) SurveyArt.Add(request);
            return;
        }
        Texture2D texture;
        try
        {
            texture = Art.Get(request);
        }
        catch (ArgumentException e)
        {
            _missingArt.Add(request.Art);
            _log?.Error($"picture \"{request.Art}\" cannot be drawn: {e.Message}");
            return;
        }
        SetBlend(BlendMode.AlphaPremultiply);
        ScreenMath.PushTransform(t);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, premultipliedTint);
        ScreenMath.PopTransform();
    }

    /// <summary>Calls <paramref name="draw"/> once per direction around a circle of the outline's width.</summary>
    public static void AroundOutline(Outline outline, Matrix4x4 t, Action<Vector2> draw)
    {
        float d = outline.Distance;
        if (d <= 0) return;
        int directions = Math.Clamp((int)MathF.Ceiling(d * ScreenMath.PixelsPerUnitX(t) * 2.5f), 8, 24);
        for (int i = 0; i < directions; i++)
        {
            float a = i * MathF.Tau / directions;
            draw(new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d));
        }
    }
}
