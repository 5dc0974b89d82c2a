using System.Globalization;

namespace Tamko.Game.Localization;

/// <summary>
/// Questions as they are read aloud, in the current language: numbers stay digits (the voice says them in its
/// own language) and the words around them come from the dictionary, or the English ones while it has none.
/// "4 + 4 = ?" is said "4 plus 4 makes?", "? + 4 = 7" "what number plus 4 makes 7?".
/// </summary>
public static class SpokenWords
{
    /// <summary>The voice's language tag of each dictionary language, by its number.</summary>
    public static readonly IReadOnlyList<string> LanguageTags = ["en", "tr", "de", "fr", "ru", "es", "zh", "ja"];

    /// <summary>The tag of the current language.</summary>
    public static string CurrentLanguage
        => xmlReader.currentLanguage >= 0 && xmlReader.currentLanguage < LanguageTags.Count ? LanguageTags[xmlReader.currentLanguage] : "en";

    /// <summary>The word of a sign as the boards write it ("+", "-", "x", "/"); null for one it does not know.</summary>
    public static string? Sign(string sign) => sign.Trim() switch
    {
        "+" => xmlReader.Shown("Plus"),
        "-" or "−" => xmlReader.Shown("Minus"),
        "x" or "×" or "*" => xmlReader.Shown("Times"),
        "/" or "÷" or ":" => xmlReader.Shown("DividedBy"),
        _ => null,
    };

    /// <summary>What stands for the missing number of a question.</summary>
    public static string Blank => xmlReader.Shown("WhatNumber");

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"4 plus 4": two parts with the word of a sign between them.</summary>
    public static string Operation(string first, string sign, string second) => $"{first} {Sign(sign) ?? sign} {second}";

    /// <summary>The question for a result: "4 plus 4 makes?".</summary>
    public static string Asking(string operation) => Fill(xmlReader.Shown("Makes"), operation);

    /// <summary>The question with a result given: "what number plus 4 makes 7?".</summary>
    public static string Giving(string operation, string result) => Fill(xmlReader.Shown("MakesNumber"), operation, result);

    /// <summary>A fraction: "2 out of 5".</summary>
    public static string Fraction(int numerator, int denominator)
        => Fill(xmlReader.Shown("FractionOf"), Number(numerator), Number(denominator));

    /// <summary>The question a fraction picture asks.</summary>
    public static string WhichFraction => xmlReader.Shown("WhichFraction");

    /// <summary>
    /// A text of the screen made ready for the voice: in lower case (a word in capitals can be read out letter by
    /// letter), by the rules of its language. Only Turkish lowers I and İ its own way (to ı and i); every other
    /// language of the game lowers as the invariant rules do, so no language's culture data is loaded for it: that
    /// costs a Chinese or Japanese start a tenth of a second or more, in the frame that first reads a prompt.
    /// </summary>
    public static string ForVoice(string text, string language)
    {
        if (language == "tr") text = text.Replace('I', 'ı').Replace('İ', 'i');
        return text.ToLowerInvariant();
    }

    /// <summary>Puts the parts into a pattern's {0} and {1}; a pattern that lacks one of them simply leaves it out.</summary>
    private static string Fill(string pattern, string first, string? second = null)
    {
        var text = pattern.Replace("{0}", first, StringComparison.Ordinal);
        return second == null ? text : text.Replace("{1}", second, StringComparison.Ordinal);
    }
}
