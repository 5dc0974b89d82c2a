using System.Numerics;
using System.Text;
using Tamko.Art;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The painting games played in the real window with xdotool: the mouse held down and moved in jumps, one
/// position a frame at most, the last move arriving with the release. Spheres between two positions must still be
/// passed, the brush's trail must still be whole, and every level must end.
/// </summary>
[Collection("Quick hands")]
public sealed class PaintWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-paint-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static HeadlessRunner Layout(LevelDesign level) => HeadlessRunner.Create(GameScenes.CreateCatalog()).Load(level.SceneName).Frames(2);

    [QuickTapFact]
    public void A_digit_traced_in_jumps_from_sphere_to_sphere_is_finished()
    {
        var level = LevelTable.Levels.OfType<TracingLevel>().First(l => l.Digit == 2);
        var layout = Layout(level);
        PlayInWindow(level, Stroke(Spheres(layout)));
    }

    [QuickTapFact]
    public void A_shape_traced_skipping_every_other_sphere_is_finished()
    {
        // Straight sides: a jump from one sphere to the one after next passes over the one between.
        var level = LevelTable.Levels.OfType<ShapeLevel>().First(l => l.Shape == "shape.square");
        var spheres = Spheres(Layout(level));
        var jumps = spheres.Where((_, i) => i % 2 == 0 || i == spheres.Count - 1).ToList();
        PlayInWindow(level, Stroke(jumps));
    }

    [QuickTapFact]
    public void A_maze_painted_cell_by_cell_in_one_quick_stroke_is_finished()
    {
        var level = LevelTable.Levels.OfType<MazeLevel>().First();
        var layout = Layout(level);
        var plan = MazePlans.Get(level.Maze);
        var size = new Vector2(MazeLevel.BoardHeight * plan.DesignWidth / plan.DesignHeight, MazeLevel.BoardHeight);
        var camera = layout.World.MainCamera!;
        var cells = plan.Route.Select(c =>
        {
            var (u, v) = plan.CellCentre(c.Column, c.Row);
            return camera.WorldToScreen(new Vector3(MazeLevel.BoardCentre.X + (u - 0.5f) * size.X, MazeLevel.BoardCentre.Y - (v - 0.5f) * size.Y, 0));
        }).ToList();
        PlayInWindow(level, Stroke(cells));
    }

    [QuickTapFact]
    public void A_picture_coloured_like_its_model_by_clicks_is_finished()
    {
        var level = LevelTable.Levels.OfType<ColouringLevel>().First();
        var layout = Layout(level);
        var clicks = new StringBuilder();
        foreach (var region in ColouringPages.Get(level.Picture).Regions)
        {
            clicks.AppendLine(Click(layout.ScreenCentre(layout.Find("Paint " + region.Paint))));
            clicks.AppendLine(Click(PointIn(layout, "Region " + region.Name)));
        }
        PlayInWindow(level, clicks.ToString());
    }

    [QuickTapFact]
    public void The_apple_is_done_only_when_it_is_painted_red()
    {
        var level = LevelTable.Levels.OfType<PickLevel>().First();
        var layout = Layout(level);
        var apple = PointIn(layout, "Region body");
        var clicks = Click(layout.ScreenCentre(layout.Find("Paint blue"))) + "\n" + Click(apple) + "\n"
            + Click(layout.ScreenCentre(layout.Find("Paint red"))) + "\n" + Click(apple) + "\n";
        PlayInWindow(level, clicks);
    }

    private static List<Vector2> Spheres(HeadlessRunner layout)
    {
        var camera = layout.World.MainCamera!;
        return layout.Find("Spheres").Children.OrderBy(s => s.Get<TraceSphere>()!.sphereID).Select(s => camera.WorldToScreen(s.WorldPosition)).ToList();
    }

    private static string Click(Vector2 p) => WindowPlay.Click(p) + "; sleep 0.3";

    /// <summary>Pressed at the first point, one jump a frame or so to each of the others, the last with the release.</summary>
    private static string Stroke(List<Vector2> points)
    {
        var s = new StringBuilder();
        s.AppendLine(WindowPlay.MoveTo(points[0], "mousedown 1") + "; sleep 0.1");
        for (int i = 1; i < points.Count - 1; i++) s.AppendLine(WindowPlay.MoveTo(points[i]) + "; sleep 0.05");
        s.AppendLine(WindowPlay.MoveTo(points[^1], "mouseup 1"));
        return s.ToString();
    }

    /// <summary>A screen point well inside a colouring region, where the click finds it.</summary>
    private static Vector2 PointIn(HeadlessRunner layout, string regionName)
    {
        var region = layout.Find(regionName);
        return layout.World.CanvasToScreen(ColouringPicture.TouchPoint(region.Parent!.Get<TapToFill>()!, region));
    }

    private void PlayInWindow(LevelDesign level, string actions)
    {
        var (stored, log) = WindowPlay.Play(_dir, level, actions);
        Assert.True(stored.GetString(level.Key) == "ok", $"level {level.Number} was not finished: {log}");
    }
}
