using System.Numerics;
using System.Text;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Games.Memory;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The memory, colour-by-number and dot-to-dot levels finished in the real window with the mouse through
/// xdotool: clicks for the cards and the paints, and for the dots the button held down while the pointer goes
/// from dot to dot, some dots passed over in one jump, the last move sent with the release.
/// </summary>
[Collection("Quick hands")]
public sealed class HandGamesWindowTests : IDisposable
{
    private const int Seed = 5;
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-hands-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The level as the window lays it out: the same 1280 x 720 screen and the same seed.</summary>
    private static HeadlessRunner Layout(LevelDesign level, double seconds = 0.05)
        => HeadlessRunner.Create(GameScenes.CreateCatalog(), Seed).Load(level.SceneName).Seconds(seconds);

    [QuickTapFact]
    public void A_dot_to_dot_picture_is_drawn_with_the_button_held_down()
    {
        var level = LevelTable.Levels.OfType<DotLevel>().First();
        var layout = Layout(level);
        int count = Tamko.Art.DotPictures.Dots(level.Picture).Count;
        var dots = Enumerable.Range(1, count).Select(n => layout.World.MainCamera!.WorldToScreen(layout.Find($"Dot {n}").WorldPosition)).ToList();

        var moves = new StringBuilder();
        moves.AppendLine(WindowPlay.MoveTo(dots[0], "mousedown 1"));
        moves.AppendLine("sleep 0.3");
        for (int k = 1; k < count - 1; k++)
        {
            if (k % 2 == 1)
            {
                // One jump that passes over the dot and lands beyond it, between two frames.
                moves.AppendLine(WindowPlay.MoveTo(dots[k] + (dots[k] - dots[k - 1]) * 0.35f));
            }
            else
            {
                moves.AppendLine(WindowPlay.MoveTo(Vector2.Lerp(dots[k - 1], dots[k], 0.5f)));
                moves.AppendLine("sleep 0.3");
                moves.AppendLine(WindowPlay.MoveTo(dots[k]));
            }
            moves.AppendLine("sleep 0.3");
        }
        // The last dot is reached by the move that comes with the release.
        moves.AppendLine(WindowPlay.MoveTo(dots[^1], "mouseup 1"));
        PlayInWindow(level, moves.ToString());
    }

    [QuickTapFact]
    public void A_shuffled_memory_board_is_cleared_with_clicks()
    {
        var level = LevelTable.Levels.OfType<MemoryLevel>().First(l => l.Board == MemoryBoard.Randomizer2);
        var layout = Layout(level);
        var clicks = new StringBuilder();
        for (int n = level.FirstNumber; n < level.FirstNumber + level.Pairs; n++)
        {
            clicks.AppendLine(WindowPlay.Click(layout.ScreenCentre(layout.Find($"Card {n}a"))));
            clicks.AppendLine("sleep 0.5");
            clicks.AppendLine(WindowPlay.Click(layout.ScreenCentre(layout.Find($"Card {n}b"))));
            clicks.AppendLine("sleep 1.8");
        }
        PlayInWindow(level, clicks.ToString());
    }

    [QuickTapFact]
    public void A_colour_by_number_picture_is_painted_with_clicks()
    {
        var level = LevelTable.Levels.OfType<ColourLevel>().First();
        // After the picture has come in, one region after another.
        var layout = Layout(level, 3);
        var picture = ColourPictures.Named(level.Picture);
        var clicks = new StringBuilder("sleep 2\n");
        for (int i = 0; i < picture.Regions.Count; i++)
        {
            var pot = layout.Find($"Paint {picture.Regions[i].Colour}");
            var number = layout.Find($"Region {i + 1}").FindChild("Number")!;
            clicks.AppendLine(WindowPlay.Click(layout.ScreenCentre(pot)));
            clicks.AppendLine("sleep 0.3");
            clicks.AppendLine(WindowPlay.Click(layout.ScreenCentre(number)));
            clicks.AppendLine("sleep 0.3");
        }
        PlayInWindow(level, clicks.ToString());
    }

    private void PlayInWindow(LevelDesign level, string input)
    {
        // A loaded machine draws slowly: time enough for each move to reach the game in a frame of its own.
        var (stored, log) = WindowPlay.Play(_dir, level, input, Seed, frames: 3600, settle: 2);
        Assert.True(stored.GetString(level.Key) == "ok", $"{level.SceneName} was not finished in the window: {log}");
    }
}
