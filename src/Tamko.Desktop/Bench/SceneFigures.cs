namespace Tamko.Desktop.Bench;

/// <summary>What the benchmark measured of one scene.</summary>
public sealed class SceneFigures(string scene)
{
    public string Scene { get; } = scene;

    /// <summary>From asking for the scene to the end of its first frame, its pictures painted.</summary>
    public double OpenSeconds { get; init; }

    public FrameTimes Game { get; init; } = new();
    public FrameTimes Bare { get; init; } = new();

    /// <summary>The bare loop drawing the same with all its quads from one shared texture, in one batch.</summary>
    public FrameTimes BareOneBatch { get; init; } = new();

    /// <summary>The game's frame over the bare loop's, round by round; and over the one-batch loop's.</summary>
    public RoundRatios Rounds { get; init; } = new();
    public RoundRatios OneBatchRounds { get; init; } = new();

    public int Quads { get; init; }
    public int Texts { get; init; }
    public int RoundedRectangles { get; init; }

    /// <summary>Plain rectangles, circles and triangles.</summary>
    public int OtherShapes { get; init; }

    /// <summary>Managed bytes the main thread allocated per measured frame, all of the frame, and of that the drawing alone.</summary>
    public double AllocatedPerFrame { get; init; }
    public double AllocatedPerDraw { get; init; }

    /// <summary>
    /// Managed bytes the main thread allocated per frame while the scene then ran at its own pace, a second or two
    /// after it opened: the steady state, once a level's opening (things appearing, their first sounds) is over.
    /// </summary>
    public double SettledAllocatedPerFrame { get; init; }

    public long PeakBytes { get; init; }

    /// <summary>Pictures painted on the main thread while the measured frames were drawn, and the longest time one frame spent on it.</summary>
    public int MainThreadPaints { get; init; }
    public double LongestArtStallSeconds { get; init; }

    /// <summary>Cores the whole process kept busy while the scene ran as the game runs it (its own pace, drawing only what changed).</summary>
    public double Cores { get; init; }

    /// <summary>The frames a second it drew meanwhile.</summary>
    public double FramesPerSecond { get; init; }

    /// <summary>Cores the bare loop kept busy drawing all of the scene's primitives 60 times a second.</summary>
    public double BareCoresAt60 { get; init; }

    /// <summary>The scene another one took its place during the measurement, if it did.</summary>
    public string? LeftTo { get; init; }

    /// <summary>The median of the rounds' ratios; without rounds, the median frames' ratio.</summary>
    public double Ratio => Rounds.Count > 0 ? Rounds.Median : Bare.Median > 0 ? Game.Median / Bare.Median : 0;

    public double OneBatchRatio => OneBatchRounds.Count > 0 ? OneBatchRounds.Median : BareOneBatch.Median > 0 ? Game.Median / BareOneBatch.Median : 0;
}
