/*
 * Checks how text is broken into lines and shrunk to a rectangle, and how picture sizes are
 * rounded up to buckets. Measure replaces a real font, so widths can be worked out by hand: at
 * size 10, "ONE TWO" is six letters and a space, 65 wide. That fits the 75 allowed, while adding "
 * THREE" makes 120 and forces a break.
 */
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every character is as wide as the letter size, a space half of it.</summary>
    private static float Measure(string text, float size) => text.Sum(c => c == ' ' ? size / 2 : size);

    [Theory]
    [InlineData("ONE TWO THREE", false, new[] { "ONE TWO THREE" })]
    [InlineData("ONE TWO THREE", true, new[] { "ONE TWO", "THREE" })]
    [InlineData("A\nB C", false, new[] { "A", "B C" })]
    [InlineData("かぞえよう。たしざん", true, new[] { "かぞえよう。た", "しざん" })]
    [InlineData("LONGERTHANALINE x", true, new[] { "LONGERTHANALINE", "x" })]
    public void Lines_break_between_words_and_between_wide_characters(string text, bool wrap, string[] expected)
        => Assert.Equal(expected, TextLayout.Break(text, 10, 75, wrap, Measure));

    /// <summary>
    /// Five characters fill 50 of the 55 allowed, which would leave the full stop alone on the
    /// second line, so the break moves one character earlier.
    /// </summary>
    [Fact]
    public void Wide_punctuation_stays_with_the_character_before_it()
        => Assert.Equal(new[] { "ああああ", "あ。" }, TextLayout.Break("あああああ。", 10, 55, true, Measure));

    [Fact]
    public void Shrink_to_fit_makes_the_letters_small_enough_for_the_rectangle()
    {
        // Nine letters at size 50 are 450 wide. Filling 300 takes a size of about 33.3, and the
        // test accepts nothing at or below 30.
        var fit = TextLayout.Fit("SEVENTEEN", 50, 300, 100, wrap: false, shrinkToFit: true, Measure);
        Assert.True(Measure("SEVENTEEN", fit.Size) <= 300);
        Assert.True(fit.Size > 300 / 9f * 0.9f, $"shrunk too far, to {fit.Size}");
        Assert.Equal(50, TextLayout.Fit("SEVENTEEN", 50, 300, 100, wrap: false, shrinkToFit: false, Measure).Size);
    }

    [Fact]
    public void Wrapped_text_shrinks_until_all_its_lines_fit_the_height()
    {
        // At size 20 no two neighbouring words fit in 100, so six lines would need 120 even before
        // LineHeight, twice the height given.
        var fit = TextLayout.Fit("ONE TWO THREE FOUR FIVE SIX", 20, 100, 60, wrap: true, shrinkToFit: true, Measure);
        Assert.True(fit.Lines.Count * fit.Size * TextLayout.LineHeight <= 60.01f);
        Assert.All(fit.Lines, l => Assert.True(Measure(l, fit.Size) <= 100.01f));
    }

    [Fact]
    public void Size_buckets_are_never_smaller_than_asked_and_at_most_a_step_larger()
    {
        var buckets = new HashSet<int>();
        for (float px = 1; px < 3000; px += 0.37f)
        {
            int b = SizeBuckets.Bucket(px);
            // The extra 1 leaves room for rounding up to a whole number: 1.37 may become 2.
            Assert.InRange(b, px, px * 1.06f + 1);
            buckets.Add(b);
        }
        // Dragging a window from tiny to huge makes about a hundred sizes of a picture, not thousands.
        Assert.InRange(buckets.Count, 50, 130);
        Assert.Equal(SizeBuckets.Largest, SizeBuckets.Bucket(100000));
    }
}
