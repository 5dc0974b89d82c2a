using System.Collections.Concurrent;

namespace Tamko.Art;

/// <summary>
/// Where a picture of the art kit lies: whether it covers a point, for pictures that are touched where they
/// are drawn and not over their whole box (the regions of a colouring picture). Each picture is painted once, at
/// a small size, and its coverage kept.
/// </summary>
public static class ArtCoverage
{
    /// <summary>The longer side of the kept coverage, in pixels.</summary>
    public const int Resolution = 200;

    private static readonly ConcurrentDictionary<string, (int Width, int Height, byte[] Alpha)> s_masks = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether the picture covers the point (<paramref name="u"/>, <paramref name="v"/>), given as fractions of its
    /// width and height from its top left corner: at least half covered there.
    /// </summary>
    public static bool Covers(string name, float u, float v)
    {
        if (!(u >= 0f && u <= 1f && v >= 0f && v <= 1f)) return false;
        var (w, h, alpha) = s_masks.GetOrAdd(name, Paint);
        int x = Math.Min(w - 1, (int)(u * w)), y = Math.Min(h - 1, (int)(v * h));
        return alpha[y * w + x] >= 128;
    }

    private static (int, int, byte[]) Paint(string name)
    {
        var (nw, nh) = ArtKit.NaturalSize(name);
        float scale = Resolution / (float)Math.Max(nw, nh);
        int w = Math.Max(1, (int)MathF.Round(nw * scale)), h = Math.Max(1, (int)MathF.Round(nh * scale));
        var image = Rasterizer.Render(ArtKit.Draw(name, w, h), w, h);
        var alpha = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = image.Pixels[i * 4 + 3];
        return (w, h, alpha);
    }
}
