using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Window;

/// <summary>
/// A small, calm line in the window's top right corner, for the grown-up, while progress cannot be saved (a full
/// disk, a folder that cannot be written, a preference file the game leaves alone). The log says why; the child's
/// game goes on as before and the changes are kept in memory.
/// </summary>
public static class SaveNotice
{
    public const string Text = "Progress cannot be saved at the moment";

    /// <summary>The notice's background: a soft cream, a little see-through.</summary>
    public static readonly Color Background = new(255, 246, 220, 235);

    private static readonly Color Ink = new(92, 74, 52, 255);

    private const float Pad = 7, Margin = 4, TextSize = 19;

    /// <summary>The notice's box in window pixels: above the scene's own buttons, which keep a wider margin.</summary>
    public static Rectangle Box(int width, Vector2 textSize, float scale)
    {
        float pad = Pad * scale, margin = Margin * scale;
        return new Rectangle(width - margin - textSize.X - 2 * pad, margin, textSize.X + 2 * pad, textSize.Y + 2 * pad);
    }

    /// <summary>Draws the notice when there is a problem; call between BeginDrawing and EndDrawing, after the scene.</summary>
    public static void Draw(string? problem, FontLibrary fonts)
    {
        if (problem == null) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = Math.Max(0.5f, Math.Min(w / 1280f, h / 720f));
        float size = TextSize * scale;
        var font = fonts.Get(FontLibrary.FileFor(0, bold: false), size);
        var textSize = Raylib.MeasureTextEx(font, Text, size, 0);
        var box = Box(w, textSize, scale);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Background);
        Raylib.DrawTextEx(font, Text, new Vector2(box.X + Pad * scale, box.Y + Pad * scale), size, 0, Ink);
    }
}
