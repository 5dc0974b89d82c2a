namespace Tamko.Art;

/// <summary>
/// The game's picture catalogue. Every entry is drawn for the size it will be shown at, so corners,
/// outlines and layouts stay crisp for any width and height.
/// </summary>
public static class ArtKit
{
    private static readonly Dictionary<string, ArtEntry> Entries = UiArt.Entries
        .Concat(IconArt.Entries)
        .Concat(NatureArt.Entries)
        .Concat(ThingArt.Entries)
        .Concat(AnimalArt.Entries)
        .Concat(BackgroundArt.Entries)
        .Concat(SceneArt.Entries)
        .Concat(ColouringArt.Entries).Concat(TracingArt.Entries).Concat(MazeArt.Entries).Concat(DrawingArt.Entries)
        .ToDictionary(e => e.Name, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = Entries.Keys.ToArray();

    public static bool Has(string name) => name is not null && Entries.ContainsKey(name);

    /// <summary>Draws an entry for a target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Picture Draw(string name, float width, float height)
    {
        if (width <= 0 || height <= 0 || !float.IsFinite(width) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Cannot draw '{name}' at {width}x{height}.");
        }

        return Find(name).Draw(width, height);
    }

    /// <summary>A good default pixel size for an entry, with the aspect it was designed for.</summary>
    public static (int Width, int Height) NaturalSize(string name)
    {
        var entry = Find(name);
        return (entry.Width, entry.Height);
    }

    private static ArtEntry Find(string name) =>
        name is not null && Entries.TryGetValue(name, out var entry)
            ? entry
            : throw new ArgumentException($"There is no art named '{name}'.", nameof(name));
}
