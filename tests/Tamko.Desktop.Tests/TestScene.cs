/*
 * Builds two scenes by name: "Test", with one object for each kind of thing a test may act on, and
 * "Second", a bare canvas to change to. Pressing Go runs Pressed on the Counter object, so a test
 * can follow a tap through to its effect.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>A small scene for the automation channel: a button, a piece to drag onto a box, and an object with public fields.</summary>
internal static class TestScene
{
    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add("Test", Build)
        .Add("Second", world => Canvas.CreateIn(world));

    private static SceneObject Box(World world, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = world.Create(name, parent);
        obj.Rect = new UiRect(w, h) { Anchor = Vector2.Zero };
        obj.LocalPosition = new Vector3(x, y, 0);
        obj.Add(new Image());
        return obj;
    }

    private static void Build(World world)
    {
        var canvas = Canvas.CreateIn(world);
        var counter = world.Create("Counter", canvas).Add(new Counter());
        var go = Box(world, canvas, "Go", 400, 300, 200, 100);
        var button = go.Add(new Button());
        button.PressActions.Add(Binding.Call(counter, c => c.Pressed()));
        // Set only now because the counter is made before the button it points at.
        counter.target = go;
        Box(world, canvas, "Piece", 1000, 300, 120, 120).Add(new Draggable());
        Box(world, canvas, "Drop Box", 1500, 700, 300, 300).Add(new DropTarget());
        // Made in full and then switched off, so the scene also holds an object that exists but is
        // inactive.
        Box(world, canvas, "Hidden", 200, 900, 100, 100).SetActive(false);
        var caption = world.Create("Caption", canvas);
        caption.Rect = new UiRect(600, 80);
        caption.Add(new Label { Text = "Grüße 7" });
    }
}
