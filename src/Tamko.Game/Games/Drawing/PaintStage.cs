using System.Numerics;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// The world a painting game is played in: the main camera with the tool box and the brush, the painting the
/// brush paints into, and the scene's background moved from the canvas (which lies over the world) into the
/// world, under the painting. One world unit is <see cref="PixelsPerUnit"/> canvas pixels; the world's origin is
/// the canvas's centre.
/// </summary>
public sealed class PaintStage
{
    /// <summary>The physics layer of the colliders behind the controls, which the brush does not paint through.</summary>
    public const int ControlsLayer = 8;

    /// <summary>Canvas pixels per world unit, with the camera's default size of 5 units above and below its centre.</summary>
    public const float PixelsPerUnit = ScreenInfo.CanvasHeight / 10f;

    /// <summary>A stamp's size, in world units.</summary>
    public const float StampSize = 0.5f;

    public required SceneObject Camera { get; init; }
    public required ToolBox Tools { get; init; }
    public required TouchIns Brush { get; init; }
    public required PaintLayer Paint { get; init; }

    /// <summary>The stamp template; its colour is the brush's colour.</summary>
    public required SceneObject Stamp { get; init; }

    /// <summary>
    /// Builds the stage: the background <paramref name="background"/> in the world, the camera, the painting and a
    /// brush painting in <paramref name="paint"/>; the background on <paramref name="canvas"/>, if any, is switched off.
    /// </summary>
    public static PaintStage Build(World world, SceneObject canvas, string background, Color paint)
    {
        var onCanvas = canvas.FindChild("Background")?.Get<Image>();
        if (onCanvas != null) onCanvas.Enabled = false;
        Picture(world, null, "World Background", background, Vector3.Zero, new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) / PixelsPerUnit, -100);

        var stamp = new SceneObject("Stamp");
        stamp.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp"), Color = paint, Size = new Vector2(StampSize, StampSize) });

        // The camera comes first among the world's objects, so looking it up by name finds it at once.
        var camera = world.Create("Main Camera");
        camera.LocalPosition = new Vector3(0, 0, -TouchIns.Depth);
        camera.Add(new Tamko.Platform.Rendering.Camera { Background = Palette.Sky });
        var painting = world.Create("Painting");
        var layer = painting.Add(new PaintLayer());
        var tools = camera.Add(new ToolBox());
        var brush = camera.Add(new TouchIns { particle = stamp, paint = layer, resetColliderLayer = 1 << ControlsLayer });
        tools.tools.Add(brush);
        return new PaintStage { Camera = camera, Tools = tools, Brush = brush, Paint = layer, Stamp = stamp };
    }

    /// <summary>A canvas point (pixels from the bottom left) as a world point.</summary>
    public static Vector3 ToWorld(float canvasX, float canvasY, float z = 0)
        => new((canvasX - ScreenInfo.CanvasWidth / 2f) / PixelsPerUnit, (canvasY - ScreenInfo.CanvasHeight / 2f) / PixelsPerUnit, z);

    /// <summary>A world point as a canvas point.</summary>
    public static Vector2 ToCanvas(Vector3 world)
        => new(world.X * PixelsPerUnit + ScreenInfo.CanvasWidth / 2f, world.Y * PixelsPerUnit + ScreenInfo.CanvasHeight / 2f);

    /// <summary>A world picture, <paramref name="size"/> world units large, drawn in <paramref name="order"/>.</summary>
    public static SpriteRenderer Picture(World world, SceneObject? parent, string name, string art, Vector3 at, Vector2 size, int order)
    {
        var obj = world.Create(name, parent);
        obj.LocalPosition = at;
        return obj.Add(new SpriteRenderer { Sprite = new Sprite(art), Size = size, SortingOrder = order });
    }

    /// <summary>
    /// A collider on the controls layer behind a control's canvas area, far behind the painting: the brush does
    /// not paint where the pointer's ray meets it.
    /// </summary>
    public static SceneObject Shield(World world, string name, Area area)
    {
        var obj = world.Create(name);
        obj.Layer = ControlsLayer;
        obj.LocalPosition = ToWorld(area.X, area.Y, 50);
        obj.Add(new BoxCollider { Size = new Vector3(area.W / PixelsPerUnit, area.H / PixelsPerUnit, 0) });
        return obj;
    }
}
