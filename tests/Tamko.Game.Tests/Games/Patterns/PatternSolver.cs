using Tamko.Game.Games.Patterns;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Ordering;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Patterns;

/// <summary>Waits for the shapes to show, then taps the one that reports right.</summary>
internal sealed class PatternSolver : ILevelSolver
{
    public Type LevelType => typeof(PatternLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => OrderSolver.TapReportingRight(runner, ((PatternLevel)level).Questions, wait: 3);
}
