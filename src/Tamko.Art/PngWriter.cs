/*
 * Turns an image with premultiplied colour into the bytes of a PNG. Encode writes the signature
 * and then the header, pixel data and end chunks, in the order the format demands. Compress
 * converts and deflates the rows, and WriteChunk wraps each block with its length and checksum.
 * The static tables are filled once and then just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamko.Art;

/// <summary>Writes images as 8-bit RGBA PNG files (straight alpha, as the format requires).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// The image is encoded before the file is touched, so a null image throws without changing an
    /// existing file; otherwise that file is replaced.
    /// </summary>
    public static void Write(RgbaImage image, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        File.WriteAllBytes(path, Encode(image));
    }

    public static byte[] Encode(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 stay 0: standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(RgbaImage image)
    {
        var stride = image.Width * 4;
        var row = new byte[stride + 1]; // leading 0: no row filter
        using var compressed = new MemoryStream();
        // This inner block must end before ToArray, because disposing the stream writes the last
        // compressed bytes and its checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var src = y * stride;
                for (var x = 0; x < stride; x += 4)
                {
                    var a = image.Pixels[src + x + 3];
                    row[x + 4] = a;
                    for (var c = 0; c < 3; c++)
                    {
                        var v = image.Pixels[src + x + c];
                        // Undoes the premultiplication, rounding to nearest: v = 64 at a = 128
                        // gives (16320 + 64) / 128 = 128. Full transparency would divide by zero,
                        // so it gives 0, and the cap stops a channel above its alpha from wrapping
                        // round in the cast.
                        row[x + 1 + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, (v * 255 + a / 2) / a);
                    }
                }

                zlib.Write(row);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. Chaining the two calls gives the
        // same result as one pass over both arrays joined.
        var crc = UpdateCrc(UpdateCrc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint UpdateCrc(uint crc, byte[] data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // The polynomial is in its bit-reversed form, which is why bits leave on the
                // right; UpdateCrc shifts the same way and depends on it.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
