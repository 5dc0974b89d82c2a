namespace Tamko.Desktop.Tests;

/// <summary>
/// A screen left alone rests: its decorations stop and the window waits for events instead of drawing. A click
/// then wakes it at once and is taken, not lost in the wait.
/// </summary>
[Collection("Quick hands")]
public sealed class RestingWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-rest-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void A_click_on_a_resting_screen_wakes_the_window_and_presses_the_button()
    {
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        // No set number of frames, which would hold the full rate: the window paces itself, and rests. The main
        // menu's Options button stands at canvas (1420, 250): (947, 553) in the 1280 x 720 window.
        var script = string.Join('\n',
            $"dotnet '{program}' --scene MainMenu --prefs '{Path.Combine(_dir, "p.json")}' 2> '{log}' &",
            "game=$!",
            $"for i in $(seq 1 400); do grep -q 'window: resting' '{log}' 2>/dev/null && break; sleep 0.1; done",
            "window=$(xdotool search --name '^TAMKO$' | head -1)",
            "xdotool mousemove --window \"$window\" 947 553 click 1",
            $"for i in $(seq 1 100); do grep -q 'scene loaded: Options' '{log}' && break; sleep 0.1; done",
            "sleep 0.5",
            "kill $game; wait $game 2>/dev/null; exit 0");
        var result = ProgramRun.Shell(script, wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;
        int resting = errors.IndexOf("window: resting", StringComparison.Ordinal);
        int woken = errors.IndexOf("window: woken by input", StringComparison.Ordinal);
        int options = errors.IndexOf("scene loaded: Options", StringComparison.Ordinal);
        Assert.True(resting >= 0, $"the main menu never rested: {errors}");
        Assert.True(woken > resting, $"the click did not wake the resting window: {errors}");
        Assert.True(options > woken, $"the click was not taken: {errors}");
    }
}
