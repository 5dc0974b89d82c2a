using System.Globalization;
using System.Text.Json;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Family;

/// <summary>
/// What the parents' page shows of one child and what a parent sets for them, kept in a file of its own beside
/// the child's preference file ("child-2.json" has "child-2.history.json"), so the preference file holds only the
/// game's own keys. On disk:
/// {"version": 1, "timer": "relaxed", "plays": [{"level": 12, "topic": "Addition", "started": "2025-03-01T16:05:11",
/// "seconds": 84.5, "outcome": "finished", "stars": 2, "lives": 1, "timeouts": 0}, ...], "facts": [...], "answers": [...]},
/// oldest play first. It keeps the plays of the last <see cref="KeptDays"/> days, and the last
/// <see cref="LastPlaysShown"/> whenever they were. With them it keeps the child's <see cref="Facts"/>: a record per
/// fact asked, ["add:7,8", box, due, right, wrong, timed out, quick run, miss run, first quick day, last quick day,
/// last seen], and the last answers, ["add:7,8", "right", seconds, allowance, when]. A fact or an answer that
/// makes no sense is dropped alone, as a play is. Nothing in it leaves the computer.
/// </summary>
public sealed class PlayHistory
{
    /// <summary>The days whose plays are kept, today included: the parents' page draws the minutes of each.</summary>
    public const int KeptDays = 14;

    /// <summary>The days the week's figures cover (time this week, the hardest topics), today included.</summary>
    public const int WeekDays = 7;
    public const int LastPlaysShown = 10;

    /// <summary>The most plays kept, whatever their dates: a bound on the file, far above a week of play.</summary>
    public const int MaxPlays = 2000;

    private const int FormatVersion = 1;
    /// <summary>The bound of a read: far above the most plays, facts and answers kept.</summary>
    private const int MaxFileBytes = 2 << 20;

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";
    private const string DayFormat = "yyyy-MM-dd";

    private static readonly (AnswerOutcome Outcome, string Name)[] s_answerNames =
    [
        (AnswerOutcome.Right, "right"), (AnswerOutcome.Wrong, "wrong"), (AnswerOutcome.TimedOut, "timeout"),
    ];

    private static readonly (TimerMode Mode, string Name)[] s_timerNames =
    [
        (TimerMode.Normal, "normal"), (TimerMode.Relaxed, "relaxed"), (TimerMode.NoTimeOuts, "no-time-outs"),
    ];

    private static readonly (PlayOutcome Outcome, string Name)[] s_outcomeNames =
    [
        (PlayOutcome.Finished, "finished"), (PlayOutcome.Failed, "failed"), (PlayOutcome.Left, "left"),
    ];

    private readonly List<PlayRecord> _plays = new();

    public TimerMode Timer { get; set; }

    /// <summary>The child's facts: how each went, for the practice level and the parents' page.</summary>
    public FactBook Facts { get; } = new();

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<PlayRecord> Plays => _plays;

