namespace Tamko.Desktop.Bench;

/// <summary>
/// The process's resident memory from /proc/self/status (Linux): the peak since the last reset (VmHWM), which
/// <see cref="ResetPeak"/> brings down to what is resident now, so each scene gets a peak of its own.
/// </summary>
public static class ProcessMemory
{
    /// <summary>Whether peaks can be reset; without it every peak is the process's so far.</summary>
    public static bool ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Peak resident bytes; 0 where /proc is not there.</summary>
    public static long PeakBytes() => Field("VmHWM:") * 1024;

    public static long ResidentBytes() => Field("VmRSS:") * 1024;

    /// <summary>The process's threads now; 0 where /proc is not there.</summary>
    public static int Threads() => (int)Field("Threads:");

    private static long Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
                var number = line[name.Length..].Trim().Split(' ')[0];
                return long.TryParse(number, out var value) ? value : 0;
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
