namespace Tamko.Desktop.Tests;

/// <summary>
/// The main menu's language button, held down with a real mouse in the window: every hold opens the languages,
/// right after each change of language too (Chinese and Japanese bring their own fonts with them).
/// </summary>
[Collection("Quick hands")]
public sealed class LanguageHoldWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-hold-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void Every_hold_of_the_language_button_opens_the_languages_after_each_change()
    {
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        // In the 1280 x 720 window: the language button at canvas (1790, 240) is (1193, 560); the panel's buttons
        // for Chinese, Japanese and English at canvas (1105, 365), (1395, 365) and (525, 595).
        string[] languages = ["737 477", "930 477", "350 323"];
        var holdAndPick = languages.Select(place =>
            "xdotool mousemove --window \"$window\" 1193 560 mousedown 1; sleep 2.6; xdotool mouseup 1; sleep 0.4; "
            + $"xdotool mousemove --window \"$window\" {place} click 1; sleep 0.3");
        var script = string.Join('\n',
            new[]
            {
                $"dotnet '{program}' --scene MainMenu --prefs '{Path.Combine(_dir, "p.json")}' --frames 100000 2> '{log}' &",
                "game=$!",
                $"for i in $(seq 1 300); do grep -q 'scene loaded: MainMenu' '{log}' 2>/dev/null && break; sleep 0.1; done",
                "sleep 1",
                "window=$(xdotool search --name '^TAMKO$' | head -1)",
            }
            .Concat(holdAndPick)
            .Append("kill $game; wait $game 2>/dev/null; exit 0"));
        var result = ProgramRun.Shell(script, wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;

        // A language is chosen only on the open panel: each line says a hold opened it.
        var chosen = errors.Split('\n').Where(l => l.StartsWith("language ", StringComparison.Ordinal)).Select(l => l["language ".Length..].Trim()).ToList();
        Assert.Equal(["CHINESE", "JAPANESE", "English"], chosen);
    }
}
