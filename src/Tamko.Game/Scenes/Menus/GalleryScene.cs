using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The pictures of the finished jigsaws. A jigsaw not yet finished shows a lock; a finished one shows its
/// picture and a button to play it again.
/// </summary>
public static class GalleryScene
{
    public const float FrameSize = 330f;

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.candy", "PUZZLE", new TextPuzzle());

        var jigsaws = LevelTable.Levels.OfType<JigsawLevel>().ToList();
        float step = ScreenInfo.CanvasWidth / (jigsaws.Count + 1);
        for (int i = 0; i < jigsaws.Count; i++)
        {
            var level = jigsaws[i];
            float x = step * (i + 1);
            var frame = SceneKit.Picture(world, canvas, "Frame " + level.Number, "panel", x, 520, FrameSize + 40, FrameSize + 40).Owner;
            var locked = SceneKit.Picture(world, frame, "Locked", "icon.lock", (FrameSize + 40) / 2, (FrameSize + 40) / 2, 140, 140).Owner;
            var picture = SceneKit.Picture(world, frame, "Picture", level.Picture, (FrameSize + 40) / 2, (FrameSize + 40) / 2, FrameSize, FrameSize).Owner;
            var again = SceneKit.IconButton(world, canvas, "Play Again " + level.Number, "icon.retry", x, 260, 130, "button.orange");
            MenuCommon.GoTo(world, again, level.SceneName);
            frame.Add(new ItemController { gameObj = locked, finalPicture = picture, retryButton = again.Owner, prefsName = level.Key });
        }
    }
}
