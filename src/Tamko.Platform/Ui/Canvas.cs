using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>
/// The root of a user-interface tree. Its rectangle is the 1920 x 1080 reference canvas, which the host scales
/// into the window; everything below it is measured in canvas pixels with y up.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases with a higher order are drawn over, and hit before, lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>Creates a canvas object covering the whole reference canvas.</summary>
    public static SceneObject CreateIn(World world, string name = "Canvas", int sortOrder = 0)
    {
        var obj = world.Create(name);
        obj.Rect = new UiRect(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) { Pivot = Vector2.Zero, Anchor = Vector2.Zero };
        obj.Add(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>A screen point as a point in the canvas's own plane.</summary>
    public Vector3 ScreenToCanvasPoint(Vector2 screen)
    {
        var c = World.ScreenToCanvas(screen);
        return new Vector3(c, Owner.WorldPosition.Z);
    }
}
