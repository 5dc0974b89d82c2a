/*
 * Turns the argument list into either an Options record or one refusal message, handed back as a
 * ParseResult. Parse walks the arguments once and sorts a name into one of three kinds: switches
 * without a value, commands that must stand alone, and options that take a value. Values with a
 * set form or bounds are checked as they are met, with the help of NumberText, LinkReceiver,
 * ScreenshotFile and the LanguageTag pattern. Rules between options wait until the walk is over,
 * so they do not depend on the order typed. The first problem found ends the parse through Fail.
 */
using System.Text.RegularExpressions;
using Tamko.Platform.Services;

namespace Tamko.Desktop.CommandLine;

/// <summary>
/// Reads the command line. Options take their value as the next argument or after '='
/// (<c>--seed 7</c>, <c>--seed=7</c>); a wrong option or value is refused with a message naming it.
/// </summary>
public static partial class OptionParser
{
    /// <summary>
    /// The limits in this text are typed by hand: 0.001 to 1, 100000, 240 and exit code 2 repeat
    /// ShortestFrame, LongestFrame, MostFrames, Options.DefaultBenchFrames and
    /// ParseResult.UsageExitCode, so a change to one of those needs a change here too.
    /// </summary>
    public const string HelpText =
        """
        Usage: tamko [options]

          --scene NAME|INDEX   start on this scene (name or build index)
          --showcase           start on the art kit and lettering showcase
          --seed N             seed of the random source (a whole number)
          --prefs PATH         play on this one preference file and ask no one who is playing
                               (the log file tamko.log goes beside it); without it, the children's
                               profiles in the user's config folder are used
          --lang CODE          device language, e.g. en, de, pt, zh-Hans, zh-Hant, ja
          --link URL           open the game with this tamko:// link (a running game is handed it)
          --fixed-dt S         every frame lasts S seconds (0.001 to 1) instead of the measured time
          --headless           no window: run the frames as fast as they go, nothing drawn
          --frames N           run N frames (1 to 100000), then exit
          --screenshot PATH    after the frames (1 unless --frames), save what the window shows as PNG
                               (PATH ends in .png) and exit
          --script PATH|-      read automation commands from a file or, with -, standard input
                               (see docs/automation.md)
          --bench              instead of playing, measure every scene (or the --scene one) in the window: frame
                               times beside raylib alone drawing the same, memory, allocations, start-up;
                               prints a report and checks the budgets (exit code 1 when one is missed;
                               see docs/performance.md). --frames sets the frames per scene (default 240)
          --quick              with --bench: one scene of each kind and the start-ups, in under 3 minutes
          --soak               with --bench: only every scene visited twice over, for the memory of long play
          --version            show the game's version
          -h, --help           show this text

        Given alone, instead of starting the game (Linux):
          --install-desktop-entry    put the game into the desktop's menu, with its icon and tamko:// links
          --uninstall-desktop-entry  take out again what --install-desktop-entry put in
          --bare-window              open a bare raylib window, draw one frame and exit, logging its
                                     start-up times (what --bench compares the game's start with)
          --bench-startup            only the start-up part of --bench: start the game afresh a few times
                                     (with an empty picture cache, then with the cache it left) and the bare
                                     window, and print each start's milestones beside the budget

        A wrong option or value exits with code 2; so does a preference file that is not one.
        A game already running on the preference file is handed the link, if any, its window comes to
        the front, and this start ends; where that cannot be done (the same file named by another path), the start exits with code 3.
        """;

    /// <summary>Bounds of --fixed-dt, in seconds: a thousand frames a second at most, one at least.</summary>
    public const double ShortestFrame = 0.001, LongestFrame = 1;

    /// <summary>The most frames --frames (and the automation channel's frames) runs.</summary>
    public const int MostFrames = 100_000;

    /// <summary>
    /// Exactly one of Options and Error is set in the result, so a caller has to look at Ok before
    /// using the options. An empty list is accepted and gives the defaults.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // Someone asking for help gets it, whatever else the line holds.
        if (args.Contains("--help") || args.Contains("-h")) return new ParseResult(new Options { Help = true }, null);
        // The record is immutable, so a step replaces it with a changed copy. An option given
        // twice keeps its last value: --seed 1 --seed 2 gives 2.
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A value typed as its own argument is consumed further down and does not come through
            // here, so a bare word at this point belongs to no option.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument {Shown.Quoted(arg)} (options start with --)");
            string name = arg;
            string? inline = null;
            // Only the first '=' splits, so a value may hold more of them: --prefs=a=b gives the
            // name --prefs and the value a=b.
            int eq = arg.IndexOf('=');
            if (eq > 0) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            if (name is "--headless" or "--showcase" or "--bench" or "--quick" or "--soak")
            {
                // Tests for null rather than empty, so --bench= is refused just like --bench=1.
                if (inline != null) return Fail($"{name} takes no value");
                // The last arm stands for --bench, so a switch added to the condition above
                // without an arm of its own would turn the benchmark on.
                o = name switch
                {
                    "--headless" => o with { Headless = true },
                    "--showcase" => o with { Showcase = true },
                    "--quick" => o with { Quick = true },
                    "--soak" => o with { Soak = true },
                    _ => o with { Bench = true },
                };
                continue;
            }
            if (IsCommand(name))
            {
                if (inline != null) return Fail($"{name} takes no value");
                // Counts arguments, not distinct options, so --version given twice is refused as
                // well.
                if (args.Count > 1) return Fail($"{name} is given alone, without other options");
                o = name switch
                {
                    "--version" => o with { Version = true },
                    "--install-desktop-entry" => o with { InstallDesktopEntry = true },
                    "--bare-window" => o with { BareWindow = true },
                    "--bench-startup" => o with { BenchStartup = true },
                    _ => o with { UninstallDesktopEntry = true },
                };
                continue;
            }

