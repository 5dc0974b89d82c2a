using System.Globalization;
using System.Text.RegularExpressions;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Tables;

/// <summary>
/// Reads each row of the worksheet, works out its missing number, and drags the tile showing it into the gap of
/// that row; every second one let go with its last move.
/// </summary>
internal sealed partial class TablesSolver : ILevelSolver
{
    public Type LevelType => typeof(TableLevel);

    /// <summary>Drags (as ever), or taps each piece and then its place.</summary>
    public Hand Hand { get; init; }

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        for (int t = 0; t < ((TableLevel)level).Tables; t++)
        {
            runner.Frames(2);
            int i = 0;
            foreach (var (tile, gap) in Pairs(runner.World))
                if (DragScreen.Loose(runner.World).Contains(tile))
                    DragScreen.DragTo(runner, tile, DragScreen.Middle(gap), releaseWithLastMove: i++ % 2 == 1, hand: Hand);
            runner.Frames(3);
        }
    }

    /// <summary>Every row's tile with the gap it goes into: the tile showing the row's missing number, the place on the row's line.</summary>
    public static List<(SceneObject Tile, SceneObject Gap)> Pairs(World world)
    {
        var tiles = DragScreen.Pieces(world).Where(p => DragScreen.Number(p) != null).ToList();
        var gaps = world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Get<Image>() is { Sprite.Art: "tile.slot" } && o.Rect != null && DragScreen.Middle(o).X > 0)
            .ToList();
        var rows = world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Name.StartsWith("Row ", StringComparison.Ordinal) && o.Get<Label>()?.Text.Contains('=') == true)
            .ToList();
        var pairs = new List<(SceneObject, SceneObject)>();
        foreach (var row in rows)
        {
            int missing = Missing(row.Get<Label>()!.Text);
            var tile = tiles.First(t => DragScreen.Number(t) == missing);
            tiles.Remove(tile);
            float y = DragScreen.Middle(row).Y;
            pairs.Add((tile, gaps.OrderBy(g => MathF.Abs(DragScreen.Middle(g).Y - y)).First()));
        }
        return pairs;
    }

    /// <summary>The number a row lacks: "3 + 4 =" lacks 7, "9 -      =4" lacks 5, "x 3 = 12" lacks 4.</summary>
    public static int Missing(string row)
    {
        var parts = Token().Matches(row).Select(m => m.Value).ToList();
        string sign = parts.First(p => p is "+" or "-" or "x" or "/");
        var numbers = parts.Where(p => p != sign).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToList();
        if (row.TrimEnd().EndsWith('='))
            return sign switch { "+" => numbers[0] + numbers[1], "-" => numbers[0] - numbers[1], "x" => numbers[0] * numbers[1], _ => numbers[0] / numbers[1] };
        if (row.TrimStart().StartsWith(sign, StringComparison.Ordinal))
            return sign switch { "+" => numbers[1] - numbers[0], "-" => numbers[1] + numbers[0], "x" => numbers[1] / numbers[0], _ => numbers[1] * numbers[0] };
        return sign switch { "+" => numbers[1] - numbers[0], "-" => numbers[0] - numbers[1], "x" => numbers[1] / numbers[0], _ => numbers[0] / numbers[1] };
    }

    [GeneratedRegex(@"\d+|[+\-x/]")]
    private static partial Regex Token();
}
