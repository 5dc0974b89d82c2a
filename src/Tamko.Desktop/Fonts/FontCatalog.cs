namespace Tamko.Desktop.Fonts;

/// <summary>
/// Which font files draw which language. Language numbers are the positions
/// of the language elements in the dictionary file: 0 English, 1 Turkish,
/// 2 German, 3 French, 4 Russian, 5 Spanish, 6 Simplified Chinese, 7 Japanese.
/// </summary>
/// <remarks>
/// One print-letter face serves every Latin and Cyrillic language. Chinese and
/// Japanese each get their own face because the two draw some of the
/// characters they share differently, and a child learning one should see its
/// own forms. The files are subsets made by tools/fonts/make-subsets.sh, which
/// holds only the CJK characters the dictionary uses.
/// </remarks>
public static class FontCatalog
{
    /// <summary>How many languages the game speaks.</summary>
    public const int LanguageCount = 8;

    private const int SimplifiedChinese = 6;
    internal const int Japanese = 7;

    /// <summary>
    /// The full print face (every Latin and Cyrillic letter), for children's names the interface's face cannot
    /// draw: Andika itself, not a subset, only the letters of the names made of it (<see cref="NameFaces"/>).
    /// </summary>
    public const string NamePrint = "Andika-Bold.ttf";

    private const string PrintRegular = "TamkoPrint-Regular.ttf";
    private const string PrintBold = "TamkoPrint-Bold.ttf";
    private const string ChineseRegular = "NotoSansCJKsc-Regular.ttf";
    private const string ChineseBold = "NotoSansCJKsc-Bold.ttf";
    private const string JapaneseRegular = "NotoSansCJKjp-Regular.ttf";
    private const string JapaneseBold = "NotoSansCJKjp-Bold.ttf";

    /// <summary>The folder holding the font files: <c>Fonts</c> next to the built program.</summary>
    public static string FontFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Every font file the game uses, each once.</summary>
    public static IReadOnlyList<string> AllFontFiles { get; } =
        [PrintRegular, PrintBold, ChineseRegular, ChineseBold, JapaneseRegular, JapaneseBold, NamePrint];

    /// <summary>File name, inside <see cref="FontFolder"/>, of the regular face for <paramref name="language"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="language"/> is not 0 to 7.</exception>
    public static string RegularFontFor(int language) => CheckedLanguage(language) switch
    {
        SimplifiedChinese => ChineseRegular,
        Japanese => JapaneseRegular,
        _ => PrintRegular,
    };

    /// <summary>File name, inside <see cref="FontFolder"/>, of the bold face for <paramref name="language"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="language"/> is not 0 to 7.</exception>
    public static string BoldFontFor(int language) => CheckedLanguage(language) switch
    {
        SimplifiedChinese => ChineseBold,
        Japanese => JapaneseBold,
        _ => PrintBold,
    };

    private static int CheckedLanguage(int language)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(language);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(language, LanguageCount);
        return language;
    }
}
