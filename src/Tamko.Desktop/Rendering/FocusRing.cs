using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Color = Tamko.Platform.Rendering.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Draws where the keyboard's focus is, over the whole scene, while the keyboard is in use: a thick, softly
/// pulsing yellow frame around the focused control; while a piece is carried, a white frame around the piece and
/// a green one around the place it would go. A solid dark edge on each side keeps it visible on light and dark alike.
/// </summary>
public static class FocusRing
{
    /// <summary>Thickness of the frame and its gap from the control, in canvas pixels.</summary>
    public const float Thickness = 10f;
    public const float Gap = 8f;

    /// <summary>The frame round the carried piece: thinner than the focus, still 5 pixels in a 1280 x 720 window.</summary>
    public const float CarriedThickness = 8f;

    /// <summary>The dark edge on each side of a frame, in canvas pixels: solid, so the frame shows on pale grass and sky.</summary>
    public const float EdgeWidth = 4f;

    private static readonly Color Focus = Color.Hex("#FFD400");
    private static readonly Color Place = Color.Hex("#3EE07A");
    private static readonly Color Carried = Color.White;
    private static readonly Color Edge = Color.Hex("#2B2D42");

    public static void Draw(World world)
    {
        var focus = world.Focus;
        if (!focus.Visible) return;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)world.Clock.RealTime * 5f);
        if (focus.Carried is { ActiveInHierarchy: true } carried) Frame(world, carried, Carried, CarriedThickness, LiftMargin(carried));
        if (focus.Current is { ActiveInHierarchy: true } current)
            Frame(world, current, focus.Carried != null ? Place : Focus, Thickness, pulse * 6f);
    }

    /// <summary>How far a lifted piece's drawing (grown, with its glowing rim) reaches past its rectangle, in canvas pixels.</summary>
    private static float LiftMargin(SceneObject piece)
    {
        if (!PieceLift.IsPiece(piece)) return 0f;
        var (min, max) = FocusSystem.BoundsOf(piece);
        return Math.Max(max.X - min.X, max.Y - min.Y) * (PieceLift.Grow - 1f) / 2f + PieceLift.GlowWidth;
    }

    private static void Frame(World world, SceneObject obj, Color colour, float thickness, float grow)
    {
        var (min, max) = FocusSystem.BoundsOf(obj);
        float gap = Gap + grow;
        var topLeft = world.CanvasToScreen(new Vector2(min.X - gap, max.Y + gap));
        var bottomRight = world.CanvasToScreen(new Vector2(max.X + gap, min.Y - gap));
        var box = new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        if (box.Width <= 0 || box.Height <= 0) return;
        float scale = world.Screen.Scale;
        float roundness = Math.Min(1f, 40f * scale / (Math.Min(box.Width, box.Height) / 2f));
        // Raylib draws a frame's lines outward from its rectangle: the coloured band starts one edge width out, so
        // the dark band shows on both sides of it.
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 12, (thickness + 2f * EdgeWidth) * scale, Tint.Straight(Edge));
        float edge = EdgeWidth * scale;
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(box.X - edge, box.Y - edge, box.Width + 2f * edge, box.Height + 2f * edge),
            roundness, 12, thickness * scale, Tint.Straight(colour));
    }
}
