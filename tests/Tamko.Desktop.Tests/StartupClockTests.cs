/*
 * Checks that the start-up lines StartupClock writes can be read back by its own parsers.
 * Milestones and picture counts have separate line forms, and a parser answers null for a line
 * that is not its own.
 */
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Tests;

public sealed class StartupClockTests
{
    [Fact]
    public void A_start_up_line_reads_back_as_its_milestones()
    {
        var line = StartupClock.Line(new[] { ("window open", 0.25), ("first loading frame", 0.5), ("first scene frame", 1.875) });

        Assert.Equal("start-up: window open 0.250 s, first loading frame 0.500 s, first scene frame 1.875 s", line);
        // The text in front stands for a log prefix, which the parser must skip to find the line.
        var read = StartupClock.Parse("[log] " + line);
        Assert.Equal(new Dictionary<string, double> { ["window open"] = 0.25, ["first loading frame"] = 0.5, ["first scene frame"] = 1.875 }, read);
    }

    [Theory]
    [InlineData("scene loaded: MainMenu (1)")]
    [InlineData("start-up: window open soon")]
    [InlineData("start-up:")]
    public void Other_lines_are_not_start_up_lines(string line) => Assert.Null(StartupClock.Parse(line));

    [Fact]
    public void The_pictures_line_reads_back_as_the_pictures_painted_and_is_no_milestone_line()
    {
        var line = StartupClock.PicturesLine(0, 41);

        Assert.Equal("start-up pictures: 0 painted, 41 read from the cache", line);
        // Zero painted is a real answer, distinct from the null a milestone line gives below.
        Assert.Equal(0, StartupClock.ParsePainted("[log] " + line));
        Assert.Equal(12, StartupClock.ParsePainted(StartupClock.PicturesLine(12, 0)));
        Assert.Null(StartupClock.Parse(line));
        Assert.Null(StartupClock.ParsePainted("start-up: window open 0.250 s"));
    }
}
