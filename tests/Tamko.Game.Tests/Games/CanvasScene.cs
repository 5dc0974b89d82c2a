/*
 * Place and Piece both start from Box and add what a drag needs: a place gets a collider, and a
 * piece gets a collider, a Body and a DragHandeler that points at its place. Screen turns a canvas
 * point into the screen point for the pointer, and CanvasXY reads an object's position back for
 * comparison.
 */
using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games;

/// <summary>Builds small canvas scenes for the drag tests; positions are canvas pixels from the bottom left.</summary>
internal static class CanvasScene
{
    public const float Size = 100f;

    public static SceneObject Box(World world, string name, SceneObject parent, Vector2 at)
    {
        var obj = world.Create(name, parent);
        // The zero anchor measures from the parent's bottom left corner, not from its middle.
        obj.Rect = new UiRect(Size, Size) { Anchor = Vector2.Zero };
        obj.LocalPosition = new Vector3(at, 0);
        obj.Add(new Image());
        return obj;
    }

    public static SceneObject Place(World world, string name, SceneObject parent, Vector2 at)
    {
        var place = Box(world, name, parent, at);
        place.Add(new BoxCollider { Size = new Vector3(Size, Size, 0) });
        return place;
    }

    /// <summary>
    /// A null place leaves the piece without a target object.
    /// </summary>
    public static SceneObject Piece(World world, string name, SceneObject parent, Vector2 at, SceneObject? place, bool gotoParentObject = false)
    {
        var piece = Box(world, name, parent, at);
        piece.Add(new BoxCollider { Size = new Vector3(Size, Size, 0) });
        piece.Add(new Body());
        piece.Add(new DragHandeler { sourceObject = place, gotoParentObject = gotoParentObject });
        return piece;
    }

    public static Vector2 Screen(HeadlessRunner runner, Vector2 canvas) => runner.World.CanvasToScreen(canvas);

    /// <summary>
    /// Drops Z, so a change in depth does not affect a comparison.
    /// </summary>
    public static Vector2 CanvasXY(SceneObject obj) => new(obj.WorldPosition.X, obj.WorldPosition.Y);
}
