namespace Tamko.Desktop.CommandLine;

/// <summary>What the command line asked for; anything not given is null or false.</summary>
public sealed record Options
{
    /// <summary>Start scene, by name or build index.</summary>
    public string? Scene { get; init; }

    public int? Seed { get; init; }

    /// <summary>The preference file; the log file goes beside it.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Device language tag, such as "de" or "zh-Hant".</summary>
    public string? Language { get; init; }

    /// <summary>Frame duration in seconds instead of the measured one.</summary>
    public double? FixedDt { get; init; }

    public bool Headless { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting (and taking the screenshot, if one was asked for).</summary>
    public int? Frames { get; init; }

    /// <summary>Automation commands: a file, or "-" for standard input.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Start on the art kit and lettering showcase instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>A deep link the game is opened with.</summary>
    public string? Link { get; init; }

    /// <summary>Run the window benchmark instead of the game (every scene, or the one --scene names).</summary>
    public bool Bench { get; init; }

    /// <summary>With <see cref="Bench"/>: one scene of each kind and the start-ups, in a few minutes.</summary>
    public bool Quick { get; init; }

    /// <summary>With <see cref="Bench"/>: instead of the scenes' figures, every scene visited twice over, for the memory of long play.</summary>
    public bool Soak { get; init; }

    /// <summary>Open a bare raylib window, draw one frame and end: the start the benchmark compares the game's with.</summary>
    public bool BareWindow { get; init; }

    /// <summary>Measure the game's start-up alone, against the bare window's (the start-up part of the benchmark).</summary>
    public bool BenchStartup { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the version instead of starting the game.</summary>
    public bool Version { get; init; }

    /// <summary>Put the game into the desktop's menu instead of starting it.</summary>
    public bool InstallDesktopEntry { get; init; }

    /// <summary>Take the game out of the desktop's menu instead of starting it.</summary>
    public bool UninstallDesktopEntry { get; init; }

    /// <summary>Frames a screenshot waits for when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 1;

    /// <summary>Frames the benchmark measures per scene when --frames is not given.</summary>
    public const int DefaultBenchFrames = 240;
}
