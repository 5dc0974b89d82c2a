using System.Text;
using System.Xml;
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The fonts are subsets cut to the dictionary, so a new or changed word can
/// need a character they lack; raylib would draw it as an empty box. These
/// tests read the dictionary file the game ships and check every character
/// against the font of its language.
/// </summary>
public sealed class FontCoverageTests
{
    private static readonly string[] LanguageNames =
        ["English", "Turkish", "German", "French", "Russian", "Spanish", "Simplified Chinese", "Japanese"];

    // Every key each language must hold, in file order, with the English text.
    private static readonly (string Key, string English)[] Keys =
    [
        ("Name", "English"),
        ("MainMenuButtonPlay", "PLAY"),
        ("MainMenuButtonOptions", "OPTIONS"),
        ("MainMenuButtonTutorial", "TUTORIAL"),
        ("Level", "LEVEL"),
        ("Score", "SCORE"),
        ("Time", "TIME"),
        ("StartHere", "START HERE"),
        ("Retry", "RETRY"),
        ("Congratulations", "CONGRATULATIONS"),
        ("Paused", "...PAUSED..."),
        ("SetLanguage", "LANGUAGE"),
        ("Music", "MUSIC"),
        ("Soundfx", "SOUNDS"),
        ("YouWin", "YOU WIN!"),
        ("AskYourParents", "Ask Your Parents"),
        ("Math", "MATHS"),
        ("CompleteThePattern", "COMPLETE THE PATTERN"),
        ("Count", "COUNT"),
        ("Counting", "COUNTING"),
        ("Add", "ADD"),
        ("Addition", "ADDITION"),
        ("Subtract", "Subtract"),
        ("Subtraction", "SUBTRACTION"),
        ("Order", "ORDER"),
        ("FillInTheBlank", "FILL IN THE BLANK"),
        ("Multiplication", "MULTIPLICATION"),
        ("HowMany", "HOW MANY ITEMS DO THE CHARACTERS HAVE?"),
        ("Division", "DIVISION"),
        ("HowManyEach", "HOW MANY ITEMS FOR EACH CHARACTER?"),
        ("Calculation", "CALCULATION"),
        ("HowManyPiece", "WHICH IS THE APPROPRIATE DIVISION?"),
        ("Fractions", "FRACTIONS"),
        ("WhatTimeIsIt", "WHAT TIME IS IT?"),
        ("Clocks", "CLOCKS"),
        ("MultiplicationTable", "MULTIPLICATION TABLE"),
        ("Map", "MAP"),
        ("Next", "NEXT"),
        ("Resume", "RESUME"),
        ("Back", "BACK"),
        ("DeleteProgress", "DELETE PROGRESS"),
        ("AreYouSure", "Are you sure? Hold the button for 3 seconds."),
        ("Jigsaw", "JIGSAW"),
        ("DragTheAnswers", "DRAG THE ANSWERS"),
        ("Puzzle", "PUZZLE"),
        ("TryAgain", "TRY AGAIN"),
        ("WellDone", "WELL DONE!"),
        ("ProgressDeleted", "PROGRESS DELETED"),
        ("Zero", "ZERO"),
        ("One", "ONE"),
        ("Two", "TWO"),
        ("Three", "THREE"),
        ("Four", "FOUR"),
        ("Five", "FIVE"),
        ("Six", "SIX"),
        ("Seven", "SEVEN"),
        ("Eight", "EIGHT"),
        ("Nine", "NINE"),
        ("ForGrownUps", "FOR GROWN-UPS"),
        ("WebPage", "OUR WEB PAGE"),
        ("MoreGames", "MORE GAMES"),
        ("Credits", "CREDITS"),
        ("WhoIsPlaying", "WHO IS PLAYING?"),
        ("NewPlayer", "NEW PLAYER"),
        ("TypeAName", "TYPE A NAME"),
        ("Progress", "PROGRESS"),
        ("Stars", "STARS"),
        ("LevelsFinished", "LEVELS FINISHED"),
        ("TimePlayed", "TIME PLAYED"),
        ("Today", "TODAY"),
        ("LastSevenDays", "LAST 7 DAYS"),
        ("HardestTopics", "HARDEST TOPICS"),
        ("LivesLost", "LIVES LOST"),
        ("TimeOuts", "TIME-OUTS"),
        ("LastTenLevels", "LAST TEN LEVELS"),
        ("Timer", "TIMER"),
        ("TimerNormal", "NORMAL"),
        ("TimerRelaxed", "RELAXED"),
        ("TimerNoTimeOuts", "NO TIME-OUTS"),
        ("Change", "CHANGE"),
        ("Remove", "REMOVE"),
        ("Mixed", "MIXED"),
        ("NotPlayedYet", "NOT PLAYED YET"),
        ("MinutesShort", "MIN"),
        ("HoursShort", "H"),
        ("Plus", "plus"),
        ("Minus", "minus"),
        ("Times", "times"),
        ("DividedBy", "divided by"),
        ("Makes", "{0} makes?"),
        ("MakesNumber", "{0} makes {1}?"),
        ("WhatNumber", "what number"),
        ("FractionOf", "{0} out of {1}"),
        ("WhichFraction", "Which fraction is this?"),
        ("HowManyAreThere", "HOW MANY ARE THERE?"),
        ("HowManyFingers", "HOW MANY FINGERS?"),
        ("WhichOneIsMissing", "WHICH ONE IS MISSING?"),
        ("SmallestToBiggest", "FROM SMALLEST TO BIGGEST"),
        ("BiggestToSmallest", "FROM BIGGEST TO SMALLEST"),
        ("WhichClock", "WHICH CLOCK SHOWS THIS TIME?"),
        ("HowHeavyIsOne", "HOW HEAVY IS ONE?"),
        ("HowHeavyAreAll", "HOW HEAVY ARE THEY ALL?"),
        ("Weights", "WEIGHTS"),
        ("FindThePairs", "FIND THE PAIRS"),
        ("ColourByNumber", "COLOUR BY NUMBER"),
        ("JoinTheDots", "JOIN THE DOTS"),
        ("FractionsAndTime", "FRACTIONS AND TIME"),
        ("Colouring", "COLOURING"),
        ("ColourThePicture", "COLOUR THE PICTURE"),
        ("LikeThis", "LIKE THIS"),
        ("ColourItRed", "COLOUR IT RED"),
        ("TraceTheNumber", "TRACE THE NUMBER"),
        ("TraceTheShape", "TRACE THE SHAPE"),
        ("FindTheWay", "FIND THE WAY"),
        ("Drawing", "DRAWING"),
        ("ProgressNotSaved", "Progress cannot be saved at the moment"),
        ("Practice", "PRACTICE"),
        ("FactCounting", "counting {0}"),
        ("FactAdding", "adding {0} and {1}"),
        ("FactTakingAway", "taking {1} from {0}"),
        ("FactTimes", "{0} times {1}"),
        ("FactDividing", "dividing {0} by {1}"),
        ("FactOClock", "o'clock"),
        ("FactQuarterPast", "quarter past"),
        ("FactHalfPast", "half past"),
        ("FactQuarterTo", "quarter to"),
        ("FactMinutesPast", "{0} minutes past"),
        ("FactMinutesTo", "{0} minutes to"),
        ("FactParts", "{0} equal parts"),
        ("FactAddingFractions", "adding fractions"),
        ("FactTakingAwayFractions", "taking away fractions"),
    ];

