using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>Taps the right tile of every question: answer object 2 always carries the right answer.</summary>
internal sealed class QuizSolver : ILevelSolver
{
    public Type LevelType => typeof(QuizLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < ((QuizLevel)level).Questions; q++)
        {
            runner.Seconds(0.5);
            runner.Tap(questions.Children.Single(c => c.ActiveSelf).FindChild("Answer 2")!);
            runner.Frames(3);
        }
    }
}
