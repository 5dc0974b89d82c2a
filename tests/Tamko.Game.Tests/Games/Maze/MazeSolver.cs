using System.Numerics;
using Tamko.Art;
using Tamko.Game.Games.Maze;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Tracing;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Maze;

/// <summary>Paints the way through the maze, cell by cell, from the start to the goal.</summary>
internal sealed class MazeSolver : ILevelSolver
{
    public Type LevelType => typeof(MazeLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => PaintHand.Stroke(runner, WayPoints((MazeLevel)level));

    /// <summary>The centres of the cells of the way, in world units.</summary>
    public static List<Vector3> WayPoints(MazeLevel level)
    {
        var plan = MazePlans.Get(level.Maze);
        var size = new Vector2(MazeLevel.BoardHeight * plan.DesignWidth / plan.DesignHeight, MazeLevel.BoardHeight);
        return plan.Route.Select(cell =>
        {
            var (u, v) = plan.CellCentre(cell.Column, cell.Row);
            return new Vector3(MazeLevel.BoardCentre.X + (u - 0.5f) * size.X, MazeLevel.BoardCentre.Y - (v - 0.5f) * size.Y, 0);
        }).ToList();
    }
}
