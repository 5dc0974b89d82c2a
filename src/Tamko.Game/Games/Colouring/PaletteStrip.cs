using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>Builds a palette: a grid of the twelve paint buttons, each choosing its paint for <c>target</c>.</summary>
public static class PaletteStrip
{
    /// <summary>The size of a paint button: a child's finger hits it easily.</summary>
    public const float ButtonSize = 112f;

    /// <summary>The paint that carries a heart: "colour it red" asks for it, and a child who cannot tell red from green finds it by the heart.</summary>
    public const string RedPaint = "red";

    /// <summary>The white heart drawn in the middle of a red splash of <paramref name="size"/>.</summary>
    public static void HeartMark(World world, SceneObject splash, float size)
        => SceneKit.Picture(world, splash, "Heart", "mark.heart", size / 2, size / 2, size * 0.42f, size * 0.42f);

    /// <summary>
    /// The twelve paints in <paramref name="columns"/> columns, the first centred at (x, y), rows going down by
    /// <paramref name="step"/>. Each press makes its paint the chosen one and gives it to <paramref name="target"/>.
    /// </summary>
    public static List<Button> Build(World world, SceneObject parent, float x, float y, int columns, float step, SceneObject? target)
    {
        var buttons = new List<Button>();
        for (int i = 0; i < Paints.All.Count; i++)
        {
            var (name, color) = Paints.All[i];
            float bx = x + (i % columns) * step, by = y - (i / columns) * step;
            var obj = SceneKit.Box(world, parent, "Paint " + name, bx, by, ButtonSize, ButtonSize);
            obj.Add(new Image { Sprite = new Sprite("paint.blob"), Color = color });
            if (name == RedPaint) HeartMark(world, obj, ButtonSize);
            var button = SceneKit.TapSound(obj.Add(new Button()));
            var edit = obj.Add(new SpriteColorEdit { spriteRenderer = target });
            edit.Enabled = false;
            button.PressActions.Add(Binding.Enable(edit));
            buttons.Add(button);
        }
        return buttons;
    }
}
