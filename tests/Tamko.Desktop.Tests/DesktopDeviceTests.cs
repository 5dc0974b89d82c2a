using Tamko.Desktop.Device;
using Tamko.Game.Localization;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", null, "de")]
    [InlineData("pt_BR.UTF-8", null, "pt")]
    [InlineData("zh_TW.UTF-8", null, "zh-Hant")]
    [InlineData("zh_CN.UTF-8", null, "zh-Hans")]
    [InlineData("en_US.UTF-8", "tr:en", "tr")]
    [InlineData("C", null, "en")]
    [InlineData(null, null, "en")]
    [InlineData("ja_JP.eucJP@euro", "", "ja")]
    public void The_language_comes_from_the_locale_variables(string? lang, string? language, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(expected, SystemLanguage.Detect(name => variables.GetValueOrDefault(name)));
    }

    /// <summary>The locale, through the device layer, reaches the language the loader would pick for it (-1: the panel).</summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", 6)]
    [InlineData("zh_SG", 6)]
    [InlineData("zh_Hans", 6)]
    [InlineData("zh_TW.UTF-8", -1)]
    [InlineData("zh_HK", -1)]
    [InlineData("zh", -1)]
    [InlineData("zh.UTF-8", -1)]
    [InlineData("de_AT.UTF-8", 2)]
    [InlineData("pt_BR.UTF-8", -1)]
    public void The_device_layer_and_the_loader_agree_on_chinese(string locale, int language)
    {
        Assert.Equal(language, xmlReader.LanguageOfDevice(SystemLanguage.ToTag(locale)!));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("; rm -rf /")]
    [InlineData("mailto:someone@example.org")]
    public void Only_web_addresses_are_opened(string url)
    {
        var log = GameLog.Silent();
        var device = new DesktopDevice("en", log);
        Assert.False(device.OpenUrl(url));
        Assert.Contains(log.Lines, l => l.Contains("only http and https"));
    }

    [Fact]
    public void There_are_no_apps_to_start_and_links_from_the_command_line_are_received()
    {
        var log = GameLog.Silent();
        var device = new DesktopDevice("de", log, new[] { "tamko://level/3" });
        Assert.False(device.StartApp("com.example.other", "x"));
        Assert.Single(log.Lines);
        Assert.Equal(["tamko://level/3"], device.ReceivedLinks);
        string? received = null;
        device.LinkReceived += l => received = l;
        device.ReceiveLink("tamko://map");
        Assert.Equal("tamko://map", received);
        Assert.Equal("de", device.Language);
    }
}
