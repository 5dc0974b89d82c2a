using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Jigsaw;

/// <summary>Drags every piece onto its own place, row by row; every second one let go with its last move, as a quick hand does.</summary>
internal sealed class JigsawSolver : ILevelSolver
{
    public Type LevelType => typeof(JigsawLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var jigsaw = (JigsawLevel)level;
        for (int r = 0; r < jigsaw.Rows; r++)
            for (int c = 0; c < jigsaw.Columns; c++)
            {
                int i = r * jigsaw.Columns + c;
                runner.Drag(runner.World.Find($"Piece {i + 1}")!, runner.World.Find($"Place {r + 1}-{c + 1}")!,
                    releaseWithLastMove: i % 2 == 1);
            }
    }
}
