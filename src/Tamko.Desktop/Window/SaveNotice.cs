using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Game.Localization;

namespace Tamko.Desktop.Window;

/// <summary>
/// A small, calm line in the window's top right corner, for the grown-up, while progress cannot be saved (a full
/// disk, a folder that cannot be written, a preference file the game leaves alone). The log says why; the child's
/// game goes on as before and the changes are kept in memory. It is written in the game's current language, in
/// that language's font; the log line stays English.
/// </summary>
public static class SaveNotice
{
    /// <summary>The notice while the dictionary has no entry for it.</summary>
    public const string EnglishText = "Progress cannot be saved at the moment";

    /// <summary>The notice in the current language.</summary>
    public static string Text => xmlReader.Word("ProgressNotSaved") ?? EnglishText;

    /// <summary>The notice's background: a soft cream, a little see-through.</summary>
    public static readonly Color Background = new(255, 246, 220, 235);

    private static readonly Color Ink = new(92, 74, 52, 255);

    // At 1280 x 720 the box ends 29 pixels from the top, just above the main menu's round buttons (30).
    private const float PadX = 8, PadY = 4, Margin = 3, TextSize = 18;

    /// <summary>The notice's box in window pixels: above the scene's own buttons, which keep a wider margin.</summary>
    public static Rectangle Box(int width, Vector2 textSize, float scale)
    {
        float padX = PadX * scale, padY = PadY * scale, margin = Margin * scale;
        return new Rectangle(width - margin - textSize.X - 2 * padX, margin, textSize.X + 2 * padX, textSize.Y + 2 * padY);
    }

    /// <summary>
    /// Draws the notice when there is a problem, in the font of <paramref name="language"/>; call between BeginDrawing
    /// and EndDrawing, after the scene.
    /// </summary>
    public static void Draw(string? problem, FontLibrary fonts, int language)
    {
        if (problem == null) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = Math.Max(0.5f, Math.Min(w / 1280f, h / 720f));
        float size = TextSize * scale;
        var font = fonts.Get(FontLibrary.FileFor(language, bold: false), size);
        string text = Text;
        var textSize = Raylib.MeasureTextEx(font, text, size, 0);
        var box = Box(w, textSize, scale);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Background);
        Raylib.DrawTextEx(font, text, new Vector2(box.X + PadX * scale, box.Y + PadY * scale), size, 0, Ink);
    }
}
