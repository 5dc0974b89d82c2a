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

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var box = runner.World.Find("Answer Box")!;
        var board = runner.World.Find("Board")!;
        int right = RightNumber(runner.World);
        int i = 0;
        foreach (var tile in DragScreen.Loose(runner.World).OrderBy(t => DragScreen.Number(t) == right))
            DragScreen.DragTo(runner, tile, DragScreen.Middle(DragScreen.Number(tile) == right ? box : board), releaseWithLastMove: i++ % 2 == 0);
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
