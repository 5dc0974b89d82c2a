/*
 * Checks which font file NameFaces picks to draw a child's name, and which letters that choice
 * carries. The expected order runs from the interface's own bold face, through the game's full
 * print face, to a face of the system, and ends in null when none of them has the whole name. Most
 * tests go through Chosen, which asks for a file and then reads the answer back into a path and
 * letters. The last test leaves NameFaces aside and takes one face out of a font collection with
 * FontFile.
 */
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Tests;

public class NameFacesTests
{
    private static readonly bool HasCjkFace = File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc");

    /// <summary>
    /// A file that TryRead does not take apart comes back with a null path and no letters, so tests
    /// of the plain interface face look at File alone.
    /// </summary>
    private static (string? File, string? Path, int[] Letters) Chosen(string name, int language)
    {
        var file = new NameFaces(FontCatalog.FontFolder).FileFor(name, language, bold: true);
        return file != null && NameFaces.TryRead(file, out var path, out _, out var letters) ? (file, path, letters) : (file, null, []);
    }

    [Theory]
    [InlineData("MIA", 0)]
    [InlineData("Zoë Çağrı", 1)]
    [InlineData("Jürgen", 2)]
    [InlineData("Маша", 4)]
    [InlineData("さくら", 7)]
    public void A_name_the_interfaces_face_draws_is_drawn_with_it(string name, int language)
        => Assert.Equal(FontCatalog.BoldFontFor(language), Chosen(name, language).File);

    [Theory]
    [InlineData("Ștefan", 0)] // Romanian S with a comma
    [InlineData("Zoë", 7)] // a Latin name in a Japanese game
    [InlineData("Ԁима", 4)] // a Komi letter
    public void A_latin_or_cyrillic_name_beyond_the_interfaces_face_is_drawn_with_the_full_print_face_made_of_its_letters_only(string name, int language)
    {
        var (_, path, letters) = Chosen(name, language);
        Assert.Equal(Path.Combine(FontCatalog.FontFolder, FontCatalog.NamePrint), path);
        // Space and '|' are expected besides the name's own letters, each code point once and in
        // rising order: "Zoë" gives 32, 90, 111, 124, 235.
        Assert.Equal(name.EnumerateRunes().Select(r => r.Value).Append(' ').Append('|').Distinct().Order(), letters);
    }

    [Theory]
    [InlineData("小明", 0)]
    [InlineData("さくら", 1)]
    [InlineData("陈小明", 7)]
    public void A_chinese_or_japanese_name_is_drawn_with_the_systems_face_made_of_its_letters_only(string name, int language)
    {
        // A missing package fails the test instead of skipping it, so a machine without the face
        // cannot pass unnoticed.
        if (!HasCjkFace) Assert.Fail("fonts-noto-cjk is not installed (apt-get install -y fonts-noto-cjk)");
        var (_, path, letters) = Chosen(name, language);
        Assert.NotNull(path);
        Assert.True(Path.IsPathFullyQualified(path));
        Assert.Equal(name.EnumerateRunes().Select(r => r.Value).Append(' ').Append('|').Distinct().Order(), letters);
    }

    /// <summary>
    /// One missing letter is enough to refuse the name: "Mia𒀀" gives null although its first three
    /// letters can be drawn.
    /// </summary>
    [Theory]
    [InlineData("𒀀𒀁")] // cuneiform, in no face of the game's and none a system has for children
    [InlineData("Mia𒀀")]
    public void A_name_no_face_draws_whole_is_not_drawn(string name) => Assert.Null(Chosen(name, 0).File);

    [Theory]
    [InlineData("Ștefan", true)]
    [InlineData("Ԁима", true)]
    [InlineData("小明", false)]
    [InlineData("Mia𐌀", false)] // Old Italic, which only a system face has
    public void Without_fontconfig_the_game_draws_every_latin_and_cyrillic_name_itself_and_no_other(string name, bool drawn)
    {
        // No program exists at this path, so the system's faces cannot be found and only the
        // game's own remain.
        var faces = new NameFaces(FontCatalog.FontFolder, new SystemFonts("/nonexistent/fc-match"));
        Assert.Equal(drawn, faces.FileFor(name, 0, bold: true) != null);
    }

    [Fact]
    public void A_face_of_a_collection_is_read_and_handed_to_raylib_as_a_single_font()
    {
        if (!HasCjkFace) Assert.Fail("fonts-noto-cjk is not installed (apt-get install -y fonts-noto-cjk)");
        const string collection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
        var face = FontFile.LoadFace(collection, 2);
        Assert.True(face.HasGlyph('明') && face.HasGlyph('さ'));
        var single = FontFile.SingleFace(File.ReadAllBytes(collection), collection, 2);
        // A fresh Guid in the name keeps runs at the same time from writing over each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"tamko-face-{Guid.NewGuid():N}.otf");
        File.WriteAllBytes(path, single);
        try
        {
            // Both sides are sorted because only the set of letters must survive the extraction,
            // not the order they are listed in.
            Assert.Equal(face.CodePoints.Order(), FontFile.Load(path).CodePoints.Order());
        }
        finally
        {
            File.Delete(path);
        }
        // An index past the collection's last face must be refused, not answered with another
        // face.
        Assert.Throws<InvalidDataException>(() => FontFile.LoadFace(collection, 99));
    }
}
