using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>Drags every loose tile of each question into its own slot; every second one let go with its last move, as a quick hand does.</summary>
internal sealed class RankingSolver : ILevelSolver
{
    public Type LevelType => typeof(RankingLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var player = runner.World.Find("Questions")!;
        for (int q = 0; q < ((RankingLevel)level).Questions; q++)
        {
            runner.Seconds(0.5);
            var ranking = player.Children.Single(c => c.ActiveSelf).GetInChildren<RankingController>()!;
            int n = 0;
            foreach (var piece in ranking.jigsawPart)
                runner.Drag(piece.Owner, piece.sourceObject!, releaseWithLastMove: n++ % 2 == 1);
            runner.Frames(3);
        }
    }
}
