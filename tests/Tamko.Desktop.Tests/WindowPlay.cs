using System.Globalization;
using System.Numerics;
using System.Text;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A level played in the real window on a fresh 1280 x 720 X screen: the game starts at the level's scene, the
/// input (xdotool lines that name the game's window as "$window") is sent once the loading bar is gone, and the
/// game is closed once the preference file holds the level's result.
/// </summary>
internal static class WindowPlay
{
    /// <summary>A screen point as xdotool takes it: whole window pixels.</summary>
    public static string Point(Vector2 p)
        => $"{Math.Round(p.X).ToString(CultureInfo.InvariantCulture)} {Math.Round(p.Y).ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The xdotool line that moves the pointer to <paramref name="p"/> and clicks there.</summary>
    public static string Click(Vector2 p) => $"xdotool mousemove --window \"$window\" {Point(p)} click 1";

    /// <summary>The xdotool line that moves the pointer to <paramref name="p"/>, then <paramref name="then"/> (a button down or up, or nothing).</summary>
    public static string MoveTo(Vector2 p, string then = "") => $"xdotool mousemove --window \"$window\" {Point(p)}{(then.Length > 0 ? " " + then : "")}";

    /// <summary>
    /// Plays <paramref name="input"/> in the window and returns what the game stored and what it logged. The scene
    /// was loaded and a preference file was written, or the test fails with the log.
    /// </summary>
    /// <param name="settle">Seconds to wait once the window plays, before the first input.</param>
    /// <param name="waitForResult">Tenths of a second to wait for the level's result after the last input.</param>
    /// <param name="played">What was played, for the message when nothing was stored.</param>
    public static (PreferenceStore Stored, string Log) Play(string dir, LevelDesign level, string input, int? seed = null,
        int frames = 7200, double settle = 1, int waitForResult = 150, string played = "the input")
    {
        var log = Path.Combine(dir, "game.err");
        var prefs = Path.Combine(dir, "p.json");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var seedOption = seed is { } s ? $" --seed {s}" : "";
        var script = new StringBuilder();
        script.AppendLine($"dotnet '{program}' --scene {level.SceneName}{seedOption} --prefs '{prefs}' --frames {frames} 2> '{log}' &");
        script.AppendLine("game=$!");
        // The window reads no input while its loading bar shows: wait for the line that says it plays.
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{log}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep " + settle.ToString(CultureInfo.InvariantCulture));
        script.AppendLine("window=$(xdotool search --name '^TAMKO$' | head -1)");
        script.Append(input);
        script.AppendLine($"for i in $(seq 1 {waitForResult}); do grep -q '\"{level.Key}\"' '{prefs}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("kill $game; wait $game 2>/dev/null; exit 0");

        var result = ProgramRun.Shell(script.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;
        Assert.Contains($"scene loaded: {level.SceneName}", errors);
        Assert.True(File.Exists(prefs), $"no preference file was written after {played}: {errors}");
        return (new PreferenceStore(prefs, GameLog.Silent()), errors);
    }
}
