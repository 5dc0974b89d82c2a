using System.Numerics;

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
        .Concat(TopicArt.Entries)
        .Concat(FractionArt.Entries)
        .Concat(FamilyArt.Entries)
        .Concat(FriendArt.Entries)
        .Concat(TakenAwayArt.Entries)
        .Concat(GroupArt.Entries)
        .Concat(PieceArt.Entries)
        .Concat(HandArt.Entries)
        .Concat(ClockArt.Entries)
        .Concat(NumberArt.Entries)
        .Concat(ShapeArt.Entries)
        .Concat(BalanceArt.Entries)
        .Concat(PaintArt.Entries)
        .Concat(MemoryArt.Entries)
        .Concat(DotArt.Entries)
        .Concat(LandArt.Entries)
        .Concat(ColouringArt.Entries).Concat(TracingArt.Entries).Concat(MazeArt.Entries).Concat(DrawingArt.Entries)
        .Concat(PlainShapeArt.Entries)
        .ToDictionary(e => e.Name, StringComparer.Ordinal);

    /// <summary>
    /// The map's landscape ("bg.map") passes through its lands one after another, each this many tiles long:
    /// the meadow from tile 0, then the beach, the forest, the snow, the sweet land and the starry land, and
    /// round again. The full-screen view of each land is "bg.land." and its name (<see cref="LandNames"/>).
    /// </summary>
    public const int MapLandTiles = 20;

    public static IReadOnlyList<string> LandNames => LandArt.Names;

    public static IReadOnlyList<string> Names { get; } = Entries.Keys.ToArray();

    public static bool Has(string name) => name is not null && Entries.ContainsKey(name);

    /// <summary>Draws an entry for a target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Picture Draw(string name, float width, float height) => Draw(name, width, height, 0);

    /// <summary>
    /// Draws one tile of a tiled entry (the map's landscape): tile n + 1 continues tile n upward, and every tile
    /// drawn at the same size fits its neighbours. Tile 0 is the entry itself; other tiles of an entry that is
    /// not tiled are refused.
    /// </summary>
    public static Picture Draw(string name, float width, float height, int tile)
    {
        if (width <= 0 || height <= 0 || !float.IsFinite(width) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Cannot draw '{name}' at {width}x{height}.");
        }

        var entry = Find(name);
        if (tile == 0)
        {
            return entry.Draw(width, height);
        }

        return entry.DrawTile is { } drawTile
            ? drawTile(tile, width, height)
            : throw new ArgumentException($"'{name}' is not made of tiles, so it has no tile {tile}.", nameof(tile));
    }

    /// <summary>
    /// The eye-catching details of an entry drawn at a size (the sun, the flowers, the sparkles of a background):
    /// their boxes in its pixels, y down, and what each is.
    /// </summary>
    public static IReadOnlyList<(Vector2 Min, Vector2 Max, string What)> Details(string name, float width, float height, int tile = 0)
        => Draw(name, width, height, tile).Details().ToList();

    /// <summary>A good default pixel size for an entry, with the aspect it was designed for.</summary>
    public static (int Width, int Height) NaturalSize(string name)
    {
        var entry = Find(name);
        return (entry.Width, entry.Height);
    }

    /// <summary>
    /// The part of a "panel" of <paramref name="width"/> x <paramref name="height"/> pixels inside its rim (y down):
    /// what lies on the panel is seen whole only there.
    /// </summary>
    public static RoundedArea PanelInside(float width, float height) => UiArt.PanelInside(width, height);

    /// <summary>
    /// How far in from its left and right, and from its top and bottom, a box centred on a "panel" of
    /// <paramref name="width"/> x <paramref name="height"/> must keep for all of it, corners too, to lie inside the rim.
    /// </summary>
    public static (float X, float Y) PanelMargins(float width, float height)
    {
        var inside = UiArt.PanelInside(width, height);
        // A box's corner inside a round corner keeps this far in from the straight sides, each way.
        var corner = inside.Radius * (1 - MathF.Sqrt(0.5f));
        return (Math.Max(inside.Left, width - inside.Right) + corner, Math.Max(inside.Top, height - inside.Bottom) + corner);
    }

    /// <summary>The size of the "panel" that holds a box of <paramref name="width"/> x <paramref name="height"/> centred on it, inside its rim.</summary>
    public static (float Width, float Height) PanelAround(float width, float height)
    {
        var (w, h) = (width, height);
        // The rim grows with the panel up to its largest, so a few rounds settle the size.
        for (var i = 0; i < 4; i++)
        {
            var (x, y) = PanelMargins(w, h);
            (w, h) = (width + 2 * x, height + 2 * y);
        }

        return (w, h);
    }

    private static ArtEntry Find(string name) =>
        name is not null && Entries.TryGetValue(name, out var entry)
            ? entry
            : throw new ArgumentException($"There is no art named '{name}'.", nameof(name));
}
