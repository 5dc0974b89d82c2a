/*
 * Joins what the system, the runtime and the graphics driver report into one comma-separated line.
 * Memory, OpenGL and the thread setting are left out when unknown, while the processor falls back
 * to the architecture. Call it on the thread where the window's OpenGL context is current, or the
 * renderer is missing.
 */
using System.Runtime.InteropServices;

namespace Tamko.Desktop.Bench;

/// <summary>The machine a benchmark ran on, in one line: processor, cores, memory, system, runtime and the OpenGL renderer.</summary>
public static partial class MachineInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    public static string Describe()
    {
        var parts = new List<string> { Processor(), $"{Environment.ProcessorCount} cores" };
        // The memory the garbage collector may count on, so a container's limit shows here instead
        // of the installed amount.
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (memory > 0) parts.Add($"{memory / (1024.0 * 1024 * 1024):0} GiB");
        parts.Add(RuntimeInformation.OSDescription);
        parts.Add(RuntimeInformation.FrameworkDescription);
        if (OpenGl() is { } gl) parts.Add(gl);
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } threads) parts.Add($"LP_NUM_THREADS={threads}");
        return string.Join(", ", parts);
    }

    private static string Processor()
    {
        try
        {
            // A missing file throws an IOException and a processor without this line gives null;
            // both end at the architecture below.
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            if (line != null) return line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException)
        {
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    /// <summary>The renderer and version of the window's OpenGL context (Linux), or null.</summary>
    private static string? OpenGl()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            // Without a current context the pointer is normally zero, which becomes a null string
            // and drops the part.
            var renderer = Marshal.PtrToStringUTF8(GetString(GlRenderer));
            var version = Marshal.PtrToStringUTF8(GetString(GlVersion));
            return renderer == null ? null : $"OpenGL {version} on {renderer}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);
}
