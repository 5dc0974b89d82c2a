using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes;

/// <summary>
/// Small builders the scene code uses for its widgets. Every position is the centre of the new object,
/// measured in canvas pixels from the bottom left corner of its parent's rectangle.
/// </summary>
public static class SceneKit
{
    /// <summary>A full-screen canvas.</summary>
    public static SceneObject Canvas(World world, string name = "Canvas", int sortOrder = 0)
        => Tamko.Platform.Ui.Canvas.CreateIn(world, name, sortOrder);

    /// <summary>An empty user-interface object with a rectangle.</summary>
    public static SceneObject Box(World world, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = world.Create(name, parent);
        obj.Rect = new UiRect(w, h) { Anchor = Vector2.Zero };
        obj.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    /// <summary>An empty user-interface object filling <paramref name="area"/>.</summary>
    public static SceneObject Box(World world, SceneObject parent, string name, Area area)
        => Box(world, parent, name, area.X, area.Y, area.W, area.H);

    /// <summary>An object covering its parent's whole rectangle.</summary>
    public static SceneObject Fill(World world, SceneObject parent, string name)
    {
        var size = parent.Rect?.Size ?? new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        return Box(world, parent, name, size.X / 2, size.Y / 2, size.X, size.Y);
    }

    public static Image Picture(World world, SceneObject parent, string name, string art, float x, float y, float w, float h, bool pointerTarget = false)
    {
        var obj = Box(world, parent, name, x, y, w, h);
        return obj.Add(new Image { Sprite = new Sprite(art), PointerTarget = pointerTarget });
    }

    public static Image Picture(World world, SceneObject parent, string name, string art, Area area, bool pointerTarget = false)
        => Picture(world, parent, name, art, area.X, area.Y, area.W, area.H, pointerTarget);

    public static Image Background(World world, SceneObject canvas, string art)
    {
        var obj = Fill(world, canvas, "Background");
        return obj.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
    }

    /// <summary>A plain colour block, optionally with rounded corners; it catches pointer events (panels block what is under them).</summary>
    public static Image Block(World world, SceneObject parent, string name, Color color, float x, float y, float w, float h, float radius = 0)
    {
        var obj = Box(world, parent, name, x, y, w, h);
        return obj.Add(new Image { Color = color, CornerRadius = radius });
    }

    public static Image Block(World world, SceneObject parent, string name, Color color, Area area, float radius = 0)
        => Block(world, parent, name, color, area.X, area.Y, area.W, area.H, radius);

    public static Label Text(World world, SceneObject parent, string name, string text, float x, float y, float w, float h,
        float size = 56, Color? color = null, bool outline = false)
    {
        var obj = Box(world, parent, name, x, y, w, h);
        var label = obj.Add(new Label { Text = text, FontSize = size, Color = color ?? Palette.Ink });
        if (outline) obj.Add(new Outline { Color = Palette.Ink, Distance = Math.Max(3, size / 14) });
        return label;
    }

    public static Label Text(World world, SceneObject parent, string name, string text, Area area,
        float size = 56, Color? color = null, bool outline = false)
        => Text(world, parent, name, text, area.X, area.Y, area.W, area.H, size, color, outline);

    /// <summary>A button made of an art-kit picture and an optional caption in a child named "Text".</summary>
    public static Button Button(World world, SceneObject parent, string name, string art, float x, float y, float w, float h,
        string? caption = null, float captionSize = 60, Color? captionColor = null)
    {
        var obj = Box(world, parent, name, x, y, w, h);
        obj.Add(new Image { Sprite = new Sprite(art) });
        var button = TapSound(obj.Add(new Button()));
        if (caption != null)
        {
            var text = Box(world, obj, "Text", w / 2, h / 2 + h * 0.04f, w * 0.86f, h * 0.7f);
            text.Add(new Label { Text = caption, FontSize = captionSize, Color = captionColor ?? Color.White });
            text.Add(new Outline { Color = new Color(0, 0, 0, 0.25f), Distance = 3 });
        }
        return button;
    }

    /// <summary>A round button with an icon from the art kit drawn on it.</summary>
    public static Button IconButton(World world, SceneObject parent, string name, string icon, float x, float y, float size, string art = "button.round.blue")
    {
        var obj = Box(world, parent, name, x, y, size, size);
        obj.Add(new Image { Sprite = new Sprite(art) });
        var button = TapSound(obj.Add(new Button()));
        Picture(world, obj, "Icon", icon, size / 2, size / 2, size * 0.56f, size * 0.56f);
        return button;
    }

    /// <summary>Gives a button the soft tap sound, played at the sound-effect volume on every press.</summary>
    public static Button TapSound(Button button)
    {
        var tap = button.Owner.Add(new PlayAudio { clips = new[] { Sounds.Tap } });
        tap.Enabled = false;
        button.PressActions.Insert(0, Binding.Enable(tap));
        return button;
    }

    /// <summary>
    /// Makes a button do what <paramref name="behaviours"/> do when they are switched on (load a scene,
    /// unpause...): they wait on an inactive child that each press switches on. Returns that child.
    /// </summary>
    public static SceneObject OnPress(World world, Button button, params Behaviour[] behaviours)
    {
        var obj = world.Create("On Press", button.Owner);
        foreach (var b in behaviours) obj.Add(b);
        obj.SetActive(false);
        button.PressActions.Add(Binding.Activate(obj));
        return obj;
    }
}
