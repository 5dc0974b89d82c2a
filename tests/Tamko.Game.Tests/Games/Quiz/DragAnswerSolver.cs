using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>Drags the right number into the box after "=" and lets the others go anywhere (they fly to the basket); the right one and every second other one let go with the last move, as a quick hand does.</summary>
internal sealed class DragAnswerSolver : ILevelSolver
{
    public Type LevelType => typeof(DragAnswerLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var box = runner.World.Find("Answer Box")!;
        var board = runner.World.Find("Board")!;
        for (int i = 0; i < 5; i++)
            runner.Drag(runner.World.Find("Answer " + i)!, i == 2 ? box : board, releaseWithLastMove: i % 2 == 0);
    }
}
