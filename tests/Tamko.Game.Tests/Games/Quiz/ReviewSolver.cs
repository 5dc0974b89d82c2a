using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>The review's questions are the quiz's: the number missing from the board.</summary>
internal sealed class ReviewSolver : ILevelSolver
{
    public Type LevelType => typeof(ReviewLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => QuizSolver.TapBoardAnswers(runner, ((ReviewLevel)level).Questions, wait: 0.5);
}
