/*
 * Checks that FontFile reads from a font's cmap table which characters it has, and that a file it
 * can't use is refused with a message naming the file and the fault. Most fonts are built in
 * memory by TestFontBuilder, so each mapping and each kind of damage is chosen exactly; the broken
 * ones go through a temporary file because Load takes a path. The last test reads real fonts from
 * FontCatalog.FontFolder and needs them to be there.
 */
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Tests;

public sealed class FontFileTests
{
    // A font whose Unicode maps hold: A-C by delta; U+0100-U+0103 through the
    // glyph id array with U+0101 left on glyph 0; a space mapped to glyph 0 by
    // its delta; three emoji in format 12 and a digit mapped to glyph 0 there.
    // The symbol subtable (3, 0) maps U+F041, which is not a character.
    private static readonly byte[] MixedFont = TestFontBuilder.Font(
        TestFontBuilder.TrueType,
        ("cmap", TestFontBuilder.Cmap(
            (3, 0, TestFontBuilder.Format4((0xF041, 0xF041, 1, null))),
            (3, 1, TestFontBuilder.Format4(
                (0x20, 0x20, -0x20, null),
                (0x41, 0x43, -0x40, null),
                (0x100, 0x103, 0, [5, 0, 7, 8]))),
            (3, 10, TestFontBuilder.Format12((0x30, 0x30, 0), (0x1F600, 0x1F602, 10))))));

    /// <summary>
    /// The rows sit on the edges of the maps: 0x43 ends its range and 0x44 is one past it, as
    /// 0x1F603 is for the emoji. Glyph 0 counts as no glyph: 0x20 with delta -0x20 gives 0, while
    /// 0x41 with delta -0x40 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0x41, true)]
    [InlineData(0x43, true)]
    [InlineData(0x44, false)]
    [InlineData(0x20, false)]
    [InlineData(0x100, true)]
    [InlineData(0x101, false)]
    [InlineData(0x103, true)]
    [InlineData(0x1F601, true)]
    [InlineData(0x1F603, false)]
    [InlineData(0x30, false)]
    [InlineData(0xF041, false)]
    public void HasGlyphFollowsTheUnicodeCharacterMaps(int codePoint, bool expected)
    {
        var font = FontFile.FromBytes(MixedFont, "mixed");

        Assert.Equal(expected, font.HasGlyph(codePoint));
    }

    [Fact]
    public void CodePointsAreTheUnionOfFormat4AndFormat12()
    {
        var font = FontFile.FromBytes(MixedFont, "mixed");

        // Sorted first, so the test asks nothing of the order of CodePoints. 0x20, 0x30 and 0x101
        // are named by the maps but lead to glyph 0, so they must be missing here too.
        Assert.Equal([0x41, 0x42, 0x43, 0x100, 0x102, 0x103, 0x1F600, 0x1F601, 0x1F602], font.CodePoints.Order());
    }

    public static TheoryData<byte[], string> BrokenFiles
    {
        get
        {
            // Sound maps, one per format, to be cut short below. With one subtable, 12 bytes of
            // cmap header and record come first, so 20 bytes end inside the format 4 header and 30
            // bytes end inside the first format 12 group.
            var format4Map = TestFontBuilder.Cmap((3, 1, TestFontBuilder.Format4((0x41, 0x43, -0x40, null))));
            var format12Map = TestFontBuilder.Cmap((0, 4, TestFontBuilder.Format12((0x41, 0x43, 1))));
            return new()
            {
                { [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13], "is not a TrueType or OpenType font: it starts with bytes 89504E47" },
                { [0x00, 0x01], "is not a TrueType or OpenType font: it is only 2 bytes long" },
                { TestFontBuilder.Font(0x74746366), "is a font collection" },
                { TestFontBuilder.Font(TestFontBuilder.TrueType, ("head", new byte[54])), "has no 'cmap' table" },
                { TestFontBuilder.Font(TestFontBuilder.TrueType, ("cmap", format4Map[..20])), "is a damaged font file" },
                { TestFontBuilder.Font(TestFontBuilder.TrueType, ("cmap", format12Map[..30])), "is a damaged font file" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void LoadNamesTheFileAndWhatIsWrongWithIt(byte[] contents, string expectedMessage)
    {
        // A name of its own for each row, so that runs don't meet in the shared temporary folder.
        var path = Path.Combine(Path.GetTempPath(), $"tamko-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, contents);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => FontFile.Load(path));

            Assert.Contains($"'{path}'", error.Message, StringComparison.Ordinal);
            Assert.Contains(expectedMessage, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ShippedFontsHaveOnlyTheirOwnScripts()
    {
        var latin = FontFile.Load(Path.Combine(FontCatalog.FontFolder, FontCatalog.RegularFontFor(1)));
        var japanese = FontFile.Load(Path.Combine(FontCatalog.FontFolder, FontCatalog.RegularFontFor(7)));

        // Both answers are asked of both fonts: a reader that said yes to everything, or no to
        // everything, would pass half of these lines.
        Assert.True(latin.HasGlyph('ğ'));
        Assert.False(latin.HasGlyph('か'));
        Assert.True(japanese.HasGlyph('か'));
        Assert.False(japanese.HasGlyph('ğ'));
    }
}
