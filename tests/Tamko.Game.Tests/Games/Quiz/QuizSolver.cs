using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>Works out the number the board asks for and taps the tile that shows it.</summary>
internal sealed class QuizSolver : ILevelSolver
{
    public Type LevelType => typeof(QuizLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => TapBoardAnswers(runner, ((QuizLevel)level).Questions, wait: 0.5);

    /// <summary>For each question: after <paramref name="wait"/> seconds, taps the number missing from the board.</summary>
    public static void TapBoardAnswers(HeadlessRunner runner, int questions, double wait)
        => SeenAnswers.TapEach(runner, questions, wait, SeenAnswers.BoardAnswer);
}
