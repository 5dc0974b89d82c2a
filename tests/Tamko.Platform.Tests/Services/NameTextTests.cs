/*
 * Pins down which characters NameText lets into a player's name and how it counts them. Clean
 * handles a whole text at once, while Append and WithoutLast edit a name one letter at a time. All
 * of them share one idea of a letter, which may take several chars, and the limit of twelve in
 * MaxLetters.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public class NameTextTests
{
    /// <summary>
    /// Characters are dropped one by one, not as sequences: from the escape code only ESC and the
    /// bracket go, and 31m stays. Runs of blanks shrink to one space, and blanks at the ends go.
    /// The limit applies here too: the second Turkish name is cut at its twelfth letter, the spaces
    /// counted.
    /// </summary>
    [Theory]
    [InlineData("Zoë", "Zoë")]
    [InlineData("Zoe\u0308", "Zoë")] // typed as a letter and a combining mark, kept composed
    [InlineData("Çağrı", "Çağrı")]
    [InlineData("İlkay Işıl Ğğ Şş", "İlkay Işıl Ğ")]
    [InlineData("Jürgen", "Jürgen")]
    [InlineData("François", "François")]
    [InlineData("Ñoño José", "Ñoño José")]
    [InlineData("Маша", "Маша")]
    [InlineData("Ёжик Юля", "Ёжик Юля")]
    [InlineData("さくら", "さくら")]
    [InlineData("サクラ・ー", "サクラー")]
    [InlineData("小明", "小明")]
    [InlineData("𠮷田", "𠮷田")] // a letter beyond the first plane
    [InlineData("Anne-Marie", "Anne-Marie")]
    [InlineData("O'Neil", "O'Neil")]
    [InlineData("Mia2", "Mia2")]
    [InlineData("  mia \t\n rose ", "mia rose")]
    [InlineData("Mia\u0000\u0007\u001b[31m", "Mia31m")]
    [InlineData("\u202eaiM", "aiM")] // right-to-left override
    [InlineData("Le\u200fo\u2066\u2069\u200e", "Leo")] // direction marks and isolates
    [InlineData("Z\u200bo\u200de\u00ad", "Zoe")] // zero-width space, joiner, soft hyphen
    [InlineData("Mia😀🐻", "Mia")]
    [InlineData("👩\u200d👧 Leo", "Leo")] // an emoji family
    [InlineData("❤\ufe0fLeo✨", "Leo")] // a symbol turned emoji by its selector
    [InlineData("🇩🇪Jo", "Jo")] // a flag
    [InlineData("\u0301Leo", "Leo")] // a mark with no letter before it
    [InlineData("<script>", "script")]
    [InlineData("Mia\ufffd\ud800", "Mia")] // a broken character
    public void A_name_keeps_letters_of_every_script_and_leaves_out_controls_direction_controls_and_emoji(string typed, string kept)
        => Assert.Equal(kept, NameText.Clean(typed));

    /// <summary>
    /// Spaces count, so Maximilian (10), a space and A make twelve. A letter beyond the first plane
    /// takes two chars, so twelve of them are a string of 24. A base with its combining mark or
    /// Thai vowel sign counts once, and the cut never parts the two.
    /// </summary>
    [Theory]
    [InlineData("Maximilian Alexander", "Maximilian A")]
    [InlineData("ÇağrıÇağrıÇağrı", "ÇağrıÇağrıÇa")]
    [InlineData("さくらさくらさくらさくら", "さくらさくらさくらさくら")]
    [InlineData("さくらさくらさくらさくらさ", "さくらさくらさくらさくら")]
    [InlineData("𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷", "𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "éééééééééééé")]
    [InlineData("ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก", "ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33ก\u0e33")]
    public void Twelve_letters_are_counted_as_a_child_sees_them(string typed, string kept)
    {
        var clean = NameText.Clean(typed);
        Assert.Equal(kept, clean);
        Assert.True(NameText.Letters(clean) <= NameText.MaxLetters);
    }

    [Fact]
    public void Typing_letter_by_letter_stops_at_twelve_and_backspace_takes_a_whole_letter_back()
    {
        var name = "";
        // The mark joins the e before it and uses up no place, and the second space in a row is
        // ignored. The ideograph 小 is the twelfth letter, so the two after it are refused. Unlike
        // Clean, Append keeps a space at the end, or no second word could be typed.
        foreach (var letter in new[] { "𠮷", "e", "\u0308", " ", " ", "М", "а", "ш", "а", " ", "さ", "く", "ら", "小", "明", "x" })
            name = NameText.Append(name, letter);
        Assert.Equal("𠮷ë Маша さくら小", name);
        Assert.Equal(12, NameText.Letters(name));

        var shorter = new List<string>();
        while (name.Length > 0) shorter.Add(name = NameText.WithoutLast(name));
        // Each step takes one whole letter: ë goes with its mark and 𠮷 with both its chars. A
        // space is a step of its own.
        Assert.Equal(["𠮷ë Маша さくら", "𠮷ë Маша さく", "𠮷ë Маша さ", "𠮷ë Маша ", "𠮷ë Маша", "𠮷ë Маш", "𠮷ë Ма", "𠮷ë М", "𠮷ë ", "𠮷ë", "𠮷", ""], shorter);
        Assert.Equal("", NameText.WithoutLast(""));
    }
}
