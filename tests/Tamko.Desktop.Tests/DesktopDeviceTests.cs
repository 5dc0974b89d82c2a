/*
 * Checks how the desktop device layer reads the locale, opens web addresses, starts other apps
 * through their desktop entries and passes on the links the game was started with. Entry() plants
 * desktop files in a temporary folder that takes the place of the XDG data folders, and Device()
 * builds a device that looks there, logs to _log and hands program starts to _programs. The tests
 * then compare the recorded calls, in order, and the log lines. Entries must be planted before the
 * device is asked to start the app.
 */
using Tamko.Desktop.Device;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

public sealed class DesktopDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-device-").FullName;
    private readonly GameLog _log = GameLog.Silent();
    private readonly RecordingPrograms _programs = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string UserApps => Path.Combine(_folder, "home", "applications");
    private string SystemApps => Path.Combine(_folder, "system", "applications");

    /// <summary>
    /// The XDG variables come from this lookup instead of the real environment, so apps installed
    /// on the machine cannot change a result. A test may call Device() more than once: _log and
    /// _programs are shared, so lines and calls add up over the whole test.
    /// </summary>
    private DesktopDevice Device() => new("en", _log, programs: _programs, entries: new DesktopEntries(name => name switch
    {
        "XDG_DATA_HOME" => Path.Combine(_folder, "home"),
        "XDG_DATA_DIRS" => Path.Combine(_folder, "system"),
        _ => null,
    }));

    /// <summary>
    /// Returns the path of the entry, because that path is what the launcher must later receive.
    /// The file name without its ending is the app identifier, which is how an app is matched to
    /// its entry.
    /// </summary>
    private string Entry(string folder, string appId)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, appId + ".desktop");
        File.WriteAllText(path, "[Desktop Entry]\nType=Application\nName=Other\nExec=true %u\n");
        return path;
    }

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
        // LANGUAGE wins over LANG, and its first item counts: "tr:en" gives "tr" although LANG
        // says en_US. An empty LANGUAGE counts as unset, so "ja_JP.eucJP@euro" is used and loses
        // territory, encoding and modifier to become "ja".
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
        // Both halves run in a chain, so a tag that one side writes and the other does not know
        // shows up here. zh_SG and zh_Hans must land on 6 as zh_CN does, while a bare zh goes with
        // zh_TW to -1.
        Assert.Equal(language, xmlReader.LanguageOfDevice(SystemLanguage.ToTag(locale)!));
    }

    [Theory]
    [InlineData("file:///etc/passwd", "scheme \"file\"")]
    [InlineData("javascript:alert(1)", "scheme \"javascript\"")]
    [InlineData("mailto:someone@example.org", "scheme \"mailto\"")]
    [InlineData("tamko://level/3", "scheme \"tamko\"")]
    [InlineData("; rm -rf /", "without a scheme")]
    [InlineData("--help", "without a scheme")]
    public void Only_web_addresses_with_a_host_are_opened_and_a_refusal_names_the_scheme(string url, string named)
    {
        // The refusal has to come before any opener is tried, which the empty call list below
        // proves; exactly one log line explains it.
        Assert.False(Device().OpenUrl(url));

        var line = Assert.Single(_log.Lines);
        Assert.Contains(named, line);
        Assert.Contains("only http and https", line);
        Assert.Empty(_programs.Calls);
    }

    [Fact]
    public void A_web_address_reaches_the_opener_as_one_escaped_argument_and_the_second_opener_is_tried_when_the_first_is_missing()
    {
        // A program listed as missing is still recorded when it is asked for, so the expected list
        // holds the failed xdg-open call ahead of the gio one.
        _programs.Missing.Add("xdg-open");

        Assert.True(Device().OpenUrl("https://example.org/a b?q=1;rm -rf ~"));

        // Only the spaces are escaped; the semicolon and the tilde stay as they are, since no
        // shell splits or expands the argument.
        var expected = "https://example.org/a%20b?q=1;rm%20-rf%20~";
        Assert.Equal(["xdg-open " + expected, "gio open " + expected],
            _programs.Calls.Select(c => c.Program + " " + string.Join(" ", c.Arguments)).ToArray());
        // The joined text above would look the same if the address had been split at a space.
        // Comparing the last argument alone shows that it is one piece.
        Assert.All(_programs.Calls, c => Assert.Equal(expected, c.Arguments[^1]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Letters")]
    [InlineData("org.example")]
    [InlineData("../../usr/bin/sh.x.y")]
    [InlineData("org.example.Letters; rm -rf ~")]
    [InlineData("org..example.Letters")]
    [InlineData("-x.example.Letters")]
    [InlineData("org.example.Letters\n")]
    [InlineData("org.example.L/../../x")]
    public void A_malformed_app_identifier_is_refused_before_any_folder_is_looked_at(string appId)
    {
        // An entry for the well-formed identifier exists, so a sloppy match or a trimmed line end
        // would find an app to start. The refusal can therefore only come from the check of the
        // identifier.
        Entry(UserApps, "org.example.Letters");

        Assert.False(Device().StartApp(appId, "_"));

        Assert.Contains("not starting an app", Assert.Single(_log.Lines));
        Assert.Empty(_programs.Calls);
    }

    [Fact]
    public void An_identifier_longer_than_the_bound_is_refused()
    {
        var appId = "org.example." + new string('a', AppIdentifier.MaxLength);
        // "org.example." has 12 characters, so this identifier is exactly MaxLength long and still
        // accepted; the one above is 12 characters over.
        Assert.Null(AppIdentifier.Problem("org.example." + new string('a', AppIdentifier.MaxLength - 12)));
        Assert.NotNull(AppIdentifier.Problem(appId));
        Assert.False(Device().StartApp(appId, "_"));
    }

    [Fact]
    public void An_installed_app_starts_through_the_launcher_with_its_entry_and_the_arguments_as_a_list()
    {
        // The same app stands in the system folder and in the user's folder; the user's entry must
        // win, so only that path is kept for the comparison.
        Entry(SystemApps, "org.example.Letters");
        var user = Entry(UserApps, "org.example.Letters");

        Assert.True(Device().StartApp("org.example.Letters", "_"));

        var (program, arguments) = Assert.Single(_programs.Calls);
        Assert.Equal("gio", program);
        // The "--" ends gio's options, so neither the path nor the argument after it can be read
        // as one.
        Assert.Equal(new[] { "launch", "--", user, "_" }, arguments);
    }

    [Fact]
    public void An_app_of_the_system_folders_is_found_too()
    {
        var system = Entry(SystemApps, "org.example.Shapes");

        Assert.True(Device().StartApp("org.example.Shapes", "_"));

        // Index 2 is the entry's path, after "launch" and "--".
        Assert.Equal(system, Assert.Single(_programs.Calls).Arguments[2]);
    }

    [Fact]
    public void A_missing_app_or_a_launcher_that_fails_opens_the_fallback_address_instead()
    {
        // Only the Broken app gets an entry. The other one fails at the lookup, this one at the
        // launcher, which answers with the error text set below.
        Entry(UserApps, "org.example.Broken");
        _programs.RunAnswer = "gio ended with exit code 1: no such program";
        var device = Device();
        var runner = new HeadlessRunner(new World(new WorldOptions { Device = device, Log = _log, RethrowErrors = true }));
        var button = runner.World.Create("Other Apps");
        // Both components are added switched off, so nothing happens until they are enabled one
        // after the other, which fixes the order of the calls.
        var missing = button.Add(new AdvVellastor { bundleId = "org.example.Missing", openUrl = "https://example.org/missing", Enabled = false });
        var broken = button.Add(new AdvVellastor { bundleId = "org.example.Broken", openUrl = "https://example.org/broken", Enabled = false });

        missing.Enabled = true;
        broken.Enabled = true;

        // An app without an entry goes straight to its address with no gio call; the broken one is
        // launched first, and its address follows only after the failure.
        Assert.Equal(
            ["xdg-open https://example.org/missing", "gio launch", "xdg-open https://example.org/broken"],
            _programs.Calls.Select(c => c.Program + " " + c.Arguments[0]).ToArray());
        Assert.Contains(_log.Lines, l => l.Contains("app org.example.Missing is not installed"));
        Assert.Contains(_log.Lines, l => l.Contains("could not start app org.example.Broken: gio ended with exit code 1"));
        // Each component has switched itself off again after acting, though its app could not be
        // started.
        Assert.False(missing.Enabled);
        Assert.False(broken.Enabled);
    }

    [Fact]
    public void The_links_the_game_was_started_with_reach_the_first_listener_on_the_first_frame()
    {
        var device = new DesktopDevice("de", _log, new[] { "tamko://level/3", "http://elsewhere.example" });
        var heard = new List<string>();

        // Delivery runs while nobody listens yet. The link must be held and handed over when the
        // listener subscribes, as no second delivery follows.
        device.Links.Deliver(0);
        device.Links.Activated += a => heard.Add(a.Url);

        Assert.Equal(["tamko://level/3"], heard);
        Assert.Contains(_log.Lines, l => l.Contains("refused a link") && l.Contains("\"http\""));
        Assert.Equal("de", device.Language);
    }
}
