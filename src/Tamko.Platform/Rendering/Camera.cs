using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z. It shows <see cref="OrthographicSize"/> world units above and below
/// its position, in the same 16:9 letterboxed area as the canvas.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Hex("#8FD3FF");

    private float UnitsPerCanvasPixel => OrthographicSize / (ScreenInfo.CanvasHeight / 2f);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = World.ScreenToCanvas(screen);
        var p = Owner.WorldPosition;
        return new Vector3(p.X + (c.X - ScreenInfo.CanvasWidth / 2f) * UnitsPerCanvasPixel,
            p.Y + (c.Y - ScreenInfo.CanvasHeight / 2f) * UnitsPerCanvasPixel, p.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Owner.WorldPosition;
        var c = new Vector2((world.X - p.X) / UnitsPerCanvasPixel + ScreenInfo.CanvasWidth / 2f,
            (world.Y - p.Y) / UnitsPerCanvasPixel + ScreenInfo.CanvasHeight / 2f);
        return World.CanvasToScreen(c);
    }

    /// <summary>World units to canvas pixels, for drawing world objects.</summary>
    public float CanvasPixelsPerUnit => 1f / UnitsPerCanvasPixel;

    public (Vector3 Origin, Vector3 Direction) ScreenToRay(Vector2 screen) => (ScreenToWorld(screen), Vector3.UnitZ);
}
