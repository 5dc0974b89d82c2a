using Tamko.Platform.Rendering;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// One texture of the art kit: a picture (or a region of it) at a pixel size, in a look. The pixel size is
/// already bucketed (<see cref="SizeBuckets"/>); for a region it is the size of the cut-out part. A tile of a
/// tiled picture is painted on its own, like a whole picture. A silhouette can be grown by an outline's width
/// (<paramref name="OutlineQuarters"/>, in quarter pixels): its texture is then larger by the outline's margin
/// (<see cref="CoverageSpread.Margin"/>) on every side.
/// </summary>
public readonly record struct ArtRequest(string Art, int Width, int Height, (float X, float Y, float W, float H) Region,
    int SourceWidth, int SourceHeight, ArtLook Look, int Tile = 0, int OutlineQuarters = 0)
{
    public float OutlinePixels => OutlineQuarters / 4f;

    public bool IsWhole => Region == (0f, 0f, 1f, 1f);

    /// <summary>The texture to draw a sprite with when it covers <paramref name="shownWidth"/> x <paramref name="shownHeight"/> screen pixels.</summary>
    public static ArtRequest For(Sprite sprite, float shownWidth, float shownHeight, ArtLook look)
    {
        var region = sprite.Region;
        if (region == (0f, 0f, 1f, 1f))
        {
            int w = SizeBuckets.Bucket(shownWidth), h = SizeBuckets.Bucket(shownHeight);
            return new ArtRequest(sprite.Art, w, h, region, w, h, look, sprite.Tile);
        }
        // A region is cut from the whole picture drawn at its source size, so that neighbouring pieces of a
        // jigsaw come from one and the same drawing and fit together.
        var (sw, sh) = sprite.SourceSize;
        if (sw <= 0 || sh <= 0)
        {
            sw = SizeBuckets.Bucket(shownWidth / Math.Max(region.W, 1e-3f));
            sh = SizeBuckets.Bucket(shownHeight / Math.Max(region.H, 1e-3f));
        }
        int cw = Math.Max(1, (int)MathF.Round(region.W * sw)), ch = Math.Max(1, (int)MathF.Round(region.H * sh));
        return new ArtRequest(sprite.Art, cw, ch, region, sw, sh, look);
    }
}
