using System.Numerics;

namespace Tamko.Platform.Core;

/// <summary>
/// The window in pixels and how the 1920 x 1080 reference canvas fits into it: scaled to fit and centred,
/// with bars on the longer side (letterboxing), so the layout is the same at any window size.
/// </summary>
public readonly record struct ScreenInfo(int Width, int Height)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static readonly ScreenInfo Default = new(1280, 720);

    public float Scale => MathF.Min(Width / CanvasWidth, Height / CanvasHeight);
    public float OffsetX => (Width - CanvasWidth * Scale) / 2f;
    public float OffsetY => (Height - CanvasHeight * Scale) / 2f;

    /// <summary>Screen pixels (origin top left, y down) to canvas pixels (origin bottom left, y up).</summary>
    public Vector2 ToCanvas(Vector2 screen)
        => new((screen.X - OffsetX) / Scale, CanvasHeight - (screen.Y - OffsetY) / Scale);

    public Vector2 ToScreen(Vector2 canvas)
        => new(OffsetX + canvas.X * Scale, OffsetY + (CanvasHeight - canvas.Y) * Scale);
}
