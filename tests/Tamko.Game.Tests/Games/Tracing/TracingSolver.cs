using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Tracing;

/// <summary>Traces the digit in one stroke from sphere to sphere, letting go with the last move.</summary>
internal sealed class TracingSolver : ILevelSolver
{
    public Type LevelType => typeof(TracingLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => PaintHand.Stroke(runner, SpherePoints(runner), releaseWithLastMove: true);

    /// <summary>The spheres' centres in their order.</summary>
    public static List<System.Numerics.Vector3> SpherePoints(HeadlessRunner runner)
        => runner.Find("Spheres").Children.OrderBy(s => s.Get<TraceSphere>()!.sphereID).Select(s => s.WorldPosition).ToList();
}
