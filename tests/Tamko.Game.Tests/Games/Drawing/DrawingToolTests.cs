/*
 * Tests the drawing tools on a small hand-built scene instead of a game level. Scene puts a board,
 * a start mark and a camera carrying the tool into a world, the tests then feed the pointer screen
 * positions computed from world points, and Lines reads back the objects named "Line". Several
 * tests queue pointer events before stepping a frame, to check that a tool uses the position of
 * each event and not just the latest one.
 */
using System.Numerics;
using Tamko.Game.Games.Drawing;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Drawing;

public sealed class DrawingToolTests
{
    /// <summary>A camera, a board that rays meet, a start mark "Sphere (1)" at (-4, 0) and a tool.</summary>
    private static HeadlessRunner Scene(Func<SceneObject, Behaviour> tool, Action<World>? more = null)
    {
        // The order matters to callers: the tool is added to the camera first and the extra setup
        // runs last, so that setup can find the camera by name and wire up the tool on it.
        var runner = Core.TestWorld.Run(world =>
        {
            var board = world.Create("Board");
            // The box has no depth and lies at z = 0, so a ray through a screen point meets it at
            // z = 0, the depth the expected line ends have.
            board.Add(new BoxCollider { Size = new Vector3(16, 9, 0) });
            var star = world.Create(DrawLine_phy.StartName);
            // At z = -1 the mark stands between the camera at z = -10 and the board, so a ray
            // aimed at it meets the mark before the board.
            star.LocalPosition = new Vector3(-4, 0, -1);
            star.Add(new SphereCollider { Radius = 0.6f });
            var camera = world.Create("Main Camera");
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.Add(new Camera());
            tool(camera);
            more?.Invoke(world);
        });
        runner.Frames();
        return runner;
    }

    private static Vector2 At(HeadlessRunner runner, float x, float y) => runner.World.MainCamera!.WorldToScreen(new Vector3(x, y, 0));

    private static void DragWorld(HeadlessRunner runner, float x0, float y0, float x1, float y1, bool quick = false)
        => runner.Drag(At(runner, x0, y0), At(runner, x1, y1), steps: 4, releaseWithLastMove: quick);

    /// <summary>
    /// The expected arrays are compared in order, so this relies on AllObjects listing the lines in
    /// the order they were drawn.
    /// </summary>
    private static List<(Vector3, Vector3)> Lines(HeadlessRunner runner)
        => runner.World.AllObjects().Where(o => o.Name == "Line").Select(o => o.Get<LineRenderer>()!).Select(l => (Round(l.Points[0]), Round(l.Points[1]))).ToList();

    /// <summary>
    /// A point goes from world to screen and back as floats, so ends are rounded to two decimals to
    /// allow exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the last move and the release in one frame
    public void Straight_lines_chain_each_from_the_end_of_the_last_wherever_the_next_drag_begins(bool quick)
    {
        var runner = Scene(c => c.Add(new DrawLine()));
        DragWorld(runner, -2, -1, 1, 2, quick);
        // This drag begins at (5, -3), yet its line is expected to start at (1, 2), where the
        // first one ended. Only its release point counts.
        DragWorld(runner, 5, -3, 4, 0, quick);

        Assert.Equal(new[] { (new Vector3(-2, -1, 0), new Vector3(1, 2, 0)), (new Vector3(1, 2, 0), new Vector3(4, 0, 0)) }, Lines(runner));
        var line = runner.World.Find("Line")!.Get<LineRenderer>()!;
        Assert.True(line.StartColor == Color.Black && line.StartWidth == 0.1f && line.Material!.Shader == "Diffuse" && line.UseWorldSpace);
    }

    [Fact]
    public void A_line_drawn_whole_in_one_frame_and_the_next_pressed_in_it_are_each_drawn_where_they_happened()
    {
        var runner = Scene(c => c.Add(new DrawLine()));
        var pointer = runner.World.Pointer;
        pointer.Press(At(runner, -2, -1));
        pointer.Move(At(runner, 0, 0));
        pointer.Release(At(runner, 1, 2));
        // Moves the pointer away after the release but within the same frame. A tool that read
        // only the current position would end the first line near (6, 4) or at a later point, not
        // at (1, 2).
        pointer.Move(At(runner, 6, 4));
        pointer.Press(At(runner, 5, -3));
        pointer.Move(At(runner, 4, 0));
        runner.Frames();
        pointer.Release(At(runner, 4, 0));
        // The same trap for the second line: the pointer is far off by the time the frame runs,
        // and the line must still end at (4, 0).
        pointer.Move(At(runner, -6, -4));
        runner.Frames();

        Assert.Equal(new[] { (new Vector3(-2, -1, 0), new Vector3(1, 2, 0)), (new Vector3(1, 2, 0), new Vector3(4, 0, 0)) }, Lines(runner));
    }

