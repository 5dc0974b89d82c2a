using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Quiz;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.AdditionObjects;

/// <summary>The plain sums: adds the two numbers on the board and taps the tile that shows the sum.</summary>
internal sealed class AdditionSolver : ILevelSolver
{
    public Type LevelType => typeof(AdditionLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => QuizSolver.TapBoardAnswers(runner, ((AdditionLevel)level).Questions, wait: 1.5);
}
