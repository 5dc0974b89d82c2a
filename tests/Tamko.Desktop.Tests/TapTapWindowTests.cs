using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Drag levels played in the real window with xdotool clicks only, never a drag: a click on a piece lifts it, a
/// click on its place sends it there. Which piece goes where is worked out from what the child sees (the part of
/// the picture, the numbers of the worksheet), on the same level played headless with the window's seed and screen.
/// </summary>
[Collection("Quick hands")]
public sealed partial class TapTapWindowTests : IDisposable
{
    private const int Seed = 3;
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-taptap-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void A_jigsaw_is_finished_by_clicks_alone()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        var clicks = Rehearse(level, world =>
        {
            // A loose piece and the faint place on the board that shows the same part of the picture.
            var board = world.Find("Board")!;
            var piece = Loose(world).FirstOrDefault();
            return piece == null ? null : (piece, board.Children.Single(c => c.Get<Image>()?.Sprite == piece.Get<Image>()!.Sprite));
        });
        Assert.Equal(level.Columns * level.Rows, clicks.Count);
        Assert.Equal("ok", PlayInWindow(level, clicks).GetString(level.Key));
    }

    [QuickTapFact]
    public void A_plate_level_is_finished_by_clicks_alone()
    {
        var level = LevelTable.Levels.OfType<SlotLevel>().First();
        var clicks = Rehearse(level, world =>
        {
            // Any item on the first empty plate.
            var plate = world.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Get<Image>() is { Sprite.Art: "tile.slot" } && o.Children.Count == 0);
            var item = Loose(world).FirstOrDefault(p => p.Parent?.Get<Image>() is not { Sprite.Art: "tile.slot" });
            return plate == null || item == null ? null : (item, plate);
        });
        Assert.Equal(level.Slots, clicks.Count);
        Assert.Equal("ok", PlayInWindow(level, clicks).GetString(level.Key));
    }

    [QuickTapFact]
    public void A_table_is_finished_by_clicks_alone()
    {
        var level = LevelTable.Levels.OfType<TableLevel>().First(l => !l.PickFive && l.Xyz == 2);
        var clicks = Rehearse(level, world =>
        {
            // The first row still open: its sum worked out, the tile showing it, and the gap at the row's end.
            var rows = world.AllObjects().Where(o => o.ActiveInHierarchy && o.Name.StartsWith("Row ", StringComparison.Ordinal) && o.Get<Label>()?.Text.EndsWith('=') == true);
            var gaps = world.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<Image>() is { Sprite.Art: "tile.slot" } && o.Rect != null).ToList();
            var tiles = Loose(world);
            foreach (var row in rows.OrderByDescending(r => FocusSystem.CentreOf(r).Y))
            {
                float y = FocusSystem.CentreOf(row).Y;
                var gap = gaps.OrderBy(g => MathF.Abs(FocusSystem.CentreOf(g).Y - y)).First();
                // A row whose gap holds its tile already is done.
                if (DragPieces(world).Any(p => Vector2.Distance(FocusSystem.CentreOf(p), FocusSystem.CentreOf(gap)) < 1)) continue;
                string sum = Sum(row.Get<Label>()!.Text);
                return (tiles.First(t => t.GetInChildren<Label>()?.Text == sum), gap);
            }
            return null;
        }, questions: level.Tables);
        Assert.Equal(level.Tables * 5, clicks.Count);
        Assert.Contains(PlayInWindow(level, clicks, Seed).GetInt(level.Key), new[] { 10, 20, 30 });
    }

    /// <summary>"4 + 1 =" makes "5".</summary>
    private static string Sum(string row)
    {
        var m = RowSum().Match(row);
        Assert.True(m.Success, $"a row reads \"{row}\"");
        int a = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), b = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        return (m.Groups[2].Value switch { "+" => a + b, "-" => a - b, "x" => a * b, _ => a / b }).ToString(CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^\s*(\d+)\s*([+\-x/])\s*(\d+)\s*=\s*$")]
    private static partial Regex RowSum();

    /// <summary>Every tile on the screen, placed ones too.</summary>
    private static List<SceneObject> DragPieces(World world)
        => world.AllObjects().Where(o => o.ActiveInHierarchy && o.Rect != null && o.Get<DragHandeler>() != null).ToList();

    /// <summary>The pieces a click can lift now, on the screen.</summary>
    private static List<SceneObject> Loose(World world)
        => world.AllObjects().Where(o => o.ActiveInHierarchy && o.Rect != null && PieceLift.IsPiece(o))
            .Where(o => FocusSystem.CentreOf(o) is { X: > 0 and < ScreenInfo.CanvasWidth, Y: > 0 and < ScreenInfo.CanvasHeight })
            .OrderByDescending(o => FocusSystem.CentreOf(o).Y).ThenBy(o => FocusSystem.CentreOf(o).X).ToList();

    /// <summary>
    /// Plays the level headless with the window's seed and screen by clicks, the next piece and its place chosen by
    /// <paramref name="next"/> each time (null: the question is done); the clicks in window pixels.
    /// </summary>
    private static List<(Vector2 Piece, Vector2 Place)> Rehearse(LevelDesign level, Func<World, (SceneObject Piece, SceneObject Place)?> next, int questions = 1)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: Seed).Load(level.SceneName).Frames(2);
        runner.Seconds(0.5);
        var clicks = new List<(Vector2, Vector2)>();
        for (int q = 0; q < questions; q++)
        {
            for (int guard = 0; guard < 20 && next(runner.World) is var (piece, place); guard++)
            {
                var from = runner.ScreenCentre(piece);
                var to = runner.ScreenCentre(place);
                clicks.Add((from, to));
                runner.Tap(from);
                Assert.Same(piece, runner.World.Pointer.Lift.Lifted);
                runner.Tap(to).Seconds(0.6);
            }
            runner.Seconds(1);
        }
        runner.Seconds(5);
        Assert.True(runner.World.Preferences.HasKey(level.Key), $"the rehearsal did not finish \"{level.SceneName}\"");
        return clicks;
    }

    /// <summary>Clicks each piece and then its place in the window; the preference file it leaves.</summary>
    private PreferenceStore PlayInWindow(LevelDesign level, List<(Vector2 Piece, Vector2 Place)> clicks, int seed = Seed)
    {
        var input = new StringBuilder();
        foreach (var (piece, place) in clicks)
        {
            input.AppendLine(WindowPlay.Click(piece));
            input.AppendLine("sleep 0.4");
            input.AppendLine(WindowPlay.Click(place));
            // The piece glides there, then the next question may come.
            input.AppendLine("sleep 1");
        }
        var (stored, log) = WindowPlay.Play(_dir, level, input.ToString(), seed);
        Assert.DoesNotContain("wrong place", log);
        return stored;
    }
}
