/*
 * Plays the picking level by tapping the red paint and then a point inside the body region. The
 * order matters, because the region takes the chosen paint.
 */
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>Chooses red and touches the apple.</summary>
internal sealed class PickSolver : ILevelSolver
{
    public Type LevelType => typeof(PickLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        runner.Tap(runner.Find("Paint red"));
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region body")));
    }
}
