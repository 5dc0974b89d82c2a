using Tamko.Game.Core;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>Taps, on every question, the one answer that reports right.</summary>
internal sealed class OrderSolver : ILevelSolver
{
    public Type LevelType => typeof(OrderLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => TapReportingRight(runner, ((OrderLevel)level).Questions);

    /// <summary>For questions whose answers are made for them: after <paramref name="wait"/> seconds, taps the answer under "Answers" that keeps the right-answer reporter.</summary>
    public static void TapReportingRight(HeadlessRunner runner, int questions, double wait = 1)
    {
        var player = runner.World.Find("Questions")!;
        for (int q = 0; q < questions; q++)
        {
            runner.Seconds(wait);
            var answers = player.Children.Single(c => c.ActiveSelf).FindChild("Answers")!;
            runner.Tap(answers.Children.Single(a => a.Get<ScoretimeActivator>() != null));
            runner.Frames(3);
        }
    }
}
