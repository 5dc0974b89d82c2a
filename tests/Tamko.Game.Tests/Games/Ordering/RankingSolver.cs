using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>
/// Reads the numbers on the tiles and drags each loose one into its slot of the row, from the left the smallest
/// (or, when the prompt says so, the biggest); every second one let go with its last move, as a quick hand does.
/// </summary>
internal sealed class RankingSolver : ILevelSolver
{
    public Type LevelType => typeof(RankingLevel);

    /// <summary>Drags (as ever), or taps each piece and then its place.</summary>
    public Hand Hand { get; init; }

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var ranking = (RankingLevel)level;
        for (int q = 0; q < ranking.Questions; q++)
        {
            runner.Seconds(0.5);
            int n = 0;
            foreach (var (tile, slot) in Pairs(runner.World, ranking.Reverse))
                if (DragScreen.Loose(runner.World).Contains(tile))
                    DragScreen.DragTo(runner, tile, DragScreen.Middle(slot), releaseWithLastMove: n++ % 2 == 1, hand: Hand);
            runner.Frames(3);
        }
    }

    /// <summary>Every numbered tile on screen with the slot of the row it belongs in.</summary>
    public static List<(SceneObject Tile, SceneObject Slot)> Pairs(World world, bool reverse)
    {
        var tiles = DragScreen.Pieces(world).Where(p => DragScreen.Number(p) != null).OrderBy(p => DragScreen.Number(p)).ToList();
        if (reverse) tiles.Reverse();
        var slots = Slots(world);
        Assert.Equal(tiles.Count, slots.Count);
        return tiles.Zip(slots).ToList();
    }

    /// <summary>The slots of the row on screen, from left to right.</summary>
    public static List<SceneObject> Slots(World world)
        => world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Get<Image>() is { Sprite.Art: "tile.slot" } && o.Rect != null)
            .Where(o => DragScreen.Middle(o) is { X: > 0 and < ScreenInfo.CanvasWidth, Y: > 0 and < ScreenInfo.CanvasHeight })
            .OrderBy(o => DragScreen.Middle(o).X)
            .ToList();
}
