namespace Tamko.Desktop.Bench;

/// <summary>
/// One pass of the soak over every scene: its peak resident memory, what was resident at its end, the most
/// threads seen, the managed heap (objects, and all the collector holds) and the process's memory by kind.
/// </summary>
public sealed record SoakPass(int Scenes, double Seconds, long PeakBytes, long ResidentBytes, int MostThreads, long HeapBytes, long HeapCommittedBytes,
    IReadOnlyList<(string Kind, long Bytes)> Parts);
