using System.Buffers.Binary;

namespace Tamko.Art;

/// <summary>
/// Writes a Windows icon file holding one picture per size: the 256-pixel one as PNG (as Windows keeps its large
/// icons), the smaller ones as 32-bit bitmaps with their transparency mask, which every part of Windows reads.
/// </summary>
public static class IcoWriter
{
    /// <summary>The size from which a picture is stored as PNG.</summary>
    public const int PngFrom = 256;

    private const int DirectorySize = 6;
    private const int EntrySize = 16;
    private const int BitmapHeaderSize = 40;

    /// <param name="images">Square pictures of different sizes, from 1 to 256 pixels, smallest first as Windows lists them.</param>
    public static byte[] Encode(IReadOnlyList<RgbaImage> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (images.Count == 0) throw new ArgumentException("an icon needs at least one picture", nameof(images));
        var pictures = new List<byte[]>();
        foreach (var image in images)
        {
            if (image.Width != image.Height || image.Width > 256)
                throw new ArgumentException($"an icon's pictures are square and at most 256 pixels, not {image.Width} x {image.Height}", nameof(images));
            pictures.Add(image.Width >= PngFrom ? PngWriter.Encode(image) : Bitmap(image));
        }

        using var output = new MemoryStream();
        Span<byte> directory = stackalloc byte[DirectorySize];
        BinaryPrimitives.WriteUInt16LittleEndian(directory[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(directory[4..], (ushort)images.Count);
        output.Write(directory);
        int offset = DirectorySize + EntrySize * images.Count;
        Span<byte> entry = stackalloc byte[EntrySize];
        for (int i = 0; i < images.Count; i++)
        {
            entry.Clear();
            entry[0] = (byte)(images[i].Width % 256); // 0 stands for 256
            entry[1] = (byte)(images[i].Height % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            output.Write(entry);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures) output.Write(picture);
        return output.ToArray();
    }

    /// <summary>A bitmap as icons hold it: the header (twice the height, for the mask), BGRA rows bottom up, then the mask.</summary>
    private static byte[] Bitmap(RgbaImage image)
    {
        int size = image.Width;
        int maskStride = (size + 31) / 32 * 4;
        var bytes = new byte[BitmapHeaderSize + size * size * 4 + maskStride * size];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], size * size * 4 + maskStride * size);
        int colours = BitmapHeaderSize, mask = colours + size * size * 4;
        for (int row = 0; row < size; row++)
        {
            int y = size - 1 - row;
            for (int x = 0; x < size; x++)
            {
                int from = (y * size + x) * 4, to = colours + (row * size + x) * 4;
                byte a = image.Pixels[from + 3];
                // Straight alpha, as the format has it; the art is premultiplied.
                for (int c = 0; c < 3; c++)
                    bytes[to + 2 - c] = a == 0 ? (byte)0 : (byte)Math.Min(255, (image.Pixels[from + c] * 255 + a / 2) / a);
                bytes[to + 3] = a;
                if (a == 0) bytes[mask + row * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
            }
        }
        return bytes;
    }
}
