using System.Text;
using Tamko.Desktop.Speech;
using Tamko.Game;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Memory;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Tests.Audio;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Levels played in the real window with nothing but key presses sent by xdotool: the arrows, Enter to turn a
/// card, pick a piece up and put it on its place. The keys are the ones that solve the same level headless with
/// the same seed, worked out there from what the screen shows (the numbers on the tiles, the cards' faces).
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
        var runner = Rehearsal(level, seed: 1);
        var hand = new KeyboardHand(runner);
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
                hand.Carry(runner.Find($"Piece {r * level.Columns + c + 1}"), runner.Find($"Place {r + 1}-{c + 1}"));

        Assert.Equal("ok", PlayInWindow(level, seed: 1, hand.Pressed).GetString(level.Key));
    }

    [QuickTapFact]
    public void A_ranking_level_is_finished_in_the_window_with_key_presses_only_the_order_read_from_the_tiles()
    {
        var level = LevelTable.Levels.OfType<RankingLevel>().First();
        var runner = Rehearsal(level, Seed);
        var hand = new KeyboardHand(runner);
        for (int q = 0; q < level.Questions; q++)
        {
            // Each question's tiles pop in before they are read.
            hand.Pause(1);
            var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
            foreach (var (tile, slot) in ScreenSolver.Ranking(question, level.Reverse))
                hand.Carry(tile, slot);
        }
        hand.Pause(1);
        Assert.Contains(runner.World.Preferences.GetInt(level.Key), new[] { 10, 20, 30 });

        Assert.Contains(PlayInWindow(level, Seed, hand.Pressed).GetInt(level.Key), new[] { 10, 20, 30 });
    }

    [QuickTapFact]
    public void A_memory_board_is_cleared_in_the_window_with_key_presses_only_the_pairs_found_from_the_faces()
    {
        var level = LevelTable.Levels.OfType<MemoryLevel>().First(l => l.Board == MemoryBoard.Plain);
        var runner = Rehearsal(level, Seed);
        var hand = new KeyboardHand(runner);
        hand.Pause(1);
        new MemoryPlayer(runner, hand).Play(runner.World.Find("Board")!);
        hand.Pause(1);
        Assert.True(runner.World.Preferences.HasKey(level.Key), "the rehearsal did not clear the board");

        Assert.True(PlayInWindow(level, Seed, hand.Pressed).HasKey(level.Key), $"the window did not store the result after {string.Join(' ', hand.Pressed)}");
    }

    private const int Seed = 4;

    /// <summary>
    /// The level headless with the window's seed, its keys worked out there. The window shows the speaker button
    /// where the system has a voice, and the keys pass over it too, so the rehearsal has one where the window will.
    /// </summary>
    private HeadlessRunner Rehearsal(LevelDesign level, int seed)
    {
        GameStatics.Reset();
        var voice = EspeakSpeech.Open(GameLog.Silent()).Problem is { } missing ? new TestSpeech(missing) : new TestSpeech();
        return HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: seed, preferencesPath: Path.Combine(_dir, "headless.json"), speech: voice)
            .Load(level.SceneName).Frames(3);
    }

    /// <summary>
    /// Plays the keys in the window with xdotool, a quarter second apart, the rehearsal's pauses as sleeps, and
    /// reads what the game stored.
    /// </summary>
    private PreferenceStore PlayInWindow(LevelDesign level, int seed, IReadOnlyList<string> pressed)
    {
        GameStatics.Reset();
        var script = new StringBuilder();
        script.AppendLine("xdotool windowfocus --sync \"$window\"");
        var keys = new List<string>();
        void Flush()
        {
            if (keys.Count > 0) script.AppendLine($"xdotool key --delay 150 {string.Join(' ', keys)}");
            keys.Clear();
        }
        foreach (var step in pressed)
        {
            if (step.StartsWith("pause ", StringComparison.Ordinal))
            {
                Flush();
                script.AppendLine("sleep " + step["pause ".Length..]);
            }
            else keys.Add(XKey(step));
        }
        Flush();
        // Keys pressed while the loading bar shows would be lost: the game reads them once it plays.
        var (stored, log) = WindowPlay.Play(_dir, level, script.ToString(), seed, frames: 12000, settle: 0.5, waitForResult: 200,
            played: "the keys " + string.Join(' ', pressed));
        Assert.Contains("window: loaded in", log);
        return stored;
    }
}
