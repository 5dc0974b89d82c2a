using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Services;

namespace Tamko.Game.Family;

/// <summary>
/// One child's week as the parents' page shows it, from their preference file (stars, levels finished) and their
/// play history (time played, the topics that cost most, the last levels, and the facts: how far they have come with
/// each and the families they find hardest).
/// </summary>
public sealed class ChildReport
{
    public const int HardestShown = 3;
    public const int WeakestShown = 3;

    private ChildReport(IReadOnlyList<SectionStars> sections, int finished, int levels, IReadOnlyList<(DateTime Day, double Seconds)> days,
        IReadOnlyList<(DateTime Day, double Seconds)> fortnight, IReadOnlyList<TopicTrouble> hardest, IReadOnlyList<PlayRecord> lastPlays,
        TimerMode timer, FactBook facts)
    {
        Sections = sections;
        LevelsFinished = finished;
        LevelCount = levels;
        Days = days;
        Fortnight = fortnight;
        Hardest = hardest;
        LastPlays = lastPlays;
        Timer = timer;
        Facts = facts;
        Weakest = WeakestFamilies.Of(facts, WeakestShown);
    }

    /// <summary>The map's sections of <see cref="LevelMapScene.SectionLength"/> levels, in order.</summary>
    public IReadOnlyList<SectionStars> Sections { get; }

    public int LevelsFinished { get; }
    public int LevelCount { get; }

    /// <summary>The last <see cref="PlayHistory.WeekDays"/> days, oldest first, today last.</summary>
    public IReadOnlyList<(DateTime Day, double Seconds)> Days { get; }

    /// <summary>The last <see cref="PlayHistory.KeptDays"/> days, oldest first, today last: the page's bar chart.</summary>
    public IReadOnlyList<(DateTime Day, double Seconds)> Fortnight { get; }

    public double SecondsToday => Days[^1].Seconds;
    public double SecondsThisWeek => Days.Sum(d => d.Seconds);
    public IReadOnlyList<TopicTrouble> Hardest { get; }

    /// <summary>Most recent first.</summary>
    public IReadOnlyList<PlayRecord> LastPlays { get; }

    public TimerMode Timer { get; }

    /// <summary>The child's facts, for the mastery pictures.</summary>
    public FactBook Facts { get; }

    /// <summary>The fact families the child finds hardest, hardest first (<see cref="WeakestFamilies"/>).</summary>
    public IReadOnlyList<FactFamily> Weakest { get; }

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
        var fortnight = Enumerable.Range(0, PlayHistory.KeptDays)
            .Select(i => now.Date.AddDays(i + 1 - PlayHistory.KeptDays))
            .Select(day => (day, history.SecondsOn(day)))
            .ToList();
        var days = fortnight.Skip(PlayHistory.KeptDays - PlayHistory.WeekDays).ToList();
        return new ChildReport(sections, finished, levels.Count, days, fortnight, history.HardestTopics(now, HardestShown),
            history.LastPlays(PlayHistory.LastPlaysShown), history.Timer, history.Facts);
    }
}
