using Tamko.Desktop.CommandLine;

namespace Tamko.Desktop.Tests;

public class OptionParserTests
{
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
        { new[] { "--version" }, new Options { Version = true } },
        { new[] { "--install-desktop-entry" }, new Options { InstallDesktopEntry = true } },
        { new[] { "--uninstall-desktop-entry" }, new Options { UninstallDesktopEntry = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_their_options(string[] args, Options expected)
    {
        var result = OptionParser.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(expected, result.Options);
    }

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
    public void Bad_lines_are_refused_naming_the_option(string[] args, string named)
    {
        var result = OptionParser.Parse(args);
        Assert.False(result.Ok);
        Assert.Null(result.Options);
        Assert.Contains(named, result.Error);
    }
}
