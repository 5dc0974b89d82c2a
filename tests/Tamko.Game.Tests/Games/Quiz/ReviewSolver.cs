/*
 * Plays a review by tapping "Answer 2" of the active question, then stepping three frames so that
 * the next question is active when the loop looks again.
 */
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>Taps the right tile of every question of a review.</summary>
internal sealed class ReviewSolver : ILevelSolver
{
    public Type LevelType => typeof(ReviewLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < ((ReviewLevel)level).Questions; q++)
        {
            runner.Seconds(0.5);
            // Single throws unless exactly one question is active.
            runner.Tap(questions.Children.Single(c => c.ActiveSelf).FindChild("Answer 2")!);
            runner.Frames(3);
        }
    }
}
