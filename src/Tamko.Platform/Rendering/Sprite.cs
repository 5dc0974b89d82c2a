namespace Tamko.Platform.Rendering;

/// <summary>
/// A picture of the art kit by name, optionally a part of it (a jigsaw piece): <see cref="Region"/> is the part
/// as fractions of the picture (x, y from the top left, width, height).
/// </summary>
public sealed record Sprite(string Art)
{
    public (float X, float Y, float W, float H) Region { get; init; } = (0, 0, 1, 1);

    /// <summary>The size in pixels at which the whole picture is drawn before a region is cut out; 0: the shown size.</summary>
    public (int W, int H) SourceSize { get; init; }

    /// <summary>
    /// For a picture made of tiles (the map's landscape), which tile: tile n + 1 continues tile n upward, so a
    /// tall landscape is shown as a column of tiles and only the ones near the view are ever painted.
    /// </summary>
    public int Tile { get; init; }

    public override string ToString() => Tile == 0 ? Art : $"{Art} tile {Tile}";
}
