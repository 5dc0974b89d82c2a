using System.Numerics;
using System.Text;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Drag levels played in the real window with xdotool, whose last move and button release reach the game
/// together, as a quick hand on a mouse or touchpad sends them: every piece must still be placed and the level end.
/// </summary>
[Collection("Quick hands")]
public sealed class QuickDragWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-drag-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void A_jigsaw_whose_pieces_are_let_go_with_their_last_move_is_finished()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        PlayInWindow(level, JigsawDrags(level));
    }

    [QuickTapFact]
    public void A_jigsaw_whose_pieces_are_let_go_and_left_at_once_is_finished()
    {
        // The release and a move far away come in one command: each piece must lock where it was let go.
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        PlayInWindow(level, JigsawDrags(level), leaveTo: new Vector2(640, 40));
    }

    /// <summary>Every piece of the level to its place.</summary>
    private static List<(string From, string To)> JigsawDrags(JigsawLevel level)
    {
        var drags = new List<(string From, string To)>();
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
                drags.Add(($"Piece {r * level.Columns + c + 1}", $"Place {r + 1}-{c + 1}"));
        return drags;
    }

    [QuickTapFact]
    public void A_plate_level_whose_items_are_let_go_with_their_last_move_is_finished()
    {
        var level = LevelTable.Levels.OfType<SlotLevel>().First();
        PlayInWindow(level, Enumerable.Range(1, level.Slots).Select(i => ($"{level.Art} {i}", $"Plate {i}")).ToList());
    }

    /// <param name="leaveTo">Where the pointer goes at once after each release, in the same command (none: it stays where it let go).</param>
    private void PlayInWindow(LevelDesign level, List<(string From, string To)> drags, Vector2? leaveTo = null)
    {
        // The headless runner lays the scene out on the same 1280 x 720 screen the window opens with.
        var layout = HeadlessRunner.Create(GameScenes.CreateCatalog()).Load(level.SceneName).Frames(2);
        var input = new StringBuilder();
        foreach (var (from, to) in drags)
        {
            var start = layout.ScreenCentre(layout.Find(from));
            var end = layout.ScreenCentre(layout.Find(to));
            // Halfway the piece is nowhere near its place: only the last move, sent with the release, brings it there.
            input.AppendLine(WindowPlay.MoveTo(start, "mousedown 1"));
            input.AppendLine("sleep 0.3");
            input.AppendLine(WindowPlay.MoveTo(Vector2.Lerp(start, end, 0.5f)));
            input.AppendLine("sleep 0.3");
            var leave = leaveTo is { } away ? $" mousemove --window \"$window\" {WindowPlay.Point(away)}" : "";
            input.AppendLine(WindowPlay.MoveTo(end, "mouseup 1") + leave);
            input.AppendLine("sleep 0.5");
        }
        var (stored, _) = WindowPlay.Play(_dir, level, input.ToString(), frames: 3600);
        Assert.Equal("ok", stored.GetString(level.Key));
    }
}
