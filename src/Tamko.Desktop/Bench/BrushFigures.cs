namespace Tamko.Desktop.Bench;

/// <summary>What the benchmark measured of a brush game with a long painting on it (<see cref="PaintingRun"/>).</summary>
public sealed class BrushFigures(string scene)
{
    public string Scene { get; } = scene;

    /// <summary>Stamps the painting has (those pressed into the paint and those still objects), and of them the objects.</summary>
    public int Stamps { get; init; }
    public int KeptObjects { get; init; }

    /// <summary>Marks the paint layer holds for the renderer after the frames (it takes them every frame).</summary>
    public int WaitingMarks { get; init; }

    /// <summary>Frames the painting took to lay, and how long.</summary>
    public int LayingFrames { get; init; }
    public double LayingSeconds { get; init; }

    /// <summary>Whole frames while the child paints on (the pointer held, moving every frame), and the world's step alone in them.</summary>
    public FrameTimes Painting { get; init; } = new();
    public FrameTimes PaintingLogic { get; init; } = new();

    /// <summary>Whole frames with the painting left alone (the pointer up), and the world's step alone in them.</summary>
    public FrameTimes Resting { get; init; } = new();
    public FrameTimes RestingLogic { get; init; } = new();

    /// <summary>Managed heap after a full collection, and resident memory, at half the painting and at all of it.</summary>
    public long HeapAtHalf { get; init; }
    public long HeapAtFull { get; init; }
    public long ResidentAtHalf { get; init; }
    public long ResidentAtFull { get; init; }

    /// <summary>The process's peak resident memory from the scene's load to the end of its frames.</summary>
    public long PeakBytes { get; init; }

    /// <summary>The scene another one took its place during the painting, if it did.</summary>
    public string? LeftTo { get; init; }

    /// <summary>The world's step that 95 % of the frames keep within, the worse of painting and resting.</summary>
    public double LogicP95 => Math.Max(PaintingLogic.P95, RestingLogic.P95);

    /// <summary>The longest world step of all the measured frames, painting and resting.</summary>
    public double LongestLogic => Math.Max(PaintingLogic.Longest, RestingLogic.Longest);
}
