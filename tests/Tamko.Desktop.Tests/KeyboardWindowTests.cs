using System.Text;
using Tamko.Desktop.Speech;
using Tamko.Game;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Tests.Audio;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A jigsaw played in the real window with nothing but key presses sent by xdotool: the arrows, Enter to pick a
/// piece up and Enter to put it on its place. The keys are the ones that solve the same level headless (its
/// layout has no chance in it).
/// </summary>
[Collection("Quick hands")]
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-keys-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>X key names for the game's key names.</summary>
    private static string XKey(string key) => key switch
    {
        "enter" => "Return",
        "space" => "space",
        "escape" => "Escape",
        "tab" => "Tab",
        "left" => "Left",
        "right" => "Right",
        "up" => "Up",
        "down" => "Down",
        _ => key,
    };

    [QuickTapFact]
    public void A_jigsaw_is_finished_in_the_window_with_key_presses_only()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        GameStatics.Reset();
        // The window shows the speaker button where the system has a voice, and the keys pass over it too.
        var voice = EspeakSpeech.Open(GameLog.Silent()).Problem is { } missing ? new TestSpeech(missing) : new TestSpeech();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), preferencesPath: Path.Combine(_dir, "headless.json"), speech: voice)
            .Load(level.SceneName).Frames(3);
        var hand = new KeyboardHand(runner);
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
                hand.Carry(runner.Find($"Piece {r * level.Columns + c + 1}"), runner.Find($"Place {r + 1}-{c + 1}"));
        GameStatics.Reset();

        var log = Path.Combine(_dir, "game.err");
        var prefs = Path.Combine(_dir, "p.json");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var script = new StringBuilder();
        script.AppendLine($"dotnet '{program}' --scene {level.SceneName} --prefs '{prefs}' --frames 3600 2> '{log}' &");
        script.AppendLine("game=$!");
        // Keys pressed while the loading bar shows would be lost: the game reads them once it plays.
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{log}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep 0.5");
        script.AppendLine("window=$(xdotool search --name '^TAMKO$' | head -1)");
        script.AppendLine("xdotool windowfocus --sync \"$window\"");
        script.AppendLine($"xdotool key --delay 250 {string.Join(' ', hand.Pressed.Select(XKey))}");
        script.AppendLine($"for i in $(seq 1 200); do grep -q '\"{level.Key}\"' '{prefs}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("kill $game; wait $game 2>/dev/null; exit 0");

        var result = ProgramRun.Shell(script.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;
        Assert.Contains($"scene loaded: {level.SceneName}", errors);
        Assert.Contains("window: loaded in", errors);
        Assert.True(File.Exists(prefs), $"no preference file was written after the keys {string.Join(' ', hand.Pressed)}: {errors}");
        Assert.Equal("ok", new PreferenceStore(prefs, GameLog.Silent()).GetString(level.Key));
    }
}
