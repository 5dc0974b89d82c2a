using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// A square answer tile: the tile picture with a number label on a child named "Number", which the question
/// controllers write. Levels make it tappable (<see cref="QuestionLevelKit.Tappable"/>) or draggable.
/// </summary>
public static class AnswerTile
{
    public static SceneObject Build(World world, SceneObject parent, string name, Area area, float fontSize)
    {
        var tile = SceneKit.Box(world, parent, name, area);
        tile.Add(new Image { Sprite = new Sprite("tile.answer") });
        // A little above the middle: the tile's shadow is at its bottom.
        SceneKit.Text(world, tile, "Number", "", new Area(area.W / 2, area.H / 2 + area.H * 0.03f, area.W * 0.9f, area.H * 0.8f), fontSize, Palette.Ink);
        return tile;
    }
}
