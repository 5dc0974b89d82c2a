using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Tracing;

/// <summary>Traces the shape in one stroke from sphere to sphere, quickly: two moves between neighbours.</summary>
internal sealed class ShapeSolver : ILevelSolver
{
    public Type LevelType => typeof(ShapeLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => PaintHand.Stroke(runner, TracingSolver.SpherePoints(runner), steps: 2);
}
