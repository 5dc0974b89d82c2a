/*
 * Checks the play history: saving and loading, dropping old plays, weekly sums, damaged files and
 * the file's name. Tests that need a file write it to a temporary folder owned by the test
 * instance, and pass a fixed time wherever age matters, so the week's limits do not move with the
 * calendar.
 */
using Tamko.Game.Family;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Family;

public sealed class PlayHistoryTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 23, 18, 0, 0);
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own empty folder, which Dispose
    /// deletes with its content.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-history-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file calls below spell out the full
    /// name.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// The defaults describe a faultless one-minute play, so a test names just the values it is
    /// about.
    /// </summary>
    private static PlayRecord Play(int level, string topic, DateTime started, double seconds = 60, PlayOutcome outcome = PlayOutcome.Finished,
        int stars = 3, int lives = 0, int timeOuts = 0) => new(level, topic, started, seconds, outcome, stars, lives, timeOuts);

    public static TheoryData<string, string> UnusableFiles => new()
    {
        { "not JSON", "{\"version\": 1, \"plays\": [" },
        { "another version", "{\"version\": 7, \"plays\": []}" },
        { "no plays", "{\"version\": 1, \"timer\": \"relaxed\"}" },
        { "an array", "[]" },
    };

    [Fact]
    public void The_timer_and_the_plays_come_back_from_the_file_and_old_plays_go_except_the_last_ten()
    {
        var path = File("child-1.history.json");
        var history = new PlayHistory { Timer = TimerMode.NoTimeOuts };
        // Added with the time of that day, so none counts as old yet; they become old when the
        // later plays are added with the present time.
        for (int i = 0; i < 12; i++) history.Add(Play(i + 1, "Addition", Now.AddDays(-30).AddMinutes(i)), Now.AddDays(-30));
        history.Add(Play(13, "Jigsaw", Now.AddDays(-6).Date, outcome: PlayOutcome.Left, stars: 0), Now);
        history.Add(Play(14, "Division", Now.AddHours(-1), 95.26, PlayOutcome.Failed, 0, 5, 2), Now);
        Assert.True(history.Save(path, GameLog.Silent()));

        var read = PlayHistory.Load(path, GameLog.Silent(), Now);

        Assert.Equal(TimerMode.NoTimeOuts, read.Timer);
        // A week's plays stay, and of the older ones those among the last ten.
        Assert.Equal(Enumerable.Range(5, 10), read.Plays.Select(p => p.Level));
        // Seconds are stored to one decimal, so 95.26 comes back as 95.3. The rest of the play
        // must match exactly.
        Assert.Equal(Play(14, "Division", Now.AddHours(-1), 95.3, PlayOutcome.Failed, 0, 5, 2), read.Plays[^1]);
        Assert.Equal(PlayOutcome.Left, read.Plays[^2].Outcome);
    }

    [Fact]
    public void The_hardest_topics_of_the_week_come_first_and_each_day_sums_its_plays()
    {
        var history = new PlayHistory();
        // Nine lives would put Addition first, but eight days ago is outside the week, so just its
        // later time-out counts.
        history.Add(Play(1, "Addition", Now.AddDays(-8), lives: 9), Now.AddDays(-8));
        history.Add(Play(2, "Subtraction", Now.AddHours(-3), 100, lives: 2, timeOuts: 1), Now);
        history.Add(Play(3, "Division", Now.AddDays(-1), 50, lives: 1), Now);
        history.Add(Play(4, "Subtraction", Now.AddHours(-2), 40, lives: 1), Now);
        history.Add(Play(5, "Count", Now.AddHours(-1), 30), Now);
        history.Add(Play(6, "Addition", Now.AddDays(-2), 20, timeOuts: 1), Now);

        // Subtraction adds up two plays, 2 + 1 lives and one time-out. Addition and Division tie
        // at one trouble each, and Addition is expected first.
        Assert.Equal(new[] { new TopicTrouble("Subtraction", 3, 1), new TopicTrouble("Addition", 0, 1), new TopicTrouble("Division", 1, 0) },
            history.HardestTopics(Now, 3));
        // Three plays today: 100 + 40 + 30.
        Assert.Equal(170, history.SecondsOn(Now));
        Assert.Equal(50, history.SecondsOn(Now.AddDays(-1)));
        // The latest added comes first, whatever its start: level 6 was played two days ago and
        // still leads.
        Assert.Equal(new[] { 6, 5, 4 }, history.LastPlays(3).Select(p => p.Level));
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_set_aside_and_the_child_starts_a_new_history(string what, string content)
    {
        var path = File("child-1.history.json");
        System.IO.File.WriteAllText(path, content);
        var log = GameLog.Silent();

        var history = PlayHistory.Load(path, log, Now);

        Assert.Empty(history.Plays);
        Assert.Equal(TimerMode.Normal, history.Timer);
        // The damaged file is moved, not lost: its content stays unchanged under a name stamped
        // with the time passed to Load, and nothing remains at the old path.
        Assert.Equal(content, System.IO.File.ReadAllText(path + ".corrupt-20261223-180000"));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.False(System.IO.File.Exists(path), what);
    }

    [Fact]
    public void A_play_that_makes_no_sense_is_left_out_and_the_rest_is_kept()
    {
        var path = File("child-1.history.json");
        // Four entries are unusable: a start that is no date, negative seconds, an unknown outcome
        // with nine stars, and a string where an object belongs.
        System.IO.File.WriteAllText(path, """
            {"version": 1, "timer": "relaxed", "plays": [
              {"level": 3, "topic": "Addition", "started": "2026-12-23T10:00:00", "seconds": 60, "outcome": "finished", "stars": 2, "lives": 0, "timeouts": 0},
              {"level": 4, "topic": "Addition", "started": "yesterday", "seconds": 60, "outcome": "finished", "stars": 2, "lives": 0, "timeouts": 0},
              {"level": 5, "topic": "Addition", "started": "2026-12-23T11:00:00", "seconds": -1, "outcome": "finished", "stars": 2, "lives": 0, "timeouts": 0},
              {"level": 6, "topic": "Addition", "started": "2026-12-23T12:00:00", "seconds": 60, "outcome": "won", "stars": 9, "lives": 0, "timeouts": 0},
              "a play"
            ]}
            """);
        var log = GameLog.Silent();

        var history = PlayHistory.Load(path, log, Now);

        Assert.Equal(TimerMode.Relaxed, history.Timer);
        Assert.Equal(3, Assert.Single(history.Plays).Level);
        Assert.Contains(log.Lines, l => l.Contains("4 plays that make no sense", StringComparison.Ordinal));
        // Single bad plays do not condemn the file, so it stays in place and is not set aside.
        Assert.True(System.IO.File.Exists(path));
    }

    /// <summary>
    /// Only the last extension is replaced, so my.prefs becomes my.history.json; a name without one
    /// gets the ending appended.
    /// </summary>
    [Theory]
    [InlineData("/home/a/.config/tamko/child-2.json", "/home/a/.config/tamko/child-2.history.json")]
    [InlineData("/home/a/.config/tamko/preferences.json", "/home/a/.config/tamko/preferences.history.json")]
    [InlineData("/tmp/p", "/tmp/p.history.json")]
    [InlineData("/tmp/my.prefs", "/tmp/my.history.json")]
    public void The_history_sits_beside_the_preference_file_named_after_it(string preferences, string history)
        => Assert.Equal(history, PlayHistory.PathFor(preferences));
}
