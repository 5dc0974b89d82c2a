using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>
/// Works the sum on the board out, drags the tile showing its result into the box after "=" and lets the others
/// go anywhere (they fly to the basket); the right one and every second other one let go with the last move, as a
/// quick hand does.
/// </summary>
internal sealed class DragAnswerSolver : ILevelSolver
{
    public Type LevelType => typeof(DragAnswerLevel);

    /// <summary>Drags (as ever), or taps each number and then where it goes: a wrong one, an empty spot of the basket.</summary>
    public Hand Hand { get; init; }

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var box = runner.World.Find("Answer Box")!;
        var board = runner.World.Find("Board")!;
        int right = RightNumber(runner.World);
        int i = 0;
        foreach (var tile in DragScreen.Loose(runner.World).OrderBy(t => DragScreen.Number(t) == right))
        {
            // A tap needs a place to send a number to: the basket's empty spots are those.
            var to = DragScreen.Number(tile) == right ? box : Hand == Hand.Taps ? EmptySpot(runner.World) : board;
            DragScreen.DragTo(runner, tile, DragScreen.Middle(to), releaseWithLastMove: i++ % 2 == 0, hand: Hand);
        }
    }

    /// <summary>A spot of the basket that no number lies on.</summary>
    private static SceneObject EmptySpot(World world)
    {
        var numbers = DragScreen.Pieces(world).Select(DragScreen.Middle).ToList();
        return world.Find("Basket")!.Children
            .First(s => s.Get<Image>() is { Sprite.Art: "tile.slot" } && !numbers.Any(n => DragScreen.Covers(DragScreen.Box(s), (n, n))));
    }

    /// <summary>The result of the sum the board shows.</summary>
    public static int RightNumber(World world)
    {
        int first = int.Parse(world.Find("First")!.Get<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
        int second = int.Parse(world.Find("Second")!.Get<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
        return world.Find("Sign")!.Get<Label>()!.Text switch
        {
            "+" => first + second,
            "-" => first - second,
            "x" => first * second,
            _ => first / second,
        };
    }
}
