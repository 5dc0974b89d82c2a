using Tamko.Art;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.DotToDot;

/// <summary>Joins all the dots in one stroke with the finger held down, let go with the last move, then waits for the award panel.</summary>
internal sealed class DotSolver : ILevelSolver
{
    public Type LevelType => typeof(DotLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        int count = DotPictures.Dots(((DotLevel)level).Picture).Count;
        var points = Enumerable.Range(1, count).Select(n => DotTrace.Dot(runner, n)).ToList();
        DotTrace.Stroke(runner, points, steps: 3, releaseWithLastMove: true);
        // The award panel comes seven seconds after the last dot.
        runner.Seconds(2);
    }
}
