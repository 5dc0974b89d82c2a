using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Tables;

/// <summary>Drags every tile of each table into its row's gap; every second one let go with its last move.</summary>
internal sealed class TablesSolver : ILevelSolver
{
    public Type LevelType => typeof(TableLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var questions = runner.World.Find("Questions")!;
        for (int t = 0; t < ((TableLevel)level).Tables; t++)
        {
            runner.Frames(2);
            var table = questions.Children.Single(c => c.ActiveSelf).GetInChildren<CalculationController>()!;
            for (int i = 0; i < table.jigsawPart.Count; i++)
                runner.Drag(table.jigsawPart[i].Owner, table.jigsawPart[i].sourceObject!, releaseWithLastMove: i % 2 == 1);
            runner.Frames(3);
        }
    }
}
