/*
 * Checks PNG output byte by byte against the file format, using its own checksum and the library's
 * inflater instead of a matching reader, and checks that writing to disk gives the same bytes as
 * encoding in memory.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tamko.Art.Tests;

public class PngWriterTests
{
    [Fact]
    public void EncodesSignatureHeaderAndStraightAlphaRows()
    {
        var picture = new Picture().Fill(VectorPath.Rect(0, 0, 7, 3), Rgba.Hex("#FF8000").WithAlpha(0.5f));
        var png = PngWriter.Encode(Rasterizer.Render(picture, 7, 3));

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // A chunk is a length, a four-letter type, the data and a checksum. The header's 13 data
        // bytes therefore sit at 16 to 28 and its checksum at 29.
        Assert.Equal(13, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(8)));
        Assert.Equal("IHDR"u8.ToArray(), png[12..16]);
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, png[24..29]);
        // The checksum covers the type and the data but not the length, hence the start at 12.
        Assert.Equal(Crc32(png[12..29]), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(29)));

        var idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT"u8.ToArray(), png[37..41]);
        using var inflate = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var rows = raw.ToArray();
        // Only the first data chunk is inflated, so it must hold the whole picture: 3 rows of 29
        // bytes, 87 in all.
        Assert.Equal(3 * (1 + 7 * 4), rows.Length);
        // Each row: filter byte 0, then un-premultiplied orange at half alpha.
        Assert.Equal(new byte[] { 0, 255, 128, 0, 128 }, rows[..5]);
        Assert.Equal("IEND"u8.ToArray(), png[^8..^4]);
    }

    [Fact]
    public void WritesAFile()
    {
        // The random name keeps test runs at the same time from sharing a file.
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"tamko-art-{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Write(new RgbaImage(5, 4), path);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(PngWriter.Encode(new RgbaImage(5, 4)), bytes);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it, lowest bit first, with all bits inverted at the start and the
    /// end.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
