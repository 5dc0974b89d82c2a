using System.Globalization;

namespace Tamko.Desktop.Bench;

/// <summary>
/// The process's resident memory by kind, from /proc/self/smaps (Linux): the program and its libraries (files
/// mapped in), the C library's heaps (its main heap and the arenas it gives threads, each starting a 64 MiB
/// aligned block), the main thread's stack, shared memory (the X server's images), and the rest, anonymous: the
/// managed heap, big blocks mapped on their own (the software renderer's textures, images, font atlases) and the
/// other threads' stacks.
/// </summary>
public static class MemoryMap
{
    public const string Files = "program and libraries";
    public const string CHeaps = "C library heaps and thread arenas";
    public const string Stacks = "main stack";
    public const string Shared = "shared memory";
    public const string Anonymous = "anonymous: managed heap, big native blocks (textures, images, atlases), thread stacks";

    private const long ArenaAlignment = 64L << 20;

    /// <summary>Resident bytes by kind, the largest first; empty where /proc is not there.</summary>
    public static IReadOnlyList<(string Kind, long Bytes)> Read()
    {
        var sums = new Dictionary<string, long>();
        try
        {
            string kind = Anonymous;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (MappingKind(line) is { } k) kind = k;
                else if (line.StartsWith("Rss:", StringComparison.Ordinal) && long.TryParse(line[4..].Trim().Split(' ')[0], out var kb))
                    sums[kind] = sums.GetValueOrDefault(kind) + kb * 1024;
            }
        }
        catch (IOException)
        {
        }
        return sums.OrderByDescending(s => s.Value).Select(s => (s.Key, s.Value)).ToList();
    }

    /// <summary>The kind of a mapping from its header line in smaps; null for a line that is not a header.</summary>
    public static string? MappingKind(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        if (dash <= 0 || space <= dash) return null;
        if (!long.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !long.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var name = fields.Length >= 6 ? fields[5].Trim() : "";
        if (name.StartsWith('/') && !name.StartsWith("/SYSV", StringComparison.Ordinal) && !name.StartsWith("/memfd", StringComparison.Ordinal)) return Files;
        if (name == "[heap]") return CHeaps;
        if (name == "[stack]") return Stacks;
        if (name.Length > 0) return Shared;
        if (start % ArenaAlignment == 0 && end - start <= ArenaAlignment) return CHeaps;
        return Anonymous;
    }
}
