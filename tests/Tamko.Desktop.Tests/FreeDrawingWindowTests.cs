using System.Numerics;
using System.Text;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The drawing playground in the real window with xdotool, each hand movement sent in one command so that a
/// release and the move after it reach the game together, as a quick hand makes them: whatever comes in one
/// frame takes effect where it happened. What the window shows at the end is looked at in its own screenshot.
/// </summary>
[Collection("Quick hands")]
public sealed class FreeDrawingWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-drawing-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Rows of the 1280 x 720 window's paper between its ruled lines, clear of the star.</summary>
    private static readonly int[] Rows = [220, 290, 490, 555];

    [QuickTapFact]
    public void Strokes_let_go_with_the_mouse_moved_on_at_once_end_where_they_were_let_go()
    {
        var actions = new StringBuilder();
        foreach (int y in Rows)
        {
            actions.AppendLine($"xdotool mousemove --window \"$window\" 300 {y} mousedown 1; sleep 0.2");
            actions.AppendLine($"xdotool mousemove --window \"$window\" 400 {y}; sleep 0.1");
            actions.AppendLine($"xdotool mousemove --window \"$window\" 500 {y} mouseup 1 mousemove --window \"$window\" 900 {y}; sleep 0.3");
        }
        var shot = PlayInWindow(actions.ToString(), frames: 900);

        foreach (int y in Rows)
        {
            for (int x = 320; x <= 480; x += 20)
                Assert.True(Near(shot.At(x, y), Paints.Of("red"), 60), $"the stroke at y {y} is not painted at x {x}: {shot.At(x, y)}");
            // The paper is the same all along a row: the far end of it, which no stroke came near, is the reference.
            var paper = shot.At(1010, y);
            for (int x = 540; x <= 1000; x += 10)
                Assert.True(Near(shot.At(x, y), paper, 24), $"the stroke at y {y} is painted on beyond where it was let go, at x {x}: {shot.At(x, y)}");
        }
    }

    [QuickTapFact]
    public void Paints_chosen_by_clicks_each_followed_at_once_by_a_move_are_all_chosen()
    {
        string[] paints = ["orange", "sky", "yellow", "purple", "lime", "pink", "blue", "brown", "green", "black"];
        var layout = HeadlessRunner.Create(GameScenes.CreateCatalog()).Load(FreeDrawingScene.Name).Frames(2);
        var actions = new StringBuilder();
        for (int i = 0; i < paints.Length; i++)
        {
            var swatch = layout.ScreenCentre(layout.Find("Paint " + paints[i]));
            // Clicked and left at once, off every control: a tap whose press, release and move come together, or a
            // press held a moment whose release and move do; then a dot of it on the paper.
            var leave = "mousemove --window \"$window\" 640 700";
            actions.AppendLine(i % 2 == 0
                ? $"xdotool mousemove --window \"$window\" {WindowPlay.Point(swatch)} mousedown 1 mouseup 1 {leave}; sleep 0.3"
                : $"xdotool mousemove --window \"$window\" {WindowPlay.Point(swatch)} mousedown 1; sleep 0.1; xdotool mouseup 1 {leave}; sleep 0.3");
            actions.AppendLine($"xdotool mousemove --window \"$window\" {Dot(i)} click 1; sleep 0.3");
        }
        var shot = PlayInWindow(actions.ToString(), frames: 1500);

        for (int i = 0; i < paints.Length; i++)
        {
            var (x, y) = (280 + 70 * i, Rows[^1]);
            Assert.True(Near(shot.At(x, y), Paints.Of(paints[i]), 60), $"dot {i + 1} is {shot.At(x, y)}, not {paints[i]}: its click was lost");
        }
    }

    private static string Dot(int i) => $"{280 + 70 * i} {Rows[^1]}";

    private static bool Near((byte R, byte G, byte B) seen, (byte R, byte G, byte B) wanted, int tolerance)
        => Math.Abs(seen.R - wanted.R) <= tolerance && Math.Abs(seen.G - wanted.G) <= tolerance && Math.Abs(seen.B - wanted.B) <= tolerance;

    private static bool Near((byte R, byte G, byte B) seen, Tamko.Platform.Rendering.Color wanted, int tolerance)
        => Near(seen, ((byte)Math.Round(wanted.R * 255), (byte)Math.Round(wanted.G * 255), (byte)Math.Round(wanted.B * 255)), tolerance);

    private sealed record Shot(PngPixels.Picture Picture)
    {
        public (byte R, byte G, byte B) At(int x, int y)
        {
            int i = (y * Picture.Width + x) * 4;
            return (Picture.Rgba[i], Picture.Rgba[i + 1], Picture.Rgba[i + 2]);
        }
    }

    /// <summary>
    /// Opens the drawing playground for a set number of frames (the window keeps 60 a second then, so they last at
    /// least that long), plays the actions once it has loaded, and reads the screenshot of its last frame.
    /// </summary>
    private Shot PlayInWindow(string actions, int frames)
    {
        var log = Path.Combine(_dir, "game.err");
        var shot = Path.Combine(_dir, "shot.png");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var script = new StringBuilder();
        script.AppendLine($"dotnet '{program}' --scene {FreeDrawingScene.Name} --prefs '{Path.Combine(_dir, "p.json")}' --frames {frames} --screenshot '{shot}' 2> '{log}' &");
        script.AppendLine("game=$!");
        // The window reads no input while its loading bar shows: wait for the line that says it plays.
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{log}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep 1");
        script.AppendLine("window=$(xdotool search --name '^TAMKO$' | head -1)");
        script.Append(actions);
        script.AppendLine("sleep 0.5");
        script.AppendLine("kill -0 $game 2>/dev/null && echo 'played before the end'");
        script.AppendLine("wait $game; exit 0");

        var result = ProgramRun.Shell(script.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;
        Assert.Contains("each at its place", errors);
        Assert.True(result.Output.Contains("played before the end"), $"the window ended before the hand was done: {errors}");
        Assert.True(File.Exists(shot), $"no screenshot was taken: {errors}");
        return new Shot(PngPixels.Read(shot));
    }
}
