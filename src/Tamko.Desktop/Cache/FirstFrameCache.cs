using System.Globalization;
using Tamko.Art;

namespace Tamko.Desktop.Cache;

/// <summary>
/// The picture of the start screen's first frame as the last start drew it, on disk (<see cref="DiskCache"/>):
/// the next start shows it the moment its window opens, while the start screen itself is made ready behind it,
/// and then the screen takes over, looking the same. Kept per window size and per what the scene holds as it
/// opens (<see cref="Key"/>: its objects, where they are, what they show), for this build of the code only;
/// each start keeps its own first frame for the next.
/// </summary>
public sealed class FirstFrameCache
{
    /// <summary>A few pictures of the window at most: one for each size and state a start met lately.</summary>
    private const long BudgetBytes = 64L * 1024 * 1024;

    private readonly DiskCache _disk;

    private FirstFrameCache(DiskCache disk) => _disk = disk;

    /// <summary>The cache under <paramref name="root"/>, for the code of this build (any change to it draws differently); null when it cannot be made.</summary>
    public static FirstFrameCache? Open(string root)
    {
        var version = string.Concat(new[] { typeof(ArtKit), typeof(Tamko.Game.Scenes.GameScenes), typeof(Tamko.Platform.Core.World), typeof(FirstFrameCache) }
            .Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..8]));
        return DiskCache.Open(root, "first-frame", version, BudgetBytes) is { } disk ? new FirstFrameCache(disk) : null;
    }

    /// <summary>The key of a first frame: the window's size in pixels and what the scene holds as it opens (<see cref="SceneFingerprint"/>).</summary>
    public static string Key(int width, int height, string fingerprint)
        => string.Create(CultureInfo.InvariantCulture, $"{width}x{height}|{fingerprint}");

    /// <summary>Whether any start kept a first frame for this build; when none did, there is none to wait for.</summary>
    public bool HoldsAny => !_disk.IsEmpty;

    /// <summary>The picture kept under <paramref name="key"/> (straight RGBA, top row first), or null when there is none whole.</summary>
    public RgbaImage? Read(string key) => KeptImage.Unpack(_disk.Read(key));

    public void Write(string key, RgbaImage image) => _disk.Write(key, KeptImage.Pack(image));
}
