/*
 * Compares a font from FontLibrary.Make with the one Raylib.LoadFontEx loads from the same file at
 * the same size, letter by letter, and checks which ready size TryNearest picks. The first test
 * makes the font inside Task.Run and hands it to SameAsLoaded, which compares and then frees both
 * fonts.
 */
using Raylib_cs;
using Tamko.Desktop.Fonts;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A font size made off the drawing thread has the letters raylib's own loading gives: the same places in the
/// texture, the same offsets and advances, the same pixels of every letter. Neither needs a window.
/// </summary>
public sealed class FontMakingTests
{
    [Theory]
    [InlineData("TamkoPrint-Bold.ttf", 23)]
    [InlineData("TamkoPrint-Regular.ttf", 92)]
    [InlineData("NotoSansCJKjp-Regular.ttf", 40)]
    public async Task A_size_made_on_a_worker_has_the_letters_raylib_loads(string file, int size)
    {
        using var fonts = new FontLibrary();
        var made = await Task.Run(() => fonts.Make(file, size));
        SameAsLoaded(file, size, made);
    }

    [Theory]
    [InlineData(40, 42)]
    [InlineData(50, 42)]
    [InlineData(20, 23)]
    [InlineData(8, 23)]
    public void A_size_not_made_yet_is_stood_in_for_by_the_nearest_larger_size_of_its_file_else_the_nearest_smaller(int wanted, int expected)
    {
        // Unsorted, and with sizes of another file that would win if the file name were ignored:
        // for 40, b.ttf has 41 but the answer is 42; for 50, b.ttf has 60 but a.ttf has nothing
        // larger, so its 42 is taken.
        var made = new[] { ("a.ttf", 23), ("a.ttf", 35), ("a.ttf", 42), ("a.ttf", 30), ("b.ttf", 41), ("b.ttf", 60) };

        Assert.True(FontLibrary.TryNearest(made, "a.ttf", wanted, out var nearest));
        Assert.Equal(expected, nearest);
        Assert.False(FontLibrary.TryNearest(made, "c.ttf", wanted, out _));
    }

    /// <summary>
    /// Takes over the made font: it is unloaded here, even when a comparison fails, so the caller
    /// must not use it afterwards.
    /// </summary>
    private static unsafe void SameAsLoaded(string file, int size, MadeFont made)
    {
        // Letters are compared by index below, so this sorted order has to be the order Make uses
        // as well.
        var codePoints = FontFile.Load(Path.Combine(FontCatalog.FontFolder, file)).CodePoints.Order().ToArray();
        var loaded = Raylib.LoadFontEx(Path.Combine(FontCatalog.FontFolder, file), size, codePoints, codePoints.Length);
        try
        {
            Assert.Equal(loaded.BaseSize, made.Font.BaseSize);
            Assert.Equal(loaded.GlyphCount, made.Font.GlyphCount);
            Assert.Equal(loaded.GlyphPadding, made.Font.GlyphPadding);
            for (int i = 0; i < loaded.GlyphCount; i++)
            {
                GlyphInfo a = loaded.Glyphs[i], b = made.Font.Glyphs[i];
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal(loaded.Recs[i], made.Font.Recs[i]);
                Assert.Equal((a.Image.Width, a.Image.Height, a.Image.Format), (b.Image.Width, b.Image.Height, b.Image.Format));
                // Counts two bytes a pixel, which holds only while the letter images have a
                // two-byte format. Size and format were just found equal, so one length fits both
                // spans.
                int bytes = a.Image.Width * a.Image.Height * 2;
                Assert.True(new ReadOnlySpan<byte>(a.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, bytes)),
                    $"letter {a.Value} of {file} at {size} px differs");
            }
            Assert.True(made.Atlas.Width > 0 && made.Atlas.Height > 0);
        }
        finally
        {
            Raylib.UnloadImage(made.Atlas);
            Raylib.UnloadFont(made.Font);
            Raylib.UnloadFont(loaded);
        }
    }
}
