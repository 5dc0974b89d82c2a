/*
 * Reads dictionary.xml from the source tree and holds it against the font files and against
 * itself. ReadDictionary turns it into one list of key and text pairs per language, and the
 * position in that outer list is the language number that FontCatalog and LanguageNames also go
 * by. The glyph tests collect what is missing before they assert, so one failure lists the gaps of
 * that case together. The structure tests take the first language, English, as the model for the
 * keys of the others.
 */
using System.Text;
using System.Xml;
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The fonts are subsets cut to the dictionary, so a new or changed word can
/// need a character they lack; raylib would draw it as an empty box. These
/// tests read the dictionary file the game ships and check every character
/// against the font of its language; a missing one names the script that
/// cuts the subsets again.
/// </summary>
public sealed class FontCoverageTests
{
    /// <summary>
    /// Indexed by language number, so the order must follow the dictionary's. The names serve only
    /// the failure messages.
    /// </summary>
    private static readonly string[] LanguageNames =
        ["English", "Turkish", "German", "French", "Russian", "Spanish", "Simplified Chinese", "Japanese"];

    public static TheoryData<int> Languages => new(Enumerable.Range(0, FontCatalog.LanguageCount));

    public static TheoryData<string> FontFiles => new(FontCatalog.AllFontFiles);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfALanguageHasAGlyphInItsRegularAndBoldFont(int language)
    {
        // The fonts are chosen by number and the texts by position, so a language moved in the
        // file would be checked against another one's fonts.
        var entries = ReadDictionary()[language];
        var missing = new List<string>();
        foreach (var fontName in new[] { FontCatalog.RegularFontFor(language), FontCatalog.BoldFontFor(language) })
        {
            var font = FontFile.Load(Path.Combine(FontCatalog.FontFolder, fontName));
            foreach (var (key, value) in entries)
            {
                // Runes rather than chars, so that a character outside the basic plane is looked
                // up as one code point and not as two surrogates. White space needs no glyph here.
                // Distinct works within one text: a letter missing from three entries is reported
                // three times, once under each key.
                missing.AddRange(value.EnumerateRunes()
                    .Where(character => !Rune.IsWhiteSpace(character) && !font.HasGlyph(character.Value))
                    .Distinct()
                    .Select(character =>
                        $"{LanguageNames[language]} (language {language}), key {key}: '{character}' U+{character.Value:X4} is missing from {fontName}"));
            }
        }

        Assert.True(
            missing.Count == 0,
            string.Join(Environment.NewLine, missing) + Environment.NewLine + RebuildHint);
    }

    private const string RebuildHint =
        "The font subsets hold only the letters the dictionary uses: run tools/fonts/make-subsets.sh and commit src/Tamko.Desktop/Fonts.";

    // Built-in English fallback words in code are ASCII, and digits and signs
    // appear inside Chinese and Japanese texts too.
    [Theory]
    [MemberData(nameof(FontFiles))]
    public void EveryFontCoversPrintableAscii(string fontName)
    {
        var font = FontFile.Load(Path.Combine(FontCatalog.FontFolder, fontName));

        // The range starts at the space, 0x20, and its count of 95 ends it at the tilde, 0x7E;
        // 0x7F is a control character and is left out.
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(code => !font.HasGlyph(code)).ToList();

        Assert.True(
            missing.Count == 0,
            $"{fontName} lacks {string.Join(", ", missing.Select(code => $"'{(char)code}' U+{code:X4}"))}");
    }

    [Fact]
    public void DictionaryHoldsEightLanguagesEachWithTheEnglishKeysOnceInTheirOrder()
    {
        var languages = ReadDictionary();

        Assert.Equal(FontCatalog.LanguageCount, languages.Count);
        var expectedKeys = languages[0].Select(entry => entry.Key).ToList();
        for (var language = 0; language < languages.Count; language++)
        {
            var keys = languages[language].Select(entry => entry.Key).ToList();
            var name = LanguageNames[language];
            var repeated = keys.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => group.Key);
            // Repeats are ruled out before the orders are compared. English comes first in the
            // loop, so the model list is itself known to be free of repeats by the time another
            // language is measured against it.
            Assert.True(keys.Count == keys.Distinct().Count(), $"{name} repeats {string.Join(", ", repeated)}");
            if (!expectedKeys.SequenceEqual(keys))
            {
                Assert.Fail($"{name} {DescribeKeyDifference(expectedKeys, keys)}");
            }

            // An empty text fails, and so does one with white space at either end, because Trim
            // would change it.
            Assert.All(languages[language], entry => Assert.True(
                entry.Value.Length > 0 && entry.Value.Trim() == entry.Value,
                $"{name} {entry.Key} is empty or has blanks around it: \"{entry.Value}\""));
        }
    }

    [Fact]
    public void EachLanguageNamesItselfInItsOwnLanguage()
    {
        // Single throws when a language has no "Name" entry or more than one, so that fails the
        // test as well.
        var names = ReadDictionary().Select(entries => entries.Single(entry => entry.Key == "Name").Value);

        Assert.Equal(["English", "Türkçe", "Deutsch", "Français", "Русский", "Español", "中文", "日本語"], names);
    }

    /// <summary>
    /// Explains why two key lists differ: first by keys that only one of them has, and only if
    /// there are none, by order. Call it for lists that differ and hold no repeats; then equal sets
    /// mean equal lengths, and a first mismatch must exist.
    /// </summary>
    private static string DescribeKeyDifference(List<string> expected, List<string> actual)
    {
        var lacking = expected.Except(actual).ToList();
        var unknown = actual.Except(expected).ToList();
        if (lacking.Count > 0 || unknown.Count > 0)
        {
            return $"lacks [{string.Join(", ", lacking)}], has unknown [{string.Join(", ", unknown)}]";
        }

        // Counts the leading pairs that agree, which is the index of the first mismatch. For
        // expected A, B, C and actual A, C, B the count is 1, giving "C stands where B belongs".
        var position = expected.Zip(actual).TakeWhile(pair => pair.First == pair.Second).Count();
        return $"has its keys out of order: {actual[position]} stands where {expected[position]} belongs";
    }

    // Languages in document order; each is its direct child elements as
    // (element name, inner text), read the way the game's loader reads them.
    private static List<List<(string Key, string Value)>> ReadDictionary()
    {
        var document = new XmlDocument();
        document.Load(DictionaryPath());
        // Only child elements are kept, so comments and white space between entries do not turn up
        // as keys.
        return document.GetElementsByTagName("language")
            .Cast<XmlElement>()
            .Select(language => language.ChildNodes
                .OfType<XmlElement>()
                .Select(entry => (entry.Name, entry.InnerText))
                .ToList())
            .ToList();
    }

    private static string DictionaryPath()
    {
        // The tests run from a build output folder, so the search climbs from there to the folder
        // holding the solution file, and the path does not depend on the working directory.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tamko.sln")))
            {
                return Path.Combine(folder.FullName, "src", "Tamko.Game", "Localization", "Data", "dictionary.xml");
            }
        }

        throw new DirectoryNotFoundException($"no folder above {AppContext.BaseDirectory} holds Tamko.sln");
    }
}
