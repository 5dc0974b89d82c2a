using System.Text.Json;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The game killed with kill -9 while it saves: every level result the game confirmed before the kill is still
/// in the preference file afterwards, and the file always reads back clean.
/// </summary>
public sealed class KillTests : IDisposable
{
    /// <summary>Question levels, answered through answer 2, which always holds the right answer; each is played once.</summary>
    private static readonly int[] Levels = LevelTable.MapLevels.OfType<QuizLevel>().Where(l => l.Questions == QuestionsPerLevel)
        .Select(l => l.Number).Take(18).ToArray();

    private const int Kills = 6;
    private const int QuestionsPerLevel = 5;

    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Every_result_confirmed_before_a_kill_during_saves_is_still_there()
    {
        var confirmed = new Dictionary<string, int>();
        var random = new Random(18);
        int next = 0;
        for (int kill = 0; kill <= Kills; kill++)
        {
            using var game = new RunningGame(new[] { "--prefs", Prefs, "--seed", kill.ToString() });
            Assert.Equal("{\"ok\":true}", game.Send("frames 1"));
            var stored = Stored(game.Send("prefs"));
            foreach (var (level, stars) in confirmed)
                Assert.True(stored.TryGetValue(level, out var found) && found == stars, $"after kill {kill}: level {level} had {stars}, now {(stored.TryGetValue(level, out var f) ? f : "nothing")}");
            if (kill == Kills) break;

            // Two levels played to their end and confirmed, then a third killed somewhere around its end, while
            // it stores its result, the last level and the map position.
            for (int played = 0; played < 2; played++)
            {
                var level = Levels[next++];
                Play(game, level);
                Assert.Equal("{\"ok\":true}", game.Send("wait 3"));
                var now = Stored(game.Send("prefs"));
                Assert.True(now.TryGetValue(level.ToString(), out var stars), $"level {level} stored nothing: {string.Join(", ", now)}");
                confirmed[level.ToString()] = stars;
            }
            Play(game, Levels[next++]);
            game.SendOnly("wait 3");
            Thread.Sleep(random.Next(60));
            game.Kill();

            // Killed in the middle of a save or not, the file is whole: no error reading it, nothing set aside.
            var log = GameLog.Silent();
            _ = new PreferenceStore(Prefs, log);
            Assert.Empty(log.Lines);
            Assert.DoesNotContain(Directory.GetFiles(_folder), f => f.Contains(".corrupt-", StringComparison.Ordinal));
        }
        Assert.Equal(2 * Kills, confirmed.Count);
    }

    /// <summary>Loads the level and taps the right answer of each question, the last tap's answer awaited.</summary>
    private static void Play(RunningGame game, int level)
    {
        Assert.Equal("{\"ok\":true}", game.Send($"load {20 + level}"));
        for (int q = 1; q <= QuestionsPerLevel; q++)
        {
            Assert.Equal("{\"ok\":true}", game.Send("wait 1"));
            var answer = game.Send($"tap Canvas/Play/Questions/Question {q}/Answer 2");
            Assert.True(answer == "{\"ok\":true}", $"level {level}, question {q}: {answer}");
        }
    }

    /// <summary>The level results of a <c>prefs</c> answer: the keys that are level numbers.</summary>
    private static Dictionary<string, int> Stored(string prefsAnswer)
    {
        using var document = JsonDocument.Parse(prefsAnswer);
        return document.RootElement.EnumerateObject()
            .Where(p => p.Name.All(char.IsAsciiDigit) && p.Value.ValueKind == JsonValueKind.Number)
            .ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }
}
