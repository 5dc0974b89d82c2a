namespace Tamko.Art;

/// <summary>A pixel buffer: premultiplied RGBA bytes, 4 per pixel, rows top to bottom.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>The premultiplied (R, G, B, A) bytes of one pixel.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var o = (y * Width + x) * 4;
            return (Pixels[o], Pixels[o + 1], Pixels[o + 2], Pixels[o + 3]);
        }
    }

    /// <summary>Whether every pixel is wholly opaque (drawn, it hides whatever lies under it).</summary>
    public bool IsOpaque()
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        // The alpha byte is the high byte of each little-endian RGBA pixel.
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        int i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            var mask = new System.Numerics.Vector<uint>(alpha);
            int step = System.Numerics.Vector<uint>.Count;
            for (; i + step <= pixels.Length; i += step)
            {
                if (!System.Numerics.Vector.EqualsAll(new System.Numerics.Vector<uint>(pixels.Slice(i, step)) & mask, mask))
                {
                    return false;
                }
            }
        }

        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Copies a rectangle out of the image; parts outside the image come out transparent.</summary>
    public RgbaImage Crop(int x, int y, int width, int height)
    {
        var result = new RgbaImage(width, height);
        var x0 = Math.Max(x, 0);
        var x1 = Math.Min(x + width, Width);
        if (x1 <= x0)
        {
            return result;
        }

        for (var row = Math.Max(y, 0); row < Math.Min(y + height, Height); row++)
        {
            Array.Copy(Pixels, (row * Width + x0) * 4, result.Pixels, ((row - y) * width + (x0 - x)) * 4, (x1 - x0) * 4);
        }

        return result;
    }
}
