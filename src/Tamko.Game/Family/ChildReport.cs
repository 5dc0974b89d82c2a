using Tamko.Game.Core;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Services;

namespace Tamko.Game.Family;

/// <summary>
/// One child's week as the parents' page shows it, from their preference file (stars, levels finished) and their
/// play history (time played, the topics that cost most, the last levels).
/// </summary>
public sealed class ChildReport
{
    public const int HardestShown = 3;

    private ChildReport(IReadOnlyList<SectionStars> sections, int finished, int levels, IReadOnlyList<(DateTime Day, double Seconds)> days,
        IReadOnlyList<TopicTrouble> hardest, IReadOnlyList<PlayRecord> lastPlays, TimerMode timer)
    {
        Sections = sections;
        LevelsFinished = finished;
        LevelCount = levels;
        Days = days;
        Hardest = hardest;
        LastPlays = lastPlays;
        Timer = timer;
    }

    /// <summary>The map's sections of <see cref="LevelMapScene.SectionLength"/> levels, in order.</summary>
    public IReadOnlyList<SectionStars> Sections { get; }

    public int LevelsFinished { get; }
    public int LevelCount { get; }

    /// <summary>The last <see cref="PlayHistory.KeptDays"/> days, oldest first, today last.</summary>
    public IReadOnlyList<(DateTime Day, double Seconds)> Days { get; }

    public double SecondsToday => Days[^1].Seconds;
    public double SecondsThisWeek => Days.Sum(d => d.Seconds);
    public IReadOnlyList<TopicTrouble> Hardest { get; }

    /// <summary>Most recent first.</summary>
    public IReadOnlyList<PlayRecord> LastPlays { get; }

    public TimerMode Timer { get; }

    /// <summary>Stars a stored level result is worth: its star value, or three for the done mark (as the map shows it).</summary>
    public static int StarsOf(PreferenceStore prefs, string key)
    {
        if (!prefs.HasKey(key)) return 0;
        if (prefs.GetString(key, "") == LevelResult.DoneMark) return 3;
        return Math.Clamp(prefs.GetInt(key, 0) / 10, 0, 3);
    }

    public static ChildReport Of(PreferenceStore prefs, PlayHistory history, DateTime now)
    {
        var levels = LevelTable.MapLevels.ToList();
        var sections = levels
            .GroupBy(l => (l.Number - 1) / LevelMapScene.SectionLength)
            .OrderBy(g => g.Key)
            .Select(g => new SectionStars(g.Min(l => l.Number), g.Max(l => l.Number), g.Sum(l => StarsOf(prefs, l.Key)), 3 * g.Count()))
            .ToList();
        int finished = levels.Count(l => prefs.HasKey(l.Key));
        var days = Enumerable.Range(0, PlayHistory.KeptDays)
            .Select(i => now.Date.AddDays(i + 1 - PlayHistory.KeptDays))
            .Select(day => (day, history.SecondsOn(day)))
            .ToList();
        return new ChildReport(sections, finished, levels.Count, days, history.HardestTopics(now, HardestShown),
            history.LastPlays(PlayHistory.LastPlaysShown), history.Timer);
    }
}
