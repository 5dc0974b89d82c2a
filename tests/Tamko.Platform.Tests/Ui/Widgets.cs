using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Tests.Ui;

/// <summary>Builds user-interface objects at plain canvas coordinates.</summary>
internal static class Widgets
{
    /// <summary>
    /// A rectangle whose centre is at (x, y) from its parent's bottom left corner (for a child of the canvas: canvas
    /// pixels), with an image so that it catches the pointer unless told otherwise.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height, bool image = true)
    {
        var obj = parent.World!.Create(name, parent);
        obj.Rect = new UiRect(width, height) { Anchor = Vector2.Zero };
        obj.LocalPosition = new Vector3(x, y, 0);
        if (image) obj.Add(new Image());
        return obj;
    }

    public static Vector2 Screen(World world, float canvasX, float canvasY) => world.CanvasToScreen(new Vector2(canvasX, canvasY));
}
