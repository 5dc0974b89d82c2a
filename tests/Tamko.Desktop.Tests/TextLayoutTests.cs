/*
 * Checks how text is broken into lines and shrunk to fit a box, and how sizes are rounded up to
 * buckets. The layout tests pass in a simple measure instead of a real font, so widths can be
 * worked out by hand. Each layout call refills the caller's list with the lines.
 */
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every character is as wide as the letter size, a space half of it.</summary>
    private static float Measure(string text, float size) => text.Sum(c => c == ' ' ? size / 2 : size);

    /// <summary>
    /// At letter size 10 and width 75, "ONE TWO" takes 65 and "THREE" would make it 120, so it
    /// moves down; seven wide characters take 70. A single word of 150 is not cut but keeps a line
    /// to itself.
    /// </summary>
    [Theory]
    [InlineData("ONE TWO THREE", false, new[] { "ONE TWO THREE" })]
    [InlineData("ONE TWO THREE", true, new[] { "ONE TWO", "THREE" })]
    [InlineData("A\nB C", false, new[] { "A", "B C" })]
    [InlineData("かぞえよう。たしざん", true, new[] { "かぞえよう。た", "しざん" })]
    [InlineData("LONGERTHANALINE x", true, new[] { "LONGERTHANALINE", "x" })]
    public void Lines_break_between_words_and_between_wide_characters(string text, bool wrap, string[] expected)
        => Assert.Equal(expected, Break(text, 75, wrap));

    /// <summary>
    /// Five characters take 50 of the 55 and the full stop would make 60, so the fifth character
    /// moves down with it.
    /// </summary>
    [Fact]
    public void Wide_punctuation_stays_with_the_character_before_it()
        => Assert.Equal(new[] { "ああああ", "あ。" }, Break("あああああ。", 55, true));

    [Fact]
    public void Shrink_to_fit_makes_the_letters_small_enough_for_the_rectangle()
    {
        var lines = new List<string>();
        float size = TextLayout.Fit("SEVENTEEN", 50, 300, 100, wrap: false, shrinkToFit: true, Measure, lines);
        Assert.True(Measure("SEVENTEEN", size) <= 300);
        // Nine letters fit 300 at 33.3 or less; any size above 30 passes, which leaves room for
        // shrinking in steps.
        Assert.True(size > 300 / 9f * 0.9f, $"shrunk too far, to {size}");
        Assert.Equal(50, TextLayout.Fit("SEVENTEEN", 50, 300, 100, wrap: false, shrinkToFit: false, Measure, lines));
    }

    [Fact]
    public void Wrapped_text_shrinks_until_all_its_lines_fit_the_height()
    {
        var lines = new List<string>();
        float size = TextLayout.Fit("ONE TWO THREE FOUR FIVE SIX", 20, 100, 60, wrap: true, shrinkToFit: true, Measure, lines);
        Assert.True(lines.Count * size * TextLayout.LineHeight <= 60.01f);
        Assert.All(lines, l => Assert.True(Measure(l, size) <= 100.01f));
    }

    /// <summary>A label laid out again (a counter's next value) refills its list: a text kept whole makes no garbage.</summary>
    [Theory]
    [InlineData("13", true, true)]
    [InlineData("NINETEEN", true, true)]
    [InlineData("ONE TWO", false, true)]
    [InlineData("7", false, false)]
    public void Laying_out_again_into_the_same_list_allocates_nothing(string text, bool wrap, bool shrink)
    {
        var lines = new List<string>();
        Func<string, float, float> measure = (t, size) => t.Length * size;
        // This first layout gives the list its storage and gets one-time costs out of the way
        // before counting starts.
        TextLayout.Fit("12", 40, 100, 50, wrap, shrink, measure, lines);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float fitted = TextLayout.Fit(text, 40, 100, 50, wrap, shrink, measure, lines);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(new[] { text }, lines);
        Assert.True(text.Length * fitted <= 100.01f || !shrink, $"{text} at {fitted} is wider than the box");
        Assert.Equal(0, allocated);
    }

    private static List<string> Break(string text, float width, bool wrap)
    {
        var lines = new List<string>();
        TextLayout.Break(text, 10, width, wrap, Measure, lines);
        return lines;
    }

    [Fact]
    public void Size_buckets_are_never_smaller_than_asked_and_at_most_a_step_larger()
    {
        var buckets = new HashSet<int>();
        for (float px = 1; px < 3000; px += 0.37f)
        {
            int b = SizeBuckets.Bucket(px);
            // For 100 asked, a bucket from 100 to 107 passes; the extra 1 leaves room for rounding
            // up to whole pixels at small sizes.
            Assert.InRange(b, px, px * 1.06f + 1);
            buckets.Add(b);
        }
        // Dragging a window from tiny to huge makes about a hundred sizes of a picture, not thousands.
        Assert.InRange(buckets.Count, 50, 130);
        // Beyond the largest bucket the size is capped, so there the result is smaller than asked.
        Assert.Equal(SizeBuckets.Largest, SizeBuckets.Bucket(100000));
    }
}
