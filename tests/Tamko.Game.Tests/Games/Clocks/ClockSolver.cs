using Tamko.Game.Games.Clocks;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Counting;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Clocks;

/// <summary>Taps the right time of every clock question: answer object 2.</summary>
internal sealed class ClockSolver : ILevelSolver
{
    public Type LevelType => typeof(ClockLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => CountSolver.TapRightAnswers(runner, ((ClockLevel)level).Questions);
}
