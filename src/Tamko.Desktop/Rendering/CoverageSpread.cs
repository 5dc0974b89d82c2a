namespace Tamko.Desktop.Rendering;

/// <summary>
/// Grows a shape's coverage (one byte a pixel) by a radius, round at the corners, with a soft one-pixel edge:
/// an outline baked into a picture instead of drawing it many times, shifted, around the original. Uses the
/// exact distance of every pixel to the shape (a separable squared-distance transform), so it costs the same
/// for any radius.
/// </summary>
public static class CoverageSpread
{
    /// <summary>Pixels of coverage at or above this count as inside the shape.</summary>
    private const byte Inside = 128;

    /// <summary>How far a spread of <paramref name="radius"/> reaches past the shape, in whole pixels.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(Math.Max(0f, radius)) + 1;

    /// <summary>
    /// The coverage grown by <paramref name="radius"/> pixels, in a buffer <see cref="Margin"/> pixels larger on
    /// every side (its width is <paramref name="width"/> + 2 margins). The shape itself keeps its own soft edge.
    /// </summary>
    public static byte[] Spread(ReadOnlySpan<byte> coverage, int width, int height, float radius)
    {
        int m = Margin(radius);
        int w = width + 2 * m, h = height + 2 * m;
        var distance = Distances(coverage, width, height, m);
        var result = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float grown = Math.Clamp(radius + 0.5f - distance[y * w + x], 0f, 1f) * 255f;
                int sx = x - m, sy = y - m;
                byte own = sx >= 0 && sy >= 0 && sx < width && sy < height ? coverage[sy * width + sx] : (byte)0;
                result[y * w + x] = (byte)Math.Max(own, (int)MathF.Round(grown));
            }
        return result;
    }

    /// <summary>
    /// Every pixel's distance to the shape's edge (0 inside), in a buffer <paramref name="margin"/> pixels larger
    /// than the shape's on every side. The edge is taken half a pixel out from the centres of the pixels inside.
    /// </summary>
    public static float[] Distances(ReadOnlySpan<byte> coverage, int width, int height, int margin)
    {
        int m = margin;
        int w = width + 2 * m, h = height + 2 * m;
        var distance = new float[w * h];
        // Farther than any two pixels are apart, and still exact in floats.
        float far = (float)(w + h) * (w + h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = x - m, sy = y - m;
                bool inside = sx >= 0 && sy >= 0 && sx < width && sy < height && coverage[sy * width + sx] >= Inside;
                distance[y * w + x] = inside ? 0f : far;
            }
        int longest = Math.Max(w, h);
        var f = new float[longest];
        var d = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = distance[y * w + x];
            Transform(f, d, v, z, h);
            for (int y = 0; y < h; y++) distance[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            Array.Copy(distance, y * w, f, 0, w);
            Transform(f, d, v, z, w);
            Array.Copy(d, 0, distance, y * w, w);
        }
        for (int i = 0; i < distance.Length; i++) distance[i] = distance[i] > 0 ? MathF.Sqrt(distance[i]) - 0.5f : 0f;
        return distance;
    }

    /// <summary>The squared distance of every point of a line to the nearest point where <paramref name="f"/> is 0 (Felzenszwalb and Huttenlocher).</summary>
    private static void Transform(float[] f, float[] d, int[] v, float[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, v[k], q);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, v[k], q);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int p, int q) => ((f[q] + q * (float)q) - (f[p] + p * (float)p)) / (2f * (q - p));
}