            // Comes before the value is fetched, so a mistyped name at the end of the line is
            // reported as unknown, not as lacking a value.
            if (!IsValueOption(name)) return Fail($"unknown option {Shown.Quoted(name)}");
            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value");
                // Takes the next argument whatever it starts with, which lets --seed -5 and
                // --script - work. Moving i on keeps the loop from reading the value as an option:
                // with --seed at 0 the value is at 1, and the loop goes on at 2.
                value = args[++i];
            }
            // Catches both --scene= and an empty quoted argument, so the cases below can count on
            // at least one character.
            if (value.Length == 0) return Fail($"{name} needs a value");

            switch (name)
            {
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--seed":
                    // NumberText answers null for a good number and a reason otherwise, so the
                    // pattern matches only on a refusal. The bounds are the whole int range: -5
                    // passes, 3000000000 is too large.
                    if (NumberText.WholeNumber(value, int.MinValue, int.MaxValue, out var seed) is { } badSeed) return Fail($"--seed: {badSeed}");
                    o = o with { Seed = seed };
                    break;
                case "--prefs":
                    o = o with { PrefsPath = value };
                    break;
                case "--lang":
                    if (!LanguageTag().IsMatch(value))
                        return Fail($"--lang: {Shown.Quoted(value)} is not a language code such as en, de or zh-Hant");
                    o = o with { Language = value };
                    break;
                case "--link":
                    // The receiver's own check: the game's scheme only, short, no control characters; the
                    // message never repeats the link.
                    if (LinkReceiver.Problem(value, LinkReceiver.GameScheme) is { } badLink)
                        return Fail($"--link: {badLink}; links look like {LinkReceiver.GameScheme}://level/3");
                    o = o with { Link = value };
                    break;
                case "--fixed-dt":
                    // Both bounds are included, so 0.001 and 1 pass while 0 is refused as too
                    // small.
                    if (NumberText.Seconds(value, ShortestFrame, LongestFrame, out var dt) is { } badDt) return Fail($"--fixed-dt: {badDt}");
                    o = o with { FixedDt = dt };
                    break;
                case "--frames":
                    // Stays null when not given, because the default depends on the use: 1 frame
                    // for a screenshot, 240 per scene for the benchmark.
                    if (NumberText.WholeNumber(value, 1, MostFrames, out var frames) is { } badFrames) return Fail($"--frames: {badFrames}");
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    if (ScreenshotFile.Check(value) is { } badPath) return Fail($"--screenshot: {badPath}");
                    o = o with { ScreenshotPath = value };
                    break;
                case "--script":
                    o = o with { ScriptPath = value };
                    break;
            }
        }

        // Checked only after the walk, since either option may come first on the line.
        if (o.Headless && o.ScreenshotPath != null) return Fail("--screenshot needs the window; it cannot be combined with --headless");
        // --scene and --frames are not in this list because the benchmark uses them, to pick its
        // scene and its frames per scene.
        if (o.Bench && (o.Headless || o.ScreenshotPath != null || o.ScriptPath != null || o.Showcase))
            return Fail("--bench measures the window by itself; it cannot be combined with --headless, --screenshot, --script or --showcase");
        if (o.Quick && !o.Bench) return Fail("--quick shortens --bench; give it with --bench");
        if (o.Soak && (!o.Bench || o.Quick || o.Scene != null)) return Fail("--soak is a part of --bench that visits every scene; give it with --bench alone");
        if (o.Showcase && o.Scene != null) return Fail("--showcase and --scene both choose the start scene; give one of them");
        // "-" means standard input, so there is no file to look for. A relative path is looked up
        // from the current directory.
        if (o.ScriptPath != null && o.ScriptPath != "-" && !File.Exists(o.ScriptPath))
            return Fail($"--script: no file {Shown.Quoted(o.ScriptPath)}");
        return new ParseResult(o, null);
    }

    /// <summary>Options that do one thing instead of starting the game.</summary>
    private static bool IsCommand(string name) => name is "--version" or "--install-desktop-entry" or "--uninstall-desktop-entry" or "--bare-window"
        or "--bench-startup";

    /// <summary>
    /// A name listed here also needs its case in the switch in Parse; without one its value would
    /// be consumed and dropped without a message.
    /// </summary>
    private static bool IsValueOption(string name) => name is "--scene" or "--seed" or "--prefs" or "--lang" or "--link"
        or "--fixed-dt" or "--frames" or "--screenshot" or "--script";

    /// <summary>
    /// Carries no options, so whatever was read before the problem is discarded.
    /// </summary>
    private static ParseResult Fail(string message) => new(null, message);

    /// <summary>
    /// Two or three letters, then any number of parts of two to eight letters or digits, each after
    /// '-' or '_': de, zh-Hant and pt_BR match, while e and german do not. Only the form is
    /// checked, not whether such a language exists.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})*$")]
    private static partial Regex LanguageTag();
}
