using System.Globalization;
using System.Text;

namespace Tamko.Platform.Services;

/// <summary>
/// What a child's name may hold: letters of any script with their accents (typed as one letter or as a letter and
/// combining marks), digits, single spaces, hyphens and apostrophes. Controls, direction controls (which would
/// turn the text around), symbols and emoji are left out. The length is counted in letters as a child sees them
/// (text elements: "ë" typed as e and a combining diaeresis is one letter, so is 𠮷), and kept in Unicode's
/// composed form, so that a name typed either way is stored the same.
/// </summary>
public static class NameText
{
    /// <summary>The most letters a name holds.</summary>
    public const int MaxLetters = 12;

    /// <summary>Whether <paramref name="rune"/> may stand in a name (a space is taken as a separator, see <see cref="Append"/>).</summary>
    public static bool IsAllowed(Rune rune)
    {
        if (rune.Value is '-' or '\'' or '\u2019') return true;
        // Variation selectors turn a letter or symbol into its emoji picture.
        if (rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF) return false;
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => true,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark => true,
            UnicodeCategory.DecimalDigitNumber => true,
            _ => false,
        };
    }

    /// <summary>How many letters <paramref name="name"/> holds, as a child counts them.</summary>
    public static int Letters(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return new StringInfo(name).LengthInTextElements;
    }

    /// <summary>
    /// <paramref name="name"/> with what was typed or pasted after it: what a name may not hold is left out, white
    /// space becomes one space between words, and letters past <see cref="MaxLetters"/> are not taken.
    /// </summary>
    public static string Append(string name, string typed)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(typed);
        var kept = new StringBuilder(name);
        bool space = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                space = true;
                continue;
            }
            if (!IsAllowed(rune)) continue;
            bool mark = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
            // A mark belongs to the letter before it; with none there it stands for nothing.
            if (mark && (kept.Length == 0 || space || kept[^1] == ' ')) continue;
            if (space && kept.Length > 0 && kept[^1] != ' ') kept.Append(' ');
            space = false;
            kept.Append(rune.ToString());
        }
        if (space && kept.Length > 0 && kept[^1] != ' ') kept.Append(' ');
        return Cut(Composed(kept.ToString()));
    }

    /// <summary>A name as it is kept: only what a name may hold, single spaces, trimmed, at most <see cref="MaxLetters"/> letters.</summary>
    public static string Clean(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Append("", name).Trim();
    }

    /// <summary><paramref name="name"/> without its last letter (a whole text element: a letter with its accents, a surrogate pair).</summary>
    public static string WithoutLast(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0) return name;
        return name[..(name.Length - LastLetterLength(name))];
    }

    private static string Composed(string text) => text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);

    private static int LastLetterLength(string text)
    {
        int at = 0, length = 0;
        while (at < text.Length)
        {
            length = StringInfo.GetNextTextElementLength(text, at);
            at += length;
        }
        return length;
    }

    private static string Cut(string text)
    {
        int at = 0;
        for (int letters = 0; letters < MaxLetters && at < text.Length; letters++) at += StringInfo.GetNextTextElementLength(text, at);
        return at >= text.Length ? text : text[..at].TrimEnd();
    }
}