    /// <summary>The history file of the child whose preference file is <paramref name="preferencePath"/>.</summary>
    public static string PathFor(string preferencePath)
    {
        var full = Path.GetFullPath(preferencePath);
        var folder = Path.GetDirectoryName(full) ?? "";
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(full) + ".history.json");
    }

    /// <summary>The history file of the child playing now; null when the game keeps its preferences in memory only.</summary>
    public static string? PathOf(World world)
        => world.Preferences.FilePath is { } prefs ? PathFor(prefs) : null;

    /// <summary>The timer the playing child's parent set.</summary>
    public static TimerMode TimerOf(World world)
        => PathOf(world) is { } path ? Load(world, path).Timer : TimerMode.Normal;

    /// <summary>
    /// A child's history as the game has it: what is still waiting to be saved when its last save failed, else the
    /// file (see <see cref="Load(string, GameLog, DateTime)"/>).
    /// </summary>
    public static PlayHistory Load(World world, string path)
    {
        if (world.Preferences.UnsavedBeside(path) is not { } unsaved) return Load(path, world.Log, world.LocalClock());
        var history = new PlayHistory();
        history.Parse(unsaved, out _, out _);
        return history;
    }

    /// <summary>
    /// Reads a history file; a missing one is an empty history. A file that cannot be used is set aside (kept
    /// beside as "FILE.corrupt-STAMP") and the child starts an empty history; a play that makes no sense is dropped.
    /// </summary>
    public static PlayHistory Load(string path, GameLog log, DateTime now)
    {
        var history = new PlayHistory();
        string? problem;
        try
        {
            var bytes = AtomicFile.ReadBounded(path, MaxFileBytes);
            if (bytes is null)
            {
                if (!File.Exists(path)) return history;
                problem = $"it is larger than {MaxFileBytes} bytes";
            }
            else
            {
                problem = history.Parse(bytes, out int dropped, out int droppedFacts);
                if (dropped > 0 && problem is null)
                    log.Error($"play history {path}: {dropped} plays that make no sense were left out");
                if (droppedFacts > 0 && problem is null)
                    log.Error($"play history {path}: {droppedFacts} facts or answers that make no sense were left out");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"play history {path} could not be read ({exception.Message}); the parents' page shows none");
            return history;
        }
        if (problem is null) return history;
        var aside = AtomicFile.SetAside(path, now);
        log.Error(aside is null
            ? $"play history {path} is unreadable ({problem}) and could not be moved aside"
            : $"play history {path} is unreadable ({problem}); moved it to {aside} and started a new one");
        return new PlayHistory();
    }

    /// <summary>
    /// Adds a play of the child playing now to their file; does nothing without a preference file. A play that
    /// cannot be written now is kept and saved with the preferences (see <see cref="Save(World, string)"/>).
    /// </summary>
    public static void Record(World world, PlayRecord play, IReadOnlyList<AnsweredQuestion>? answers = null)
    {
        if (PathOf(world) is not { } path) return;
        var history = Load(world, path);
        history.Add(play, world.LocalClock());
        foreach (var answer in answers ?? []) history.Facts.Note(answer);
        world.Log.Info(history.Save(world, path)
            ? $"play recorded: level {play.Level} {NameOf(play.Outcome)}"
            : $"play kept until it can be saved: level {play.Level} {NameOf(play.Outcome)}");
    }

    /// <summary>Adds answers given in a level whose play is not noted (left within its first seconds).</summary>
    public static void RecordAnswers(World world, IReadOnlyList<AnsweredQuestion> answers)
    {
        if (PathOf(world) is not { } path) return;
        var history = Load(world, path);
        foreach (var answer in answers) history.Facts.Note(answer);
        world.Log.Info(history.Save(world, path)
            ? $"answers recorded: {answers.Count}"
            : $"answers kept until they can be saved: {answers.Count}");
    }

    /// <summary>Adds a play and lets go of the plays no longer shown.</summary>
    public void Add(PlayRecord play, DateTime now)
    {
        _plays.Add(play);
        var firstKeptDay = now.Date.AddDays(1 - KeptDays);
        int keepFrom = Math.Max(0, _plays.Count - LastPlaysShown);
        for (int i = keepFrom - 1; i >= 0; i--)
            if (_plays[i].Started < firstKeptDay) _plays.RemoveAt(i);
        if (_plays.Count > MaxPlays) _plays.RemoveRange(0, _plays.Count - MaxPlays);
    }

    /// <summary>
    /// Writes the file at once (temp file, then rename) through the world's preferences: when that fails, the
    /// history is kept and written again with the preferences, after the same pauses, and when the game ends.
    /// True when it was written now.
    /// </summary>
    public bool Save(World world, string path) => world.Preferences.SaveBeside(path, ToJson());

    /// <summary>Writes the file at once (temp file, then rename); a failure is logged and false.</summary>
    public bool Save(string path, GameLog log)
    {
        try
        {
            AtomicFile.Write(path, ToJson());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not save the play history to {path} ({exception.Message})");
            return false;
        }
    }

    /// <summary>Seconds played on a day: the plays that started on it.</summary>
    public double SecondsOn(DateTime day) => _plays.Where(p => p.Started.Date == day.Date).Sum(p => p.Seconds);

    /// <summary>
    /// The topics that cost most in the last <see cref="WeekDays"/> days: lives lost and time-outs, most first (ties
    /// by name); topics that cost nothing are left out.
    /// </summary>
    public IReadOnlyList<TopicTrouble> HardestTopics(DateTime now, int count)
    {
        var firstDay = now.Date.AddDays(1 - WeekDays);
        return _plays.Where(p => p.Started >= firstDay)
            .GroupBy(p => p.Topic, StringComparer.Ordinal)
            .Select(g => new TopicTrouble(g.Key, g.Sum(p => p.LivesLost), g.Sum(p => p.TimeOuts)))
            .Where(t => t.LivesLost + t.TimeOuts > 0)
            .OrderByDescending(t => t.LivesLost + t.TimeOuts)
            .ThenBy(t => t.Topic, StringComparer.Ordinal)
            .Take(count)
            .ToList();
    }

    /// <summary>The last plays, most recent first.</summary>
    public IReadOnlyList<PlayRecord> LastPlays(int count) => _plays.AsEnumerable().Reverse().Take(count).ToList();

    public static string NameOf(TimerMode mode) => s_timerNames.First(t => t.Mode == mode).Name;

    public static string NameOf(PlayOutcome outcome) => s_outcomeNames.First(o => o.Outcome == outcome).Name;

    private byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteString("timer", NameOf(Timer));
            writer.WriteStartArray("plays");
            foreach (var play in _plays)
            {
                writer.WriteStartObject();
                writer.WriteNumber("level", play.Level);
                writer.WriteString("topic", play.Topic);
                writer.WriteString("started", play.Started.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
                writer.WriteNumber("seconds", Math.Round(play.Seconds, 1));
                writer.WriteString("outcome", NameOf(play.Outcome));
                writer.WriteNumber("stars", play.Stars);
                writer.WriteNumber("lives", play.LivesLost);
                writer.WriteNumber("timeouts", play.TimeOuts);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            WriteFacts(writer);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills this history from the file's bytes; returns why they are unusable, or null.</summary>
    private string? Parse(byte[] bytes, out int dropped, out int droppedFacts)
    {
        dropped = 0;
        droppedFacts = 0;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != FormatVersion)
                return "no \"version\" 1";
            if (root.TryGetProperty("timer", out var timer) && timer.ValueKind == JsonValueKind.String)
                Timer = s_timerNames.Where(t => t.Name == timer.GetString()).Select(t => t.Mode).FirstOrDefault(TimerMode.Normal);
            if (!root.TryGetProperty("plays", out var plays) || plays.ValueKind != JsonValueKind.Array)
                return "no \"plays\" list";
            foreach (var entry in plays.EnumerateArray())
            {
                if (ParsePlay(entry) is { } play && _plays.Count < MaxPlays) _plays.Add(play);
                else dropped++;
            }
            if (root.TryGetProperty("facts", out var facts) && facts.ValueKind == JsonValueKind.Array)
                foreach (var entry in facts.EnumerateArray())
                {
                    if (ParseFact(entry) is { } record) Facts.Restore(record);
                    else droppedFacts++;
                }
            if (root.TryGetProperty("answers", out var answers) && answers.ValueKind == JsonValueKind.Array)
                foreach (var entry in answers.EnumerateArray())
                {
                    if (ParseAnswer(entry) is { } answer) Facts.RestoreAnswer(answer);
                    else droppedFacts++;
                }
            return null;
        }
        catch (JsonException exception)
        {
            return exception.LineNumber is { } line ? $"line {line + 1}: not JSON" : "not JSON";
        }
        catch (InvalidOperationException)
        {
            return "it holds text that is not valid UTF-8, or a value of the wrong kind";
        }
    }

    private void WriteFacts(Utf8JsonWriter writer)
    {
        writer.WriteStartArray("facts");
        foreach (var r in Facts.Records)
        {
            writer.WriteStartArray();
            writer.WriteStringValue(r.Fact.ToString());
            writer.WriteNumberValue(r.Box);
            writer.WriteStringValue(r.Due.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteNumberValue(r.Right);
            writer.WriteNumberValue(r.Wrong);
            writer.WriteNumberValue(r.TimedOut);
            writer.WriteNumberValue(r.QuickRun);
            writer.WriteNumberValue(r.MissRun);
            WriteTime(writer, r.FirstQuickDay, DayFormat);
            WriteTime(writer, r.LastQuickDay, DayFormat);
            WriteTime(writer, r.LastSeen, TimeFormat);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
        writer.WriteStartArray("answers");
        foreach (var a in Facts.Answers)
        {
            writer.WriteStartArray();
            writer.WriteStringValue(a.Fact.ToString());
            writer.WriteStringValue(s_answerNames.First(n => n.Outcome == a.Outcome).Name);
            writer.WriteNumberValue(Math.Round(a.Seconds, 1));
            writer.WriteNumberValue(Math.Round(a.Allowance, 1));
            writer.WriteStringValue(a.When.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }

    private static void WriteTime(Utf8JsonWriter writer, DateTime? time, string format)
    {
        if (time is { } t) writer.WriteStringValue(t.ToString(format, CultureInfo.InvariantCulture));
        else writer.WriteNullValue();
    }

    /// <summary>A fact's record as written by <see cref="WriteFacts"/>; null when any part makes no sense.</summary>
    private static FactRecord? ParseFact(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 11) return null;
        if (!FactKey.TryParse(entry[0].ValueKind == JsonValueKind.String ? entry[0].GetString() : null, out var fact)) return null;
        var counts = new int[6];
        int[] at = [1, 3, 4, 5, 6, 7];
        for (int i = 0; i < at.Length; i++)
        {
            var v = entry[at[i]];
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out counts[i]) || counts[i] < 0 || counts[i] > 10_000_000) return null;
        }
        if (counts[0] is < 1 or > FactRecord.TopBox) return null;
        if (Time(entry[2], TimeFormat) is not { } due || !OptionalTime(entry[8], DayFormat, out var firstQuick)
            || !OptionalTime(entry[9], DayFormat, out var lastQuick) || !OptionalTime(entry[10], TimeFormat, out var lastSeen))
            return null;
        return new FactRecord(fact, counts[0], due, counts[1], counts[2], counts[3], counts[4], counts[5], firstQuick, lastQuick, lastSeen);
    }

    /// <summary>An answer as written by <see cref="WriteFacts"/>; null when any part makes no sense.</summary>
    private static AnsweredQuestion? ParseAnswer(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 5) return null;
        if (!FactKey.TryParse(entry[0].ValueKind == JsonValueKind.String ? entry[0].GetString() : null, out var fact)) return null;
        var name = entry[1].ValueKind == JsonValueKind.String ? entry[1].GetString() : null;
        int outcome = Array.FindIndex(s_answerNames, n => n.Name == name);
        double Seconds(JsonElement v) => v.ValueKind == JsonValueKind.Number && v.GetDouble() is var d && double.IsFinite(d) && d >= 0 && d <= 86400 ? d : -1;
        double seconds = Seconds(entry[2]), allowance = Seconds(entry[3]);
        if (outcome < 0 || seconds < 0 || allowance < 0 || Time(entry[4], TimeFormat) is not { } when) return null;
        return new AnsweredQuestion(fact, s_answerNames[outcome].Outcome, seconds, allowance, when);
    }

    private static DateTime? Time(JsonElement v, string format)
        => v.ValueKind == JsonValueKind.String
           && DateTime.TryParseExact(v.GetString(), format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;

    private static bool OptionalTime(JsonElement v, string format, out DateTime? time)
    {
        time = v.ValueKind == JsonValueKind.Null ? null : Time(v, format);
        return v.ValueKind == JsonValueKind.Null || time != null;
    }

    private static PlayRecord? ParsePlay(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        int? Int(string name, int max)
            => entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && i >= 0 && i <= max ? i : null;
        string? Text(string name) => entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        var level = Int("level", 100000);
        var stars = Int("stars", 3);
        var lives = Int("lives", 1000);
        var timeOuts = Int("timeouts", 100000);
        var topic = Text("topic");
        var outcomeName = Text("outcome");
        PlayOutcome? outcome = s_outcomeNames.Where(o => o.Name == outcomeName).Select(o => (PlayOutcome?)o.Outcome).FirstOrDefault();
        bool started = DateTime.TryParseExact(Text("started"), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var when);
        double seconds = entry.TryGetProperty("seconds", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetDouble() : -1;
        if (level is null || stars is null || lives is null || timeOuts is null || topic is null || topic.Length > 64
            || outcome is null || !started || !double.IsFinite(seconds) || seconds < 0 || seconds > 86400)
            return null;
        return new PlayRecord(level.Value, topic, when, seconds, outcome.Value, stars.Value, lives.Value, timeOuts.Value);
    }
}
