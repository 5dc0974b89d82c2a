/*
 * Checks the report built from stored stars and play history, the wording of play times, and that
 * the topic of each level can be looked up. The report tests fill a preference store or history in
 * memory and pass a fixed time to ChildReport.Of, so the results do not depend on the day they
 * run.
 */
using Tamko.Game.Family;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Family;

[Collection("Game statics")]
public sealed class ChildReportTests
{
    /// <summary>
    /// Set in the evening so that plays a few hours earlier still fall on the same day.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 18, 0, 0);

    public ChildReportTests() => GameStatics.Reset();

    [Fact]
    public void Stars_count_per_section_of_twenty_with_the_done_mark_worth_three_as_on_the_map()
    {
        var prefs = new PreferenceStore(null, GameLog.Silent());
        // Ten points make a star: 30 and 10 give 3 and 1, and the "ok" mark adds 3, so the first
        // section has 7 of 20 × 3 = 60. Level 21 adds 2 to the second; the Language key is no
        // level and must not count.
        prefs.SetInt("1", 30);
        prefs.SetInt("2", 10);
        prefs.SetString("9", "ok");
        prefs.SetInt("21", 20);
        prefs.SetInt("Language", 2);

        var report = ChildReport.Of(prefs, new PlayHistory(), Now);

        int levels = LevelTable.MapLevels.Count();
        Assert.Equal((4, levels), (report.LevelsFinished, report.LevelCount));
        Assert.Equal(new SectionStars(1, 20, 7, 60), report.Sections[0]);
        Assert.Equal(new SectionStars(21, 40, 2, 60), report.Sections[1]);
        // Rounds up, so a last section with fewer than twenty levels still counts: 41 levels would
        // make 3.
        Assert.Equal((levels + 19) / 20, report.Sections.Count);
        Assert.Equal(levels, report.Sections[^1].Last);
    }

    [Fact]
    public void The_week_ends_today_and_sums_the_plays_of_each_day()
    {
        var history = new PlayHistory();
        history.Add(new PlayRecord(1, "Addition", Now.AddHours(-2), 300, PlayOutcome.Finished, 3, 0, 0), Now);
        // Six days back is the oldest day of the seven, and a failed play counts towards the time
        // as well.
        history.Add(new PlayRecord(2, "Addition", Now.AddDays(-6), 600, PlayOutcome.Failed, 0, 5, 1), Now);

        var report = ChildReport.Of(new PreferenceStore(null, GameLog.Silent()), history, Now);

        Assert.Equal(7, report.Days.Count);
        Assert.Equal((Now.Date, 300.0), report.Days[^1]);
        Assert.Equal((Now.Date.AddDays(-6), 600.0), report.Days[0]);
        Assert.Equal((300.0, 900.0), (report.SecondsToday, report.SecondsThisWeek));
    }

    /// <summary>
    /// Times go to the nearest minute, except that anything above zero shows at least one: 20
    /// seconds read 1 MIN, while 2:59:40 carries over to 3 H 00 MIN.
    /// </summary>
    [Theory]
    [InlineData(0, "0 MIN")]
    [InlineData(20, "1 MIN")]
    [InlineData(25 * 60 + 10, "25 MIN")]
    [InlineData(3600 + 5 * 60, "1 H 05 MIN")]
    [InlineData(2 * 3600 + 59 * 60 + 40, "3 H 00 MIN")]
    public void Times_read_in_whole_minutes_and_hours(double seconds, string shown)
        => Assert.Equal(shown, PlayTime.Format(seconds));

    [Fact]
    public void Every_level_practises_a_topic_with_a_word_in_the_dictionary()
    {
        // Loading this scene brings in the dictionary, so it has to come before the loop looks up
        // the entries.
        Core.TestWorld.Run(world => world.Create("Language Loader").Add(new Tamko.Game.Localization.xmlReader()));
        foreach (var level in LevelTable.Levels)
        {
            var topic = level.Topic;
            Assert.True(LevelTopic.Named(topic.Name) == topic, $"level {level.Number}: topic {topic.Name} is not found by its name");
            Assert.True(topic.Entry() == topic.EnglishWord, $"level {level.Number} ({level.GetType().Name}): topic {topic.Name} has no dictionary word");
        }
    }
}
