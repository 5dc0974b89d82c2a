using System.Diagnostics;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Bench;

/// <summary>
/// Long play, quickly (<c>--bench --soak</c>): every scene of the game visited in turn, twice over, each run for
/// a moment at its own pace as a child would see it, with the process's peak memory and its threads read for
/// each pass. Memory that a scene leaves behind shows as a second pass above the first.
/// </summary>
public sealed class SoakRun
{
    /// <summary>How long each visit runs at the scene's own pace: its opening, pictures painted, a few frames settled.</summary>
    public const double VisitSeconds = 0.75;

    private readonly Func<World> _world;
    private readonly Action _frame;

    public SoakRun(Func<World> world, Action frame)
    {
        _world = world;
        _frame = frame;
    }

    /// <summary>The two passes over <paramref name="scenes"/>; a scene that would not load is named in <paramref name="problems"/>.</summary>
    public (SoakPass First, SoakPass Second) Measure(IReadOnlyList<string> scenes, List<string> problems)
    {
        var first = Pass(scenes, problems);
        var second = Pass(scenes, problems);
        return (first, second);
    }

    private SoakPass Pass(IReadOnlyList<string> scenes, List<string> problems)
    {
        ProcessMemory.ResetPeak();
        int threads = ProcessMemory.Threads();
        var clock = Stopwatch.StartNew();
        foreach (var scene in scenes)
        {
            var world = _world();
            if (!world.Scenes.LoadNow(scene))
            {
                problems.Add($"the soak could not load {scene}");
                continue;
            }
            world.SettleForDrawing();
            var visit = Stopwatch.StartNew();
            while (visit.Elapsed.TotalSeconds < VisitSeconds) _frame();
            threads = Math.Max(threads, ProcessMemory.Threads());
        }
        var info = GC.GetGCMemoryInfo();
        return new SoakPass(scenes.Count, clock.Elapsed.TotalSeconds, ProcessMemory.PeakBytes(), ProcessMemory.ResidentBytes(), threads,
            info.HeapSizeBytes, info.TotalCommittedBytes, MemoryMap.Read());
    }
}
