namespace Tamko.Desktop.Rendering;

/// <summary>
/// How many threads paint pictures, lines and fonts at once. Each thread the painting takes costs memory (its stack,
/// the C library's arena it allocates from) and the renderer has threads of its own; more than a handful make a
/// big picture hardly sooner on a software renderer's machine, and a small one not at all.
/// </summary>
internal static class PaintingCores
{
    /// <summary>Threads of each kind of long-lived painter (pictures, pictures ahead of a scroll, lines): two from 12 cores on, one below.</summary>
    public static int PerPainterKind => Math.Clamp(Environment.ProcessorCount / 6, 1, 2);

    /// <summary>
    /// Pictures, bands of a picture or fonts painted at once on the thread pool: half the cores, at most four. Each
    /// picture painted holds four floats a pixel while it is painted, so this also bounds how far memory rises
    /// while a scene's pictures are painted.
    /// </summary>
    public static int AtOnce => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Holds the thread pool to <see cref="AtOnce"/> threads made at once when work comes (beyond that it adds
    /// threads only slowly, as it finds them needed): its default is one a core, and threads it makes stay a while.
    /// </summary>
    public static void HoldThreadPool()
    {
        ThreadPool.GetMinThreads(out _, out int io);
        ThreadPool.SetMinThreads(AtOnce, io);
    }

    /// <summary>A parallel loop of at most <see cref="AtOnce"/> at a time.</summary>
    public static ParallelOptions Loop() => new() { MaxDegreeOfParallelism = AtOnce };
}
