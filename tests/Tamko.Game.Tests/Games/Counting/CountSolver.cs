using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Counting;

/// <summary>Taps the right tile of every counting question: answer object 2 always carries the count.</summary>
internal sealed class CountSolver : ILevelSolver
{
    public Type LevelType => typeof(CountLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => TapRightAnswers(runner, ((CountLevel)level).Questions);

    /// <summary>Waits a moment on each question, as a child looks, then taps answer object 2.</summary>
    public static void TapRightAnswers(HeadlessRunner runner, int questions)
    {
        var player = runner.World.Find("Questions")!;
        for (int q = 0; q < questions; q++)
        {
            runner.Seconds(1);
            runner.Tap(player.Children.Single(c => c.ActiveSelf).FindChild("Answer 2")!);
            runner.Frames(3);
        }
    }
}
