/*
 * Checks OptionParser.Parse, which turns the command line's arguments into either an Options or an
 * error text. Good lines are compared with a whole expected Options, and bad ones by a piece of
 * the error, since Assert.Contains looks for a substring. The later tests pin down the wording for
 * values out of range and keep very long input from filling the message.
 */
using Tamko.Desktop.CommandLine;

namespace Tamko.Desktop.Tests;

public class OptionParserTests
{
    /// <summary>
    /// Each row names only the options that differ from a new Options, so one set by mistake fails
    /// the comparison too. Some rows hold edge cases: "-7" and "-" after an option are its value,
    /// not another option; "--help" wins over the bad seed "x1" before it; 100000 frames and a step
    /// of 0.001 are the limits themselves and still pass; ".PNG" is as good as ".png".
    /// </summary>
    public static TheoryData<string[], Options> GoodLines => new()
    {
        { new string[0], new Options() },
        { new[] { "--scene", "MainMenu", "--seed", "-7" }, new Options { Scene = "MainMenu", Seed = -7 } },
        { new[] { "--scene=12", "--seed=42" }, new Options { Scene = "12", Seed = 42 } },
        { new[] { "--lang", "zh-Hant", "--prefs", "/tmp/p.json" }, new Options { Language = "zh-Hant", PrefsPath = "/tmp/p.json" } },
        { new[] { "--headless", "--fixed-dt", "0.02", "--frames", "5" }, new Options { Headless = true, FixedDt = 0.02, Frames = 5 } },
        { new[] { "--showcase", "--screenshot", "out.png", "--frames", "30" }, new Options { Showcase = true, ScreenshotPath = "out.png", Frames = 30 } },
        { new[] { "--script", "-", "--headless" }, new Options { ScriptPath = "-", Headless = true } },
        { new[] { "--link", "tamko://level/3" }, new Options { Link = "tamko://level/3" } },
        { new[] { "--seed", "x1", "--help" }, new Options { Help = true } },
        { new[] { "-h" }, new Options { Help = true } },
        { new[] { "--frames", "100000", "--fixed-dt", "0.001" }, new Options { Frames = 100000, FixedDt = 0.001 } },
        { new[] { "--seed", "-2147483648", "--screenshot", "shots/A.PNG" }, new Options { Seed = int.MinValue, ScreenshotPath = "shots/A.PNG" } },
        { new[] { "--version" }, new Options { Version = true } },
        { new[] { "--install-desktop-entry" }, new Options { InstallDesktopEntry = true } },
        { new[] { "--uninstall-desktop-entry" }, new Options { UninstallDesktopEntry = true } },
        { new[] { "--bench", "--scene", "LevelMap", "--frames", "60" }, new Options { Bench = true, Scene = "LevelMap", Frames = 60 } },
        { new[] { "--bare-window" }, new Options { BareWindow = true } },
        { new[] { "--bench-startup" }, new Options { BenchStartup = true } },
        { new[] { "--bench", "--quick" }, new Options { Bench = true, Quick = true } },
        { new[] { "--bench", "--soak" }, new Options { Bench = true, Soak = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_their_options(string[] args, Options expected)
    {
        var result = OptionParser.Parse(args);
        // The parser's error is passed as the assertion's message, so a refused line shows its
        // reason in the test report.
        Assert.True(result.Ok, result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The rows cover unknown words, missing or empty values, values out of range, switches given a
    /// value, and options that do not go together. In a clash the named option is not simply the
    /// later one: "--bench --headless" must name --bench, but "--headless --screenshot a.png" must
    /// name --screenshot. --quick and --soak are refused without --bench, and --soak also refuses a
    /// --scene that --bench alone accepts.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sceen", "1" }, "--sceen")]
    [InlineData(new[] { "level3" }, "level3")]
    [InlineData(new[] { "--seed" }, "--seed")]
    [InlineData(new[] { "--seed", "seven" }, "--seed")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed")]
    [InlineData(new[] { "--fixed-dt", "0" }, "--fixed-dt")]
    [InlineData(new[] { "--fixed-dt", "fast" }, "--fixed-dt")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--lang", "1!" }, "--lang")]
    [InlineData(new[] { "--link", "not a link" }, "--link")]
    [InlineData(new[] { "--headless=yes" }, "--headless")]
    [InlineData(new[] { "--scene=" }, "--scene")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot")]
    [InlineData(new[] { "--showcase", "--scene", "1" }, "--showcase")]
    [InlineData(new[] { "--script", "/no/such/script.txt" }, "--script")]
    [InlineData(new[] { "--version=2" }, "--version")]
    [InlineData(new[] { "--install-desktop-entry", "--headless" }, "--install-desktop-entry")]
    [InlineData(new[] { "--lang", "de", "--uninstall-desktop-entry" }, "--uninstall-desktop-entry")]
    [InlineData(new[] { "--bench", "--headless" }, "--bench")]
    [InlineData(new[] { "--bench", "--screenshot", "a.png" }, "--bench")]
    [InlineData(new[] { "--bench=all" }, "--bench")]
    [InlineData(new[] { "--quick" }, "--quick")]
    [InlineData(new[] { "--bench", "--quick=yes" }, "--quick")]
    [InlineData(new[] { "--soak" }, "--soak")]
    [InlineData(new[] { "--bench", "--soak", "--scene", "Level3" }, "--soak")]
    [InlineData(new[] { "--bare-window", "--bench" }, "--bare-window")]
    public void Bad_lines_are_refused_naming_the_option(string[] args, string named)
    {
        var result = OptionParser.Parse(args);
        Assert.False(result.Ok);
        // A refused line gives no options at all, so a caller cannot go on with the part that was
        // understood.
        Assert.Null(result.Options);
        Assert.Contains(named, result.Error);
    }

    /// <summary>
    /// Numbers too big for their type must still be told from text that is no number: 99999999999
    /// does not fit an int, and 1e999 is beyond a double, yet both are "too large". NaN needs an
    /// answer of its own, because it compares as neither below nor above a limit. Rows with a
    /// shorter message check only that fragment.
    /// </summary>
    [Theory]
    [InlineData("--seed", "99999999999", "--seed: \"99999999999\" is too large (at most 2147483647)")]
    [InlineData("--seed", "-99999999999", "--seed: \"-99999999999\" is too small")]
    [InlineData("--seed", "7.5", "--seed: \"7.5\" is not a whole number")]
    [InlineData("--frames", "99999999999", "--frames: \"99999999999\" is too large (at most 100000)")]
    [InlineData("--frames", "100001", "--frames: \"100001\" is too large (at most 100000)")]
    [InlineData("--frames", "0", "--frames: \"0\" is too small (at least 1)")]
    [InlineData("--fixed-dt", "0.0001", "--fixed-dt: \"0.0001\" is too small (at least 0.001 seconds)")]
    [InlineData("--fixed-dt", "2", "--fixed-dt: \"2\" is too large (at most 1 seconds)")]
    [InlineData("--fixed-dt", "1e999", "too large")]
    [InlineData("--fixed-dt", "NaN", "--fixed-dt: \"NaN\" is not a number of seconds")]
    [InlineData("--link", "https://example.com/", "--link: the link's scheme \"https\" is not the game's own (tamko)")]
    [InlineData("--link", "file:///etc/passwd", "is not the game's own")]
    [InlineData("--screenshot", "shot.jpg", "--screenshot: screenshots are saved as PNG, so the path must end in .png")]
    [InlineData("--screenshot", "shot", "must end in .png")]
    [InlineData("--screenshot", "a\0b.png", "NUL")]
    public void A_bad_value_says_which_way_it_is_wrong(string option, string value, string message)
    {
        var result = OptionParser.Parse([option, value]);
        Assert.False(result.Ok);
        Assert.Contains(message, result.Error);
    }

    [Theory]
    [InlineData("--lang")]
    [InlineData("--script")]
    [InlineData("--bogus-")]
    public void A_long_value_is_not_echoed_whole(string option)
    {
        // 30 readable characters and then 5000 more: the start can be looked for in the error,
        // while the length shows whether the rest was cut.
        var value = "not a link and not a language " + new string('x', 5000);
        // An option ending in '-' is a mark for this test: the value is glued to it, making one
        // long unknown option instead of an option and its value.
        var args = option.EndsWith('-') ? new[] { option + value } : new[] { option, value };

        var result = OptionParser.Parse(args);

        Assert.False(result.Ok);
        Assert.Contains("not a link and not", result.Error);
        // The 100 characters above Shown.Longest leave room for the option's name and the sentence
        // around the shortened value.
        Assert.InRange(result.Error!.Length, 1, Shown.Longest + 100);
    }

    [Fact]
    public void A_long_link_is_not_echoed_at_all()
    {
        var result = OptionParser.Parse(["--link", "tamko://level/" + new string('3', 5000)]);

        Assert.False(result.Ok);
        Assert.Contains("--link: the link is 5014 characters long", result.Error);
        // Three digits in a row would betray even a shortened echo of the link, and the length
        // 5014 holds none.
        Assert.DoesNotContain("333", result.Error);
    }
}
