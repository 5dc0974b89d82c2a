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
/// The pictures of the finished jigsaws, in rows of up to four frames with room between them. A jigsaw not yet
/// finished shows a lock; a finished one shows its picture and a button under it to play it again.
/// </summary>
public static class GalleryScene
{
    public const int MaxColumns = 4;

    /// <summary>The frame's edge around the picture.</summary>
    public const float Border = 20f;

    public const float ButtonSize = 120f;

    /// <summary>The area the frames share, below the title: left, bottom, width, height.</summary>
    public static readonly (float X, float Y, float W, float H) Area = (80, 40, 1760, 860);

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.candy", "PUZZLE", new KeyedLabel { key = "Puzzle" });

        var jigsaws = LevelTable.Levels.OfType<JigsawLevel>().ToList();
        int columns = Math.Min(MaxColumns, Math.Max(1, jigsaws.Count));
        int rows = (jigsaws.Count + columns - 1) / columns;
        float cellW = Area.W / columns, cellH = Area.H / Math.Max(1, rows);
        // Each cell holds a frame and, overlapping its lower edge by half, the play-again button.
        float frame = Math.Min(cellW - 60, cellH - ButtonSize / 2 - 40);
        float picture = frame - 2 * Border;
        for (int i = 0; i < jigsaws.Count; i++)
        {
            var level = jigsaws[i];
            int row = i / columns, column = i % columns;
            int inRow = Math.Min(columns, jigsaws.Count - row * columns);
            // A shorter last row is centred under the ones above.
            float x = Area.X + Area.W / 2 + (column - (inRow - 1) / 2f) * cellW;
            float top = Area.Y + Area.H - row * cellH;
            float y = top - 20 - frame / 2;
            var frameObj = SceneKit.Picture(world, canvas, "Frame " + level.Number, "panel", x, y, frame, frame).Owner;
            var locked = SceneKit.Picture(world, frameObj, "Locked", "icon.lock", frame / 2, frame / 2, frame * 0.4f, frame * 0.4f).Owner;
            var shown = SceneKit.Picture(world, frameObj, "Picture", level.Picture, frame / 2, frame / 2, picture, picture).Owner;
            var again = SceneKit.IconButton(world, canvas, "Play Again " + level.Number, "icon.retry", x, y - frame / 2, ButtonSize, "button.orange");
            MenuCommon.GoTo(world, again, level.SceneName);
            frameObj.Add(new ItemController { gameObj = locked, finalPicture = shown, retryButton = again.Owner, prefsName = level.Key });
        }
    }
}