    [Fact]
    public void A_line_from_the_star_pressed_and_let_go_in_one_frame_starts_on_the_star()
    {
        var runner = Scene(c => c.Add(new DrawLine_phy()));
        var pointer = runner.World.Pointer;
        pointer.Press(At(runner, -4, 0));
        pointer.Release(At(runner, 0, 1));
        pointer.Move(At(runner, 6, 3));
        runner.Frames();

        Assert.Equal(new[] { (new Vector3(-4, 0, 0), new Vector3(0, 1, 0)) }, Lines(runner));
    }

    [Fact]
    public void A_line_from_the_star_starts_only_with_a_press_on_it_then_lines_chain_from_anywhere()
    {
        var runner = Scene(c => c.Add(new DrawLine_phy()));
        // The first drag starts off the mark and must leave nothing behind, neither a line nor a
        // start point for the next drag.
        DragWorld(runner, 2, 2, 3, -2);
        Assert.Empty(Lines(runner));

        DragWorld(runner, -4, 0, 0, 1);
        DragWorld(runner, 6, 3, 2, -3);
        Assert.Equal(new[] { (new Vector3(-4, 0, 0), new Vector3(0, 1, 0)), (new Vector3(0, 1, 0), new Vector3(2, -3, 0)) }, Lines(runner));
    }

    [Fact]
    public void A_held_pointer_draws_a_yellow_ray_from_the_camera_each_frame_and_a_finished_one_is_pressed_into_the_paint()
    {
        PaintLayer paint = null!;
        var runner = Scene(c => c.Add(new ExampleClass()), world =>
        {
            // Runs after the tool was added and before the first frame, so the tool has its paint
            // layer from the start.
            paint = world.Create("Painting").Add(new PaintLayer());
            world.Find("Main Camera")!.Get<ExampleClass>()!.paint = paint;
        });
        runner.World.Pointer.Press(At(runner, 3, 2));
        runner.Frames(10);
        var rays = runner.World.AllObjects().Where(o => o.Name == "Line").Select(o => o.Get<LineRenderer>()!).ToList();
        // One ray for each held frame, though the pointer never moves.
        Assert.Equal(10, rays.Count);
        var ray = rays[0];
        Assert.Equal(new Vector3(0, 0, -10), ray.Points[0]);
        Assert.True(Vector3.Distance(new Vector3(3, 2, 0), ray.Points[1]) < 1e-3f);
        Assert.Equal(ExampleClass.RayColor, ray.StartColor);
        Assert.True(ray.Material!.Additive);

        runner.World.Pointer.Release(At(runner, 3, 2));
        // Long enough for all the rays to finish and be removed. The 10 held frames and the
        // release frame make 11 rays, and at two marks each that is 22 waiting in the paint.
        runner.Seconds(1.2);
        Assert.DoesNotContain(runner.World.AllObjects(), o => o.Name is "Line" or "Ray Edge");
        Assert.Equal(22, paint.Waiting); // the release frame drew one more, each ray on its edge
    }

    [Fact]
    public void The_tool_box_keeps_the_tools_off_while_the_pointer_is_held_down_on_a_control()
    {
        DrawLine lines = null!;
        var runner = Scene(c =>
        {
            var box = c.Add(new ToolBox());
            lines = c.Add(new DrawLine());
            // Only tools in this list are the box's to switch, so the line tool has to be
            // registered for the test to mean anything.
            box.tools.Add(lines);
            return box;
        }, world =>
        {
            var canvas = Canvas.CreateIn(world);
            var button = world.Create("Button", canvas);
            // Anchored at zero, the button's local position is also its canvas point, so (150,
            // 930) can be pressed directly below.
            button.Rect = new UiRect(200, 200) { Anchor = Vector2.Zero };
            button.LocalPosition = new Vector3(150, 930, 0);
            button.Add(new Image());
        });
        var onButton = runner.World.CanvasToScreen(new Vector2(150, 930));
        runner.Drag(onButton, At(runner, 2, 0));
        runner.Frames();
        Assert.Empty(Lines(runner));
        // The tool must be back on after the release, or the drag across the bare board that
        // follows would draw nothing.
        Assert.True(lines.Enabled);

        DragWorld(runner, -1, 0, 2, 0);
        Assert.Single(Lines(runner));
    }
}
