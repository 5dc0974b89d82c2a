/*
 * Guards the Windows icon in two ways: the committed tamko.ico must match what
 * DesktopInstaller.WindowsIcon paints now, and the painted file's directory must describe its
 * contents exactly. The first test compares decoded pixels through Pixels, so a different
 * compression of the same picture does not fail it. The second walks the raw bytes, carrying the
 * expected start of each picture along to the end of the file.
 */
using System.Buffers.Binary;
using Tamko.Desktop.Install;

namespace Tamko.Desktop.Tests;

/// <summary>The Windows program's icon file, kept in git beside the program's project, is the game's icon art at every size.</summary>
public class WindowsIconTests
{
    [Fact]
    public void The_committed_icon_file_is_the_icon_art_as_it_is_painted_now()
    {
        // Read from the source tree, not the build output, so the file under test is the one in
        // git.
        var committed = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "src", "Tamko.Desktop", "tamko.ico"));
        var painted = DesktopInstaller.WindowsIcon();
        // Alike to a step or two of each channel, so a last bit that another processor rounds otherwise does not count.
        var (a, b) = (Pixels(committed), Pixels(painted));
        Assert.Equal(b.Count, a.Count);
        for (int i = 0; i < a.Count; i++)
        {
            // Equal lengths are checked first because the loop below indexes both arrays with the
            // same position.
            Assert.Equal(b[i].Length, a[i].Length);
            int worst = 0;
            for (int p = 0; p < a[i].Length; p++) worst = Math.Max(worst, Math.Abs(a[i][p] - b[i][p]));
            Assert.True(worst <= 2, $"picture {i} of src/Tamko.Desktop/tamko.ico differs from the icon art by {worst}: dotnet run --project tools/PackageFiles -- ico src/Tamko.Desktop/tamko.ico");
        }
    }

    /// <summary>Each picture's pixel bytes: a bitmap's colours and mask as stored, a PNG's rows unpacked (written unfiltered).</summary>
    private static List<byte[]> Pixels(byte[] icon)
    {
        var pictures = new List<byte[]>();
        // The 6-byte icon header holds the picture count at byte 4; 16-byte entries follow, each
        // with its picture's length at byte 8 and its offset at byte 12.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var entry = icon.AsSpan(6 + 16 * i, 16);
            var picture = icon.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            // A PNG starts with byte 137, while a bitmap header starts with its own size, 40, so
            // one byte tells them apart. Those 40 header bytes are left out of the comparison.
            if (picture[0] != 137)
            {
                pictures.Add(picture[40..].ToArray());
                continue;
            }
            using var data = new MemoryStream();
            // Chunks start after the 8-byte signature. Each has a big-endian length, a 4-byte
            // type, its data and a 4-byte checksum, hence the step of 12 + length. The IDAT parts
            // are joined before unpacking because they form one zlib stream.
            for (int at = 8; at < picture.Length;)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(picture[at..]);
                if (picture.Slice(at + 4, 4).SequenceEqual("IDAT"u8)) data.Write(picture.Slice(at + 8, length));
                at += 12 + length;
            }
            data.Position = 0;
            using var rows = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            rows.CopyTo(unpacked);
            pictures.Add(unpacked.ToArray());
        }
        return pictures;
    }

    [Fact]
    public void Each_size_is_listed_and_stored_where_the_list_says()
    {
        var icon = DesktopInstaller.WindowsIcon();
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(4));
        Assert.Equal(DesktopInstaller.WindowsIconSizes.Count, count);
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = icon.AsSpan(6 + 16 * i, 16);
            int size = DesktopInstaller.WindowsIconSizes[i];
            // The directory has one byte for each side, so 256 is stored as 0.
            Assert.Equal(size % 256, entry[0]);
            Assert.Equal(size % 256, entry[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Each picture must begin where the one before it ended, the first right after the
            // directory, so gaps and overlaps both fail.
            Assert.Equal(end, offset);
            var picture = icon.AsSpan(offset, length);
            if (size >= 256)
            {
                Assert.True(picture[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"the {size}-pixel picture is not a PNG");
            }
            else
            {
                // A bitmap header, twice as tall for its mask, 32 bits a pixel, then the colours and the mask.
                Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(picture));
                Assert.Equal(size, BinaryPrimitives.ReadInt32LittleEndian(picture[4..]));
                Assert.Equal(2 * size, BinaryPrimitives.ReadInt32LittleEndian(picture[8..]));
                Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(picture[14..]));
                // The mask has one bit a pixel, its rows padded to 4 bytes. For 48 pixels a row
                // takes (48 + 31) / 32 * 4 = 8 bytes, so the length is 40 + 9216 + 384 = 9640.
                Assert.Equal(40 + size * size * 4 + (size + 31) / 32 * 4 * size, length);
            }
            end = offset + length;
        }
        Assert.Equal(icon.Length, end);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the first one holding Tamko.sln, so the working
        // directory does not matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tamko.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException($"no folder above {AppContext.BaseDirectory} holds Tamko.sln");
    }
}
