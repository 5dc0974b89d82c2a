using System.Runtime.InteropServices;
using Tamko.SoundKit;

namespace Tamko.Desktop.Cache;

/// <summary>
/// Synthesized sounds on disk (<see cref="DiskCache"/>), by name, for the version of the sound kit that made
/// them: the half-minute of music is read at a second start instead of made again.
/// </summary>
public sealed class SoundCache
{
    private readonly DiskCache _disk;

    private SoundCache(DiskCache disk) => _disk = disk;

    public static SoundCache? Open(string root)
    {
        var version = typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        return DiskCache.Open(root, "sounds", version) is { } disk ? new SoundCache(disk) : null;
    }

    /// <summary>The samples of a sound, read if they were kept, else made by <paramref name="make"/> and kept.</summary>
    public float[] Samples(string name, Func<string, float[]> make)
    {
        if (_disk.Read(name) is { } data && data.Length % sizeof(float) == 0) return MemoryMarshal.Cast<byte, float>(data).ToArray();
        var samples = make(name);
        _disk.Write(name, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }
}
