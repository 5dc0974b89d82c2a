namespace Tamko.Desktop.Rendering;

/// <summary>
/// How many threads paint pictures, lines and fonts at once. Each thread the painting takes costs memory (its stack,
/// the C library's arena it allocates from) and the renderer has threads of its own; more than a handful make a
/// big picture hardly sooner on a software renderer's machine, and a small one not at all.
/// </summary>
internal static class PaintingCores
{
    /// <summary>
    /// Threads of each kind of long-lived painter (pictures, pictures ahead of a scroll, lines): one, two from 16
    /// cores on. A big picture is painted in bands on the thread pool (<see cref="AtOnce"/>), so one painter
    /// already uses several cores where it matters.
    /// </summary>
    public static int PerPainterKind => Math.Clamp(Environment.ProcessorCount / 8, 1, 2);

    /// <summary>
    /// Pictures, bands of a picture or fonts painted at once on the thread pool: every core up to four (a laptop's
    /// four cores all paint a scene that opens, a big machine's beyond four do not). Each picture painted holds four
    /// floats a pixel while it is painted, so this also bounds how far memory rises while a scene's pictures are
    /// painted.
    /// </summary>
    public static int AtOnce => Math.Clamp(Environment.ProcessorCount, 1, 4);

    /// <summary>
    /// Holds the thread pool to <see cref="AtOnce"/> threads made at once when work comes (beyond that it adds
    /// threads only slowly, as it finds them needed): its default is one a core, and threads it makes stay a while
    /// (those the start made go after some twenty seconds without work). Called once the start is over, whose
    /// pictures are painted on every core.
    /// </summary>
    public static void HoldThreadPool()
    {
        ThreadPool.GetMinThreads(out _, out int io);
        ThreadPool.SetMinThreads(AtOnce, io);
    }

    /// <summary>A parallel loop of at most <see cref="AtOnce"/> at a time.</summary>
    public static ParallelOptions Loop() => new() { MaxDegreeOfParallelism = AtOnce };
}
