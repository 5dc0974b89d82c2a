namespace Tamko.Art;

/// <summary>One catalogue item: its name, a good default size, and how to draw it at any size.</summary>
internal sealed record ArtEntry(string Name, int Width, int Height, Func<float, float, Picture> Draw)
{
    /// <summary>
    /// For a picture made of tiles (an endless landscape): draws tile n at a size; <see cref="Draw"/> is tile 0.
    /// </summary>
    public Func<int, float, float, Picture>? DrawTile { get; init; }

    /// <summary>An item designed in a 100x100 box, drawn as large as fits and centred at any aspect.</summary>
    public static ArtEntry Boxed(string name, int size, Action<Picture> draw) =>
        new(name, size, size, (w, h) => new Picture().Fit(0, 0, w, h, 100, 100, draw));
}
