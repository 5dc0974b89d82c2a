using System.Text;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A second start of the game on the same preference file brings the running game's window to the front with the
/// focus: another game's window has the focus first, then the start ends at once and the first game's window has it.
/// Under a window manager (openbox), which activates the window when asked; and on a bare X server, where the game
/// raises its window and takes the focus itself.
/// </summary>
[Collection("Quick hands")]
public sealed class ComeToFrontWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-front-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowManagerFact]
    public void Under_a_window_manager_a_second_start_has_the_running_games_window_activated()
    {
        var (before, after, errors) = StartTwiceOverAnother(windowManager: true);
        Assert.NotEqual(before.First, before.Focused);
        Assert.True(before.First == after, $"the window with the focus is {after}, not the first game's {before.First}: {errors}");
        Assert.Contains("another start of the game asked for its window: the window manager was asked to activate the window", errors);
    }

    [QuickTapFact]
    public void Without_a_window_manager_a_second_start_has_the_running_game_raise_its_window_and_take_the_focus()
    {
        var (before, after, errors) = StartTwiceOverAnother(windowManager: false);
        Assert.NotEqual(before.First, before.Focused);
        Assert.True(before.First == after, $"the window with the focus is {after}, not the first game's {before.First}: {errors}");
        Assert.Contains("another start of the game asked for its window: the window was raised and took the focus", errors);
    }

    /// <summary>
    /// Two games in windows on two preference files, the second focused; then a third start on the first one's file.
    /// Answers the first game's window and the focused one before, the focused one after, and the first game's log
    /// with the third start's output.
    /// </summary>
    private ((string First, string Focused) Before, string After, string Errors) StartTwiceOverAnother(bool windowManager)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var (first, other, again) = (Path.Combine(_dir, "first.err"), Path.Combine(_dir, "other.err"), Path.Combine(_dir, "again.err"));
        // With a window manager its view of the active window is asked; without one the server's input focus.
        var focused = windowManager ? "xdotool getactivewindow" : "xdotool getwindowfocus";
        var script = new StringBuilder();
        if (windowManager) script.AppendLine("openbox >/dev/null 2>&1 & wm=$!");
        script.AppendLine($"dotnet '{program}' --prefs '{_dir}/first.json' 2> '{first}' & first=$!");
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{first}' 2>/dev/null && break; sleep 0.1; done");
        // The window manager has taken the first window in hand once it names an active window.
        if (windowManager) script.AppendLine("for i in $(seq 1 100); do xdotool getactivewindow >/dev/null 2>&1 && break; sleep 0.1; done");
        script.AppendLine($"dotnet '{program}' --prefs '{_dir}/other.json' 2> '{other}' & other=$!");
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{other}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep 0.5");
        script.AppendLine("mine=$(xdotool search --pid $first | head -1); theirs=$(xdotool search --pid $other | head -1)");
        script.AppendLine(windowManager ? "xdotool windowactivate --sync $theirs" : "xdotool windowfocus --sync $theirs");
        script.AppendLine($"echo \"before $mine $({focused})\"");
        script.AppendLine($"dotnet '{program}' --prefs '{_dir}/first.json' 2> '{again}'; echo \"again $?\"");
        script.AppendLine($"for i in $(seq 1 100); do grep -q 'asked for its window' '{first}' && break; sleep 0.1; done");
        script.AppendLine("sleep 0.5");
        script.AppendLine($"echo \"after $({focused})\"");
        script.AppendLine("kill $first $other; wait $first $other 2>/dev/null");
        if (windowManager) script.AppendLine("kill $wm; wait $wm 2>/dev/null");
        script.AppendLine("exit 0");

        var result = ProgramRun.Shell(script.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var lines = result.Output.Split('\n');
        var errors = string.Join('\n', new[] { first, again }.Where(File.Exists).Select(File.ReadAllText)) + result.Errors;
        Assert.Contains("again 0", lines);
        Assert.Contains("tamko: the game is already running with this preference file; its window was asked to come to the front", errors);
        var before = lines.Single(l => l.StartsWith("before ", StringComparison.Ordinal)).Split(' ');
        var after = lines.Single(l => l.StartsWith("after ", StringComparison.Ordinal)).Split(' ');
        Assert.True(before.Length == 3 && before[1].Length > 0, $"the first game's window was not found: {string.Join(' ', before)}\n{errors}");
        return ((before[1], before[2]), after.Length > 1 ? after[1] : "", errors);
    }
}
