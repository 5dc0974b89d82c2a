/*
 * Plays a fraction level by relying on the scene showing one question at a time: each round waits
 * half a second, takes the single active child of "Questions" and taps in it, and Single throws if
 * none or several are active.
 */
using Tamko.Game.Games.Fractions;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Fractions;

/// <summary>Taps the right answer of every question: answer 2, written or drawn as a pie.</summary>
internal sealed class FractionsSolver : ILevelSolver
{
    public Type LevelType => typeof(FractionLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var fractions = (FractionLevel)level;
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < fractions.Questions; q++)
        {
            runner.Seconds(0.5);
            var current = questions.Children.Single(c => c.ActiveSelf);
            runner.Tap(current.FindChild(fractions.PieAnswers ? "Pie Answer 2" : "Answer 2")!);
            runner.Frames(3);
        }
    }
}
