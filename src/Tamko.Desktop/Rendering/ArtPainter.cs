using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Paints art-kit textures on the CPU (premultiplied RGBA), in any thread: the loading screen paints a scene's
/// pictures on worker threads while the main thread keeps the window alive. A large picture (a background) is
/// painted in bands on several threads at once, so it is not the one picture everything else waits for.
/// </summary>
public static class ArtPainter
{
    /// <param name="source">
    /// Gives the whole picture a region is cut from (art, width, height); the caller keeps it, so that the other
    /// regions of the same picture are cut from the same painting instead of painting it again.
    /// </param>
    public static RgbaImage Paint(ArtRequest request, Func<string, int, int, RgbaImage> source)
    {
        var image = request.IsWhole
            ? Rasterizer.RenderInBands(ArtKit.Draw(request.Art, request.Width, request.Height, request.Tile), request.Width, request.Height, PaintingCores.AtOnce)
            : source(request.Art, request.SourceWidth, request.SourceHeight).Crop(
                (int)MathF.Round(request.Region.X * request.SourceWidth), (int)MathF.Round(request.Region.Y * request.SourceHeight),
                request.Width, request.Height);
        return request.Look switch
        {
            ArtLook.Silhouette when request.OutlineQuarters > 0 => Grown(image, request.OutlinePixels),
            ArtLook.Silhouette => Silhouette(image),
            ArtLook.Greyed => Greyed(image),
            _ => image,
        };
    }

    public static RgbaImage Render(string art, int width, int height)
        => Rasterizer.RenderInBands(ArtKit.Draw(art, width, height), width, height, PaintingCores.AtOnce);

    /// <summary>White in the picture's shape (premultiplied: every channel equals the coverage), to be tinted.</summary>
    private static RgbaImage Silhouette(RgbaImage image)
    {
        var p = (byte[])image.Pixels.Clone();
        for (int i = 0; i < p.Length; i += 4) p[i] = p[i + 1] = p[i + 2] = p[i + 3];
        return new RgbaImage(image.Width, image.Height, p);
    }

    /// <summary>The picture's silhouette grown by an outline's width, in a picture larger by the outline's margin all round.</summary>
    private static RgbaImage Grown(RgbaImage image, float radius)
    {
        var coverage = new byte[image.Width * image.Height];
        for (int i = 0; i < coverage.Length; i++) coverage[i] = image.Pixels[i * 4 + 3];
        var grown = CoverageSpread.Spread(coverage, image.Width, image.Height, radius);
        int m = CoverageSpread.Margin(radius);
        var p = new byte[grown.Length * 4];
        for (int i = 0; i < grown.Length; i++) p[i * 4] = p[i * 4 + 1] = p[i * 4 + 2] = p[i * 4 + 3] = grown[i];
        return new RgbaImage(image.Width + 2 * m, image.Height + 2 * m, p);
    }

    /// <summary>The picture without its colours, lightened a little, as a switched-off button looks.</summary>
    private static RgbaImage Greyed(RgbaImage image)
    {
        var p = (byte[])image.Pixels.Clone();
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3];
            float grey = 0.299f * p[i] + 0.587f * p[i + 1] + 0.114f * p[i + 2];
            // Premultiplied: lighten toward the pixel's own opacity, not toward 255.
            byte v = (byte)Math.Clamp(grey * 0.75f + a * 0.12f, 0, a);
            p[i] = p[i + 1] = p[i + 2] = v;
        }
        return new RgbaImage(image.Width, image.Height, p);
    }
}
