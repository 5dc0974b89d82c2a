/*
 * Builds a headless world in which brush tests can paint without loading a level. Build creates
 * the objects inside the world callback, runs one frame, and then returns a scene whose runner,
 * brush and maze belong to the same world. Tests aim the pointer with Screen and read the outcome
 * from Stamps, Spheres and Maze.
 */
using System.Numerics;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Tests.Games.Tracing;

/// <summary>
/// A small painting world: the main camera at the usual place with a brush, optionally a painting it presses its
/// stamps into, and a maze controller with spheres at given world points.
/// </summary>
internal sealed class BrushScene
{
    public required HeadlessRunner Runner { get; init; }
    public required TouchIns Brush { get; init; }
    public MazeController? Maze { get; init; }
    public List<MazeColliderSphere> Spheres { get; } = new();

    public World World => Runner.World;

    /// <summary>
    /// Spheres are numbered from 1 in array order; without an array there is no controller and Maze
    /// stays null. The more callback runs last in the same setup, so its objects exist before the
    /// first frame.
    /// </summary>
    public static BrushScene Build(bool withPaint = false, Vector3[]? spheres = null, Action<World>? more = null)
    {
        TouchIns brush = null!;
        MazeController? maze = null;
        var made = new List<MazeColliderSphere>();
        var runner = Core.TestWorld.Run(world =>
        {
            var camera = world.Create("Main Camera");
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.Add(new Camera());
            var stamp = new SceneObject("Stamp");
            stamp.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp"), Size = new Vector2(0.5f) });
            PaintLayer? layer = withPaint ? world.Create("Painting").Add(new PaintLayer()) : null;
            // resetColliderLayer is a bit mask, not a layer number, hence the shift.
            brush = camera.Add(new TouchIns { particle = stamp, paint = layer, resetColliderLayer = 1 << PaintStage.ControlsLayer });
            if (spheres != null)
            {
                var controller = world.Create("Maze");
                // finalID is one past the last sphere, the number expected once all are passed:
                // three spheres give 4.
                maze = controller.Add(new MazeController { finalID = spheres.Length + 1, touchScript = camera });
                for (int i = 0; i < spheres.Length; i++)
                {
                    var obj = world.Create("Sphere " + (i + 1));
                    obj.LocalPosition = spheres[i];
                    obj.Add(new SphereCollider { Radius = 0.5f });
                    obj.Add(new SpriteRenderer { Sprite = new Sprite("trace.ball." + (i + 1)) });
                    made.Add(obj.Add(new MazeColliderSphere { gameController = controller, sphereID = i + 1, mainController = maze }));
                }
            }
            more?.Invoke(world);
        });
        // The setup gets its first frame here, before a test can press the pointer.
        runner.Frames();
        var scene = new BrushScene { Runner = runner, Brush = brush, Maze = maze };
        scene.Spheres.AddRange(made);
        return scene;
    }

    public Vector2 Screen(Vector3 world) => World.MainCamera!.WorldToScreen(world);

    /// <summary>The stamps' positions, in list order.</summary>
    public List<Vector3> Stamps => Brush.myParticle.Select(s => s.WorldPosition).ToList();
}
