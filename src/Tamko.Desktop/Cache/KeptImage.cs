using System.Buffers.Binary;
using Tamko.Art;

namespace Tamko.Desktop.Cache;

/// <summary>A picture as the caches keep it on disk: its width and height (little-endian), then its RGBA bytes.</summary>
internal static class KeptImage
{
    private const int Header = 8;

    public static byte[] Pack(RgbaImage image)
    {
        var data = new byte[Header + image.Pixels.Length];
        BinaryPrimitives.WriteInt32LittleEndian(data, image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), image.Height);
        image.Pixels.CopyTo(data, Header);
        return data;
    }

    /// <summary>The picture the bytes hold, or null when they hold none whole (short, or sizes that do not match).</summary>
    public static RgbaImage? Unpack(byte[]? data)
    {
        if (data is not { Length: >= Header }) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(data), h = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4));
        if (w <= 0 || h <= 0 || (long)w * h * 4 != data.Length - Header) return null;
        return new RgbaImage(w, h, data[Header..]);
    }
}
