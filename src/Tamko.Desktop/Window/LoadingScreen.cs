using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Window;

/// <summary>
/// What the window shows while fonts, pictures and sounds are prepared: the game's name, its icon and a bar
/// that fills up, with a little shine running over it so the window never looks frozen. It owns its font and
/// icon textures.
/// </summary>
public sealed class LoadingScreen : IDisposable
{
    public const string Title = "TAMKO";

    public static readonly Color SkyTop = new(88, 190, 255, 255);
    private static readonly Color SkyBottom = new(190, 236, 255, 255);
    private static readonly Color Ink = new(43, 45, 66, 255);
    private static readonly Color Fill = new(76, 199, 58, 255);
    private static readonly Color FillLight = new(140, 232, 110, 255);

    private readonly Func<Font> _loadFont;
    private Font? _font;

    /// <param name="loadFont">Makes the title's font, the first time the screen is drawn (a start that is ready at once never draws it).</param>
    public LoadingScreen(Func<Font> loadFont) => _loadFont = loadFont;

    /// <summary>The icon shown above the title, once it is painted (the screen is drawn without it until then).</summary>
    public Texture2D? Icon { get; set; }

    /// <summary>
    /// The font of the title at the size it is drawn at in a window <paramref name="scale"/> times 1280 x 720,
    /// with the title's letters only: made in a moment, so the first loading frame comes soon after the window.
    /// </summary>
    public static Font LoadTitleFont(string file, float scale)
    {
        var letters = Title.Distinct().Select(c => (int)c).ToArray();
        var font = Raylib.LoadFontEx(file, Math.Max(6, (int)MathF.Ceiling(TitleSize * scale)), letters, letters.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private const float TitleSize = 110;

    public void Dispose()
    {
        if (_font is { } font) Raylib.UnloadFont(font);
        _font = null;
        if (Icon is { } icon) Raylib.UnloadTexture(icon);
        Icon = null;
    }

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(float progress, double time)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float u = Math.Min(w / 1280f, h / 720f);
        Raylib.DrawRectangleGradientV(0, 0, w, h, SkyTop, SkyBottom);

        float cx = w / 2f;
        if (Icon is { } icon)
        {
            float size = 150 * u;
            float bob = MathF.Sin((float)time * 3f) * 6 * u;
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height),
                new Rectangle(cx - size / 2, h * 0.22f + bob, size, size), Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
        }

        var titleFont = _font ??= _loadFont();
        const string title = Title;
        float titleSize = TitleSize * u;
        var titleWidth = Raylib.MeasureTextEx(titleFont, title, titleSize, 0).X;
        var titleAt = new Vector2(cx - titleWidth / 2, h * 0.47f);
        foreach (var d in new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, -1), new Vector2(0, 1), new Vector2(0.7f, 0.7f), new Vector2(-0.7f, 0.7f), new Vector2(0.7f, -0.7f), new Vector2(-0.7f, -0.7f) })
            Raylib.DrawTextEx(titleFont, title, titleAt + d * 5 * u, titleSize, 0, Ink);
        Raylib.DrawTextEx(titleFont, title, titleAt, titleSize, 0, Color.White);

        float barW = 560 * u, barH = 44 * u;
        var bar = new Rectangle(cx - barW / 2, h * 0.74f, barW, barH);
        Raylib.DrawRectangleRounded(new Rectangle(bar.X - 5 * u, bar.Y - 5 * u, bar.Width + 10 * u, bar.Height + 10 * u), 1f, 0, Ink);
        Raylib.DrawRectangleRounded(bar, 1f, 0, new Color(255, 255, 255, 235));
        float p = Math.Clamp(progress, 0f, 1f);
        float fillW = Math.Max(barH, barW * p);
        var fill = new Rectangle(bar.X, bar.Y, fillW, barH);
        Raylib.DrawRectangleRounded(fill, 1f, 0, Fill);
        Raylib.DrawRectangleRounded(new Rectangle(fill.X + barH * 0.3f, fill.Y + barH * 0.14f, Math.Max(0, fillW - barH * 0.6f), barH * 0.3f), 1f, 0, FillLight);

        // The shine runs over the filled part all the time, also while one long step is being prepared.
        float shine = (float)(time * 0.8 % 1.0);
        float sx = fill.X + fillW * shine;
        Raylib.DrawCircleV(new Vector2(sx, fill.Y + barH / 2), barH * 0.22f, new Color(255, 255, 255, 150));
    }
}