    public static TheoryData<int> Languages => new(Enumerable.Range(0, FontCatalog.LanguageCount));

    public static TheoryData<string> FontFiles => new(FontCatalog.AllFontFiles);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfALanguageHasAGlyphInItsRegularAndBoldFont(int language)
    {
        var entries = ReadDictionary()[language];
        var missing = new List<string>();
        foreach (var fontName in new[] { FontCatalog.RegularFontFor(language), FontCatalog.BoldFontFor(language) })
        {
            var font = FontFile.Load(Path.Combine(FontCatalog.FontFolder, fontName));
            foreach (var (key, value) in entries)
            {
                missing.AddRange(value.EnumerateRunes()
                    .Where(character => !Rune.IsWhiteSpace(character) && !font.HasGlyph(character.Value))
                    .Distinct()
                    .Select(character =>
                        $"{LanguageNames[language]} (language {language}), key {key}: '{character}' U+{character.Value:X4} is missing from {fontName}"));
            }
        }

        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    // Built-in English fallback words in code are ASCII, and digits and signs
    // appear inside Chinese and Japanese texts too.
    [Theory]
    [MemberData(nameof(FontFiles))]
    public void EveryFontCoversPrintableAscii(string fontName)
    {
        var font = FontFile.Load(Path.Combine(FontCatalog.FontFolder, fontName));

        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(code => !font.HasGlyph(code)).ToList();

        Assert.True(
            missing.Count == 0,
            $"{fontName} lacks {string.Join(", ", missing.Select(code => $"'{(char)code}' U+{code:X4}"))}");
    }

    [Fact]
    public void DictionaryHoldsEightLanguagesEachWithEveryKeyOnce()
    {
        var languages = ReadDictionary();

        Assert.Equal(FontCatalog.LanguageCount, languages.Count);
        var expectedKeys = Keys.Select(entry => entry.Key).ToList();
        for (var language = 0; language < languages.Count; language++)
        {
            var keys = languages[language].Select(entry => entry.Key).ToList();
            var name = LanguageNames[language];
            var repeated = keys.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => group.Key);
            Assert.True(keys.Count == keys.Distinct().Count(), $"{name} repeats {string.Join(", ", repeated)}");
            if (!expectedKeys.SequenceEqual(keys))
            {
                Assert.Fail($"{name} {DescribeKeyDifference(expectedKeys, keys)}");
            }

            Assert.All(languages[language], entry => Assert.True(
                entry.Value.Length > 0 && entry.Value.Trim() == entry.Value,
                $"{name} {entry.Key} is empty or has blanks around it: \"{entry.Value}\""));
        }
    }

    [Fact]
    public void EnglishTextsAreTheGameWords()
    {
        var english = ReadDictionary()[0];

        Assert.Equal(Keys, english);
    }

    [Fact]
    public void EachLanguageNamesItselfInItsOwnLanguage()
    {
        var names = ReadDictionary().Select(entries => entries.Single(entry => entry.Key == "Name").Value);

        Assert.Equal(["English", "Türkçe", "Deutsch", "Français", "Русский", "Español", "中文", "日本語"], names);
    }

    private static string DescribeKeyDifference(List<string> expected, List<string> actual)
    {
        var lacking = expected.Except(actual).ToList();
        var unknown = actual.Except(expected).ToList();
        if (lacking.Count > 0 || unknown.Count > 0)
        {
            return $"lacks [{string.Join(", ", lacking)}], has unknown [{string.Join(", ", unknown)}]";
        }

        var position = expected.Zip(actual).TakeWhile(pair => pair.First == pair.Second).Count();
        return $"has its keys out of order: {actual[position]} stands where {expected[position]} belongs";
    }

    // Languages in document order; each is its direct child elements as
    // (element name, inner text), read the way the game's loader reads them.
    private static List<List<(string Key, string Value)>> ReadDictionary()
    {
        var document = new XmlDocument();
        document.Load(DictionaryPath());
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
