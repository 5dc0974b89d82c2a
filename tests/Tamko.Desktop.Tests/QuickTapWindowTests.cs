namespace Tamko.Desktop.Tests;

/// <summary>
/// A click whose press and release reach the window together (xdotool sends them back to back, as a touchpad
/// tap does) must still press the button under it.
/// </summary>
[Collection("Quick hands")]
public sealed class QuickTapWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-tap-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void A_press_and_release_sent_together_press_the_button_under_the_pointer()
    {
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        // The main menu's Options button stands at canvas (1420, 250): (947, 553) in the 1280 x 720 window.
        var script = string.Join('\n',
            $"dotnet '{program}' --scene MainMenu --prefs '{Path.Combine(_dir, "p.json")}' --frames 1800 2> '{log}' &",
            "game=$!",
            $"for i in $(seq 1 300); do grep -q 'scene loaded: MainMenu' '{log}' 2>/dev/null && break; sleep 0.1; done",
            "sleep 1",
            "window=$(xdotool search --name '^TAMKO$' | head -1)",
            "xdotool mousemove --window \"$window\" 947 553 click 1",
            $"for i in $(seq 1 100); do grep -q 'scene loaded: Options' '{log}' && break; sleep 0.1; done",
            "kill $game; wait $game 2>/dev/null; exit 0");
        var result = ProgramRun.Shell(script, wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;
        Assert.Contains("mouse buttons: every press and release", errors);
        Assert.Contains("scene loaded: Options", errors);
    }
}
