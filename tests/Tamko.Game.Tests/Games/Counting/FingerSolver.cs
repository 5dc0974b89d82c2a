/*
 * Plays the finger level by handing its number of questions to the counting solver, which works
 * here because the right answer is also object 2.
 */
using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Counting;

/// <summary>Taps the right tile of every finger question.</summary>
internal sealed class FingerSolver : ILevelSolver
{
    public Type LevelType => typeof(FingerLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => CountSolver.TapRightAnswers(runner, ((FingerLevel)level).Questions);
}
