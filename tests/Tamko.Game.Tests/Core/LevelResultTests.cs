/*
 * Checks what the end of a level stores: the star value under the level's number, the map
 * highlight and the map scroll position. EndLevel skips the playing by setting the static score
 * and mistake count and starting the loader's LoadLevelDelay routine; one test plays a whole level
 * instead. The results are then read from the preferences, the log and the panels. The constructor
 * resets the statics before each test.
 */
using Tamko.Game.Core;
using Tamko.Game.Menu;

namespace Tamko.Game.Tests.Core;

[Collection("Game statics")]
public sealed class LevelResultTests
{
    public LevelResultTests() => GameStatics.Reset();

    /// <summary>A level of five ten-second questions (m = 50) ended with the given gain and mistakes.</summary>
    private static SequenceLevel EndLevel(int gain, int mistakes, int levelNumber = 7, int sceneCount = 22, string? prefsPath = null)
    {
        var level = SequenceLevel.Start([10, 10, 10, 10, 10], levelNumber: levelNumber, sceneCount: sceneCount, prefsPath: prefsPath);
        level.Runner.Frames(1);
        // Added after the level's first frame, so the gain comes on top of the score the level
        // started with.
        Score.totalScore += gain;
        QuestionLoader01.mistake = mistakes;
        // Callers assert without running a frame, so the routine must store its results before its
        // first wait.
        level.Loader.StartRoutine(level.Loader.LoadLevelDelay());
        return level;
    }

    /// <summary>
    /// With a maximum of 50, 34 is the lowest three-star result here and 18 the lowest for two.
    /// Each mistake takes 10 off first: 25 − 20 = 5 gives one star, and 35 − 10 = 25 gives two.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 30)]
    [InlineData(34, 0, 30)]
    [InlineData(33, 0, 20)]
    [InlineData(18, 0, 20)]
    [InlineData(17, 0, 10)]
    [InlineData(0, 0, 10)]
    [InlineData(-15, 0, 10)]
    [InlineData(35, 0, 30)]   // five answers after 2.5 s each
    [InlineData(25, 2, 10)]   // two wrong answers: 35 − 10 in penalties, then 2 × 10 for the mistakes
    [InlineData(35, 1, 20)]   // a time-out costs only the mistake term
    public void The_star_value_follows_the_result_against_the_most_the_level_could_earn(int gain, int mistakes, int stars)
    {
        var level = EndLevel(gain, mistakes);

        Assert.Equal(stars, level.Runner.World.Preferences.GetInt("7"));
        Assert.Equal(7, level.Runner.World.Preferences.GetInt("MapHighlightObject"));
        Assert.Contains($"Level Score: {gain - 10 * mistakes}", level.Runner.World.Log.Lines);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void A_result_of_the_maximum_or_more_stores_no_star_value(int gain)
    {
        var level = EndLevel(gain, 0);

        Assert.False(level.Runner.World.Preferences.HasKey("7"));
        // The highlight is still written when the star value is not.
        Assert.True(level.Runner.World.Preferences.HasKey("MapHighlightObject"));
    }

    [Fact]
    public void The_star_log_lines_run_down_to_the_value_stored()
    {
        var level = EndLevel(10, 0);

        Assert.Equal([" 3 star", "2 star", "1 star"], level.Runner.World.Log.Lines.Where(l => l.EndsWith(" star")).ToArray());
    }

    /// <summary>
    /// With 141 scenes the level number is divided by 120. Level 10 gives about 0.083, stored as 0,
    /// and level 110 about 0.917, stored as 1. The static scroll value keeps the unsnapped
    /// fraction.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 10f / 120f)]
    [InlineData(60, 0.5f, 0.5f)]
    [InlineData(110, 1f, 110f / 120f)]
    public void The_map_position_is_the_level_over_the_level_scenes_with_both_ends_snapped(int levelNumber, float stored, float scrollValue)
    {
        var level = EndLevel(30, 0, levelNumber, sceneCount: 141);

        // The default of -1 separates a missing key from a stored 0.
        Assert.Equal(stored, level.Runner.World.Preferences.GetFloat("Menu Scroll Position", -1f));
        Assert.Equal(scrollValue, ScrollCenterScript.scrollVertical, 1e-6f);
    }

    [Fact]
    public void The_end_of_the_level_shows_the_final_panel_and_hides_the_countdown()
    {
        var level = EndLevel(30, 0);

        Assert.True(level.Final.ActiveSelf);
        Assert.False(level.Countdown.Owner.ActiveSelf);
    }

    [Fact]
    public void Running_the_end_of_the_level_again_does_not_rewrite_the_preference_file()
    {
        var folder = Directory.CreateTempSubdirectory("tamko-level-result-");
        try
        {
            string path = Path.Combine(folder.FullName, "preferences.json");
            // A one-star result passes through the three- and two-star values on the way down.
            var level = EndLevel(5, 0, prefsPath: path);
            // This frame writes the pending preferences to the file and clears IsDirty, which
            // gives the second run a clean start.
            level.Runner.Frames(1);
            Assert.True(File.Exists(path));
            Assert.False(level.Runner.World.Preferences.IsDirty);

            level.Loader.StartRoutine(level.Loader.LoadLevelDelay());

            // No frame has run since, so a changed value would still be pending and show here.
            Assert.False(level.Runner.World.Preferences.IsDirty);
            Assert.Equal(10, level.Runner.World.Preferences.GetInt("7"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_whole_level_played_right_stores_three_stars()
    {
        var level = SequenceLevel.Start([10, 10, 10, 10, 10], levelNumber: 3, sceneCount: 141);
        for (int i = 0; i < 5; i++)
        {
            // About 7.5 of 10 seconds are left, which banks 7 points; five answers make 35, enough
            // for three stars.
            level.Runner.Seconds(2.5);
            level.AnswerRight();
            level.Runner.Frames(1);
        }
        level.Runner.Frames(1);

        Assert.Equal(35, Score.totalScore);
        Assert.Equal(30, level.Runner.World.Preferences.GetInt("3"));
        Assert.True(level.Final.ActiveSelf);
    }
}
