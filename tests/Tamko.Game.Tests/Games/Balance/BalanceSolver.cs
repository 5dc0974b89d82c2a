using Tamko.Game.Games.Balance;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Counting;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Balance;

/// <summary>Taps the right weight of every balance question: answer object 2.</summary>
internal sealed class BalanceSolver : ILevelSolver
{
    public Type LevelType => typeof(BalanceLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => CountSolver.TapRightAnswers(runner, ((BalanceLevel)level).Questions);
}
