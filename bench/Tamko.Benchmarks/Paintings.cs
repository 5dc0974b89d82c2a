using System.Numerics;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// The biggest maze level (or the free drawing, for <see cref="Kind.OnPaper"/>) with a long painting on it, laid with the scene's own brush, then one frame, in which
/// the brush presses the stamps that lie over nothing into its paint. The scribble passes spheres, but the maze's
/// end check is off, so the frames measured are the painting's and never the final panel's.
/// </summary>
public static class Paintings
{
    public const int Stamps = 20_000;

    public enum Kind
    {
        /// <summary>A scribble over the whole board, pressed into the paint as the game's brush does.</summary>
        Pressed,

        /// <summary>The same scribble with a brush that has no paint: every stamp stays an object and casts its ray every frame.</summary>
        Objects,

        /// <summary>Every stamp on the last sphere, which is not due: the brush keeps as many as it may as objects.</summary>
        OnSphere,

        /// <summary>The same scribble in the free drawing, over its paper (a collider for the line tools, no sphere).</summary>
        OnPaper,
    }

    public static HeadlessRunner Start(int stamps, Kind kind)
    {
        var runner = GameRunners.Start(kind == Kind.OnPaper ? FreeDrawingScene.Name : LevelTable.Levels.OfType<MazeLevel>().Last().SceneName);
        var brush = runner.World.FindBehaviour<TouchIns>()!;
        if (runner.World.FindBehaviour<MazeController>() is { } maze) maze.finalCharacter = false;
        if (kind == Kind.Objects) brush.paint = null;
        var last = kind == Kind.OnSphere ? LastSphere(runner) : Vector3.Zero;
        for (int i = 0; brush.pressedStamps + brush.myParticle.Count < stamps; i++)
        {
            brush.Stamp(kind == Kind.OnSphere ? last + new Vector3(0.01f * (i % 7), 0.01f * (i % 5), 0) : Scribble(i));
            if (kind == Kind.OnSphere && i % 500 == 499) runner.Frames();
        }
        runner.Frames();
        return runner;
    }

    private static Vector3 LastSphere(HeadlessRunner runner)
        => runner.World.AllObjects().Where(o => o.Get<MazeColliderSphere>() != null).MaxBy(o => o.Get<MazeColliderSphere>()!.sphereID)!.WorldPosition;

    /// <summary>A point of a scribble that crosses the maze board again and again, a short step from the one before.</summary>
    public static Vector3 Scribble(int i)
    {
        float t = i * 0.004f;
        return new Vector3(MazeLevel.BoardCentre.X + 5.5f * MathF.Sin(t * 1.7f), MazeLevel.BoardCentre.Y + 3.1f * MathF.Sin(t * 2.9f + 0.5f), 0);
    }
}
