using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// Renders pictures on the CPU into premultiplied RGBA. Anti-aliased by area coverage
/// (16 sample lines per pixel row, exact along each line). Holds no shared state, so several
/// pictures may be rendered on different threads at once.
/// </summary>
public static class Rasterizer
{
    /// <summary>A large picture is painted in bands of about this many pixels, side by side.</summary>
    public const int BandPixels = 65536;

    public static RgbaImage Render(Picture picture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new RgbaImage(width, height, RenderRows(picture, width, 0, height));
    }

    /// <summary>
    /// Renders the picture as <see cref="Render"/> does, in horizontal bands of about <see cref="BandPixels"/>
    /// pixels painted at once on the thread pool, at most <paramref name="most"/> of them: a large picture is then
    /// ready in a fraction of the time one thread takes. Every band is the same rows of the whole picture.
    /// </summary>
    public static RgbaImage RenderInBands(Picture picture, int width, int height, int most)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int bands = Math.Clamp((int)((long)width * height / BandPixels), 1, Math.Clamp(most, 1, height));
        if (bands == 1)
        {
            return Render(picture, width, height);
        }

        var bytes = new byte[width * height * 4];
        Parallel.For(0, bands, band =>
        {
            int top = height * band / bands, bottom = height * (band + 1) / bands;
            var rows = RenderRows(picture, width, top, bottom - top);
            Buffer.BlockCopy(rows, 0, bytes, top * width * 4, rows.Length);
        });
        return new RgbaImage(width, height, bytes);
    }

    /// <summary>Rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of the picture, as premultiplied bytes.</summary>
    private static byte[] RenderRows(Picture picture, int width, int top, int rows)
    {
        var canvas = new float[width * rows * 4];
        var scanner = new CoverageScanner(width, rows);
        var shade = new float[width * 4];
        // The band's first row is the canvas's row 0: every shape moves up by the rows above it.
        var up = Matrix3x2.CreateTranslation(0, -top);
        var masks = new Dictionary<Clip, float[]>(ReferenceEqualityComparer.Instance);

        foreach (var original in picture.Shapes)
        {
            var shape = top == 0 ? original : original with { Transform = original.Transform * up };
            if (shape.Opacity <= 0f || !Matrix3x2.Invert(shape.Transform, out var deviceToLocal))
            {
                continue;
            }

            var contours = Flattener.Flatten(shape.Path, shape.Transform);
            if (contours.Count == 0)
            {
                continue;
            }

            var mask = shape.Clip is null ? null : Mask(shape.Clip, up, scanner, width, rows, masks);
            if (shape.Fill is { } fill)
            {
                var polygons = contours.Where(c => c.Points.Count > 2).Select(c => (IReadOnlyList<Vector2>)c.Points);
                Composite(scanner, polygons, fill, shape.Opacity, mask, deviceToLocal, canvas, width, shade);
            }

            if (shape.Stroke is { } stroke)
            {
                var scale = MathF.Sqrt(MathF.Abs(shape.Transform.GetDeterminant()));
                var pieces = Stroker.Stroke(contours, stroke.Width * scale, stroke.Dash * scale, stroke.Gap * scale);
                Composite(scanner, pieces, stroke.Paint, shape.Opacity, mask, deviceToLocal, canvas, width, shade);
            }
        }

        return ToBytes(canvas);
    }

    /// <summary>How much of each pixel of the rows lies inside the clip (and the clips around it), made once a render.</summary>
    private static float[] Mask(Clip clip, Matrix3x2 up, CoverageScanner scanner, int width, int rows, Dictionary<Clip, float[]> masks)
    {
        if (masks.TryGetValue(clip, out var made))
        {
            return made;
        }

        var outer = clip.Outer is null ? null : Mask(clip.Outer, up, scanner, width, rows, masks);
        var mask = new float[width * rows];
        var polygons = Flattener.Flatten(clip.Path, clip.Transform * up)
            .Where(c => c.Points.Count > 2)
            .Select(c => (IReadOnlyList<Vector2>)c.Points);
        scanner.Scan(polygons, (y, x0, x1, coverage) =>
        {
            var o = y * width + x0;
            for (var i = 0; i < x1 - x0; i++)
            {
                mask[o + i] = Math.Min(1f, coverage[i]) * (outer is null ? 1f : outer[o + i]);
            }
        });
        masks[clip] = mask;
        return mask;
    }

    private static void Composite(
        CoverageScanner scanner,
        IEnumerable<IReadOnlyList<Vector2>> polygons,
        Paint paint,
        float opacity,
        float[]? mask,
        Matrix3x2 deviceToLocal,
        float[] canvas,
        int width,
        float[] shade)
    {
        scanner.Scan(polygons, (y, x0, x1, coverage) =>
        {
            var count = x1 - x0;
            paint.Shade(deviceToLocal, y, x0, count, shade);
            var o = (y * width + x0) * 4;
            var m = y * width + x0;
            for (var i = 0; i < count; i++, o += 4)
            {
                var c = coverage[i] * opacity * (mask is null ? 1f : mask[m + i]);
                if (c <= 0f)
                {
                    continue;
                }

                var s = i * 4;
                if (c >= 1f && shade[s + 3] >= 1f)
                {
                    canvas[o] = shade[s];
                    canvas[o + 1] = shade[s + 1];
                    canvas[o + 2] = shade[s + 2];
                    canvas[o + 3] = 1f;
                    continue;
                }

                var a = shade[s + 3] * c;
                var keep = 1f - a;
                canvas[o] = shade[s] * c + canvas[o] * keep;
                canvas[o + 1] = shade[s + 1] * c + canvas[o + 1] * keep;
                canvas[o + 2] = shade[s + 2] * c + canvas[o + 2] * keep;
                canvas[o + 3] = a + canvas[o + 3] * keep;
            }
        });
    }

    private static byte[] ToBytes(float[] canvas)
    {
        var bytes = new byte[canvas.Length];
        for (var i = 0; i < canvas.Length; i += 4)
        {
            var a = Math.Clamp(canvas[i + 3], 0f, 1f);
            // Adding 0.5 before the cast, which cuts off fractions, rounds to nearest: 0.5 becomes
            // 128.
            var alpha = (byte)(a * 255f + 0.5f);
            bytes[i + 3] = alpha;
            // Channels never exceed alpha, or premultiplied blending would brighten edges.
            bytes[i] = Math.Min(alpha, (byte)(Math.Clamp(canvas[i], 0f, a) * 255f + 0.5f));
            bytes[i + 1] = Math.Min(alpha, (byte)(Math.Clamp(canvas[i + 1], 0f, a) * 255f + 0.5f));
            bytes[i + 2] = Math.Min(alpha, (byte)(Math.Clamp(canvas[i + 2], 0f, a) * 255f + 0.5f));
        }

        return bytes;
    }
}
