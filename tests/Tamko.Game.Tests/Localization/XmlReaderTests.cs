/*
 * Tests how xmlReader chooses a language, parses its dictionary and fills the static words. Load
 * builds a start scene for a given device language, stored choice, panel state and dictionary; the
 * loader does its work while the scene loads, so most tests check the results straight away. A
 * stored choice comes first, then the device language, and the language panel appears when the
 * device language is not supported. Bad dictionaries must leave all entries null, so that labels
 * show their built-in English. Static values are reset before each test.
 */
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Localization;

[Collection("Game statics")]
public sealed class XmlReaderTests
{
    public XmlReaderTests() => LanguageStatics.Reset();

    private sealed record Start(HeadlessRunner Runner, xmlReader Loader, SceneObject? Panel)
    {
        public World World => Runner.World;
    }

    /// <summary>A start scene with the loader and, when asked, the language panel in the given state.</summary>
    private static Start Load(string device, int? storedLanguage = null, bool? panelActive = null,
        string? dictionary = null, string? prefsPath = null)
    {
        xmlReader? loader = null;
        SceneObject? panel = null;
        var scenes = new SceneCatalog().Add("Start", w =>
        {
            // Null means a scene without a panel, which is a different case from a panel that is
            // present but hidden.
            if (panelActive is bool active)
            {
                panel = w.Create("LanguagePanel");
                panel.SetActive(active);
            }
            loader = new xmlReader { languagePanel = panel };
            // Null keeps the loader's own dictionary; any other text replaces it. This has to
            // happen before the loader joins the scene and starts reading.
            if (dictionary != null) loader.dictionary = dictionary;
            w.Create("Loader").Add(loader);
        });
        var runner = HeadlessRunner.Create(scenes, preferencesPath: prefsPath, language: device);
        // Written between creating the runner and loading the scene, because the loader looks for
        // a stored choice as it starts.
        if (storedLanguage is int n) runner.World.Preferences.SetInt("Language", n);
        runner.Load("Start");
        return new Start(runner, loader!, panel);
    }

    [Fact]
    public void First_start_on_a_German_device_stores_German_and_leaves_the_panel_as_it_was()
    {
        var s = Load("de-DE", panelActive: false);

        Assert.Equal(2, s.World.Preferences.GetInt("Language"));
        Assert.Equal(2, xmlReader.currentLanguage);
        Assert.False(s.Panel!.ActiveSelf);
        Assert.Equal("Deutsch", s.Loader.languageName);
        Assert.Equal("...PAUSE...", xmlReader.Paused);
        // Skips the first log line, then expects the device language followed by the chosen one,
        // in that order.
        Assert.Equal(new[] { "System Language :German", "language Deutsche" }, s.World.Log.Lines.Skip(1).Take(2));
    }

    [Theory]
    [InlineData("pt-BR")]
    [InlineData("zh-Hant")]
    [InlineData("zh-TW")]
    [InlineData("zh")]
    public void First_start_on_a_device_in_another_language_shows_the_panel_with_English_applied(string device)
    {
        var s = Load(device, panelActive: false);

        // The default of -1 tells a stored English, number 0, from nothing stored at all.
        Assert.Equal(0, s.World.Preferences.GetInt("Language", -1));
        Assert.True(s.Panel!.ActiveSelf);
        Assert.Equal("English", s.Loader.languageName);
        Assert.Equal("LEVEL", xmlReader.Level);
        Assert.Contains("language English", s.World.Log.Lines);
    }

    [Fact]
    public void First_start_in_a_scene_without_the_panel_stores_nothing_and_the_next_panel_scene_looks_again()
    {
        // Without a panel the loader applies the number already in memory, 3 for French, and
        // stores nothing. The device language, Russian, is considered only when the Menu scene
        // brings a panel.
        xmlReader.currentLanguage = 3;
        SceneObject? panel = null;
        var scenes = new SceneCatalog()
            .Add("Intro", w => w.Create("Loader").Add(new xmlReader()))
            .Add("Menu", w =>
            {
                panel = w.Create("LanguagePanel");
                w.Create("Loader").Add(new xmlReader { languagePanel = panel });
            });
        var runner = HeadlessRunner.Create(scenes, language: "ru").Load("Intro");

        Assert.False(runner.World.Preferences.HasKey("Language"));
        Assert.Equal(3, xmlReader.currentLanguage);
        Assert.Equal("NIVEAU", xmlReader.Level);

        runner.Load("Menu");
        Assert.Equal(4, runner.World.Preferences.GetInt("Language"));
        Assert.Equal("УРОВЕНЬ", xmlReader.Level);
        Assert.True(panel!.ActiveSelf);
    }

    [Fact]
    public void A_stored_choice_wins_over_the_device_and_hides_the_panel()
    {
        // Device and stored choice differ on purpose: an English device with 5 stored must give
        // Spanish and close the open panel.
        var s = Load("en-US", storedLanguage: 5, panelActive: true);

        Assert.Equal(5, xmlReader.currentLanguage);
        Assert.False(s.Panel!.ActiveSelf);
        Assert.Equal("NIVEL", xmlReader.Level);
        Assert.Equal(new[] { "System Language :English", "HasKey Language5" }, s.World.Log.Lines.Skip(1).Take(2));
    }

    /// <summary>
    /// The first column holds method names called by reflection, so renaming a selection method
    /// breaks its row at run time. The log texts follow their own spelling, not the method names.
    /// </summary>
    [Theory]
    [InlineData("English", 0, "language English")]
    [InlineData("Turkce", 1, "language Türkçe")]
    [InlineData("Deutsche", 2, "language Deutsche")]
    [InlineData("Francais", 3, "language FRANÇAIS")]
    [InlineData("Russian", 4, "language RUSSIAN")]
    [InlineData("Spanish", 5, "language SPANISH")]
    [InlineData("ChineseSimplified", 6, "language CHINESE")]
    [InlineData("Japanese", 7, "language JAPANESE")]
    public void Each_selection_sets_stores_and_logs_its_language(string operation, int number, string line)
    {
        // Starts with English stored, so the last log line after the call comes from the selection
        // and not from the start.
        var s = Load("en", storedLanguage: 0);
        typeof(xmlReader).GetMethod(operation)!.Invoke(s.Loader, null);

        Assert.Equal(number, xmlReader.currentLanguage);
        Assert.Equal(number, s.World.Preferences.GetInt("Language"));
        Assert.Equal(line, s.World.Log.Lines[^1]);
    }

    private static string Languages(params string[] languages)
        => string.Concat(languages.Select(l => "<language>" + l + "</language>"));

    private static string Dictionary(params string[] languages) => "<dictionary>" + Languages(languages) + "</dictionary>";

    /// <summary>
    /// Fills up to eight languages with six dummies, because the loader rejects any other count.
    /// Only numbers 0 and 1 have content that matters.
    /// </summary>
    private static string EightLanguages(string first, string second)
        => Dictionary(new[] { first, second }.Concat(Enumerable.Repeat("<Name>x</Name>", 6)).ToArray());

    [Fact]
    public void Applying_a_language_clears_the_entries_it_lacks()
    {
        var s = Load("en", storedLanguage: 0,
            dictionary: EightLanguages("<Name>A</Name><Paused>PAUSE A</Paused><Music>MUSIC A</Music>", "<Name>B</Name><Music>MUSIC B</Music>"));
        Assert.Equal("PAUSE A", xmlReader.Paused);

        s.Loader.Turkce();
        // The second language has no Paused, so the entry must become null; otherwise PAUSE A
        // would remain beside MUSIC B.
        s.Loader.SetLanguage();

        Assert.Null(xmlReader.Paused);
        Assert.Equal("MUSIC B", xmlReader.Music);
        Assert.Equal("B", s.Loader.languageName);
    }

    [Fact]
    public void Values_keep_their_blanks_entities_are_decoded_other_nodes_are_skipped_and_every_key_is_a_word()
    {
        // One language packs in the parsing cases: a comment and a blank between elements, an
        // entity, outer spaces, nested markup and an unknown key. L, AN and G are joined to LANG.
        var first = "<!-- a note --><Name>A</Name> <Score>  SCORE &amp; MORE </Score><Unknown>x</Unknown><SetLanguage>L<b>AN</b>G</SetLanguage><Math>M</Math>";
        var languages = Languages(new[] { first }.Concat(Enumerable.Repeat("<Name>x</Name>", 7)).ToArray());
        // Other element names and an extra level around the languages must not matter; the eight
        // are found all the same.
        var s = Load("en", storedLanguage: 0, dictionary: "<root><group>" + languages + "</group></root>");

        Assert.Equal(8, s.Loader.languages.Count);
        Assert.Equal("  SCORE & MORE ", xmlReader.Score);
        // Some keys fill a field of another name: SetLanguage goes to Language, and Math to
        // MainMenuButtonMath. A key without a field, such as Unknown, can still be read through
        // Word.
        Assert.Equal("LANG", xmlReader.Language);
        Assert.Equal("M", xmlReader.MainMenuButtonMath);
        Assert.Equal("x", xmlReader.Word("Unknown"));
        Assert.Null(xmlReader.Word("Missing"));
    }

    /// <summary>
    /// In order: a language element that is never closed, no XML at all, well-formed text with too
    /// few languages, and a key given twice. Languages are counted from 0, so "language 1" is the
    /// second.
    /// </summary>
    public static TheoryData<string, string> BadDictionaries => new()
    {
        { "<dictionary><language><Name>A</Name></dictionary>", "line 1" },
        { "", "not readable XML" },
        { Dictionary("<Name>A</Name>", "<Name>B</Name>"), "2 languages instead of 8" },
        { EightLanguages("<Name>A</Name>", "<Level>X</Level><Level>Y</Level>"), "language 1 has the key Level twice" },
    };

    [Theory]
    [MemberData(nameof(BadDictionaries))]
    public void A_bad_dictionary_gives_one_log_line_and_the_English_words(string dictionary, string problem)
    {
        var s = Load("en", storedLanguage: 2, dictionary: dictionary);

        // Exactly one line may mention the dictionary, so a failure must not be reported again at
        // a later step.
        var problems = s.World.Log.Lines.Where(l => l.Contains("dictionary")).ToList();
        Assert.Single(problems);
        Assert.Contains(problem, problems[0]);
        Assert.Empty(s.Loader.languages);
        // Null entries are what makes the labels fall back to their built-in English words; a
        // half-filled set would mix languages.
        Assert.All(LanguageStatics.Entries().Values, Assert.Null);
    }

    [Fact]
    public void A_stored_language_beyond_the_dictionary_gives_one_log_line_and_the_English_words()
    {
        // The eight languages have numbers 0 to 7, so 9 points past the end and must be reported
        // instead of throwing.
        var s = Load("en", storedLanguage: 9);

        Assert.Single(s.World.Log.Lines, l => l.Contains("not in the dictionary"));
        Assert.All(LanguageStatics.Entries().Values, Assert.Null);
    }

    [Fact]
    public void The_main_menu_buttons_get_their_words_and_an_absent_word_empties_its_button()
    {
        Label? play = null, options = null, tutorial = null, math = null;
        var scenes = new SceneCatalog().Add("Menu", w =>
        {
            // Builds a button whose label sits on a child object or on the button itself. The "?"
            // shows whether the loader wrote to it.
            SceneObject Button(string name, out Label label, bool onChild)
            {
                var b = w.Create(name);
                label = (onChild ? w.Create("Caption", b) : b).Add(new Label { Text = "?" });
                return b;
            }
            // The tutorial word is left out on purpose: its button must end up empty, keeping
            // neither "?" nor an English word. The maths button has its label on itself and takes
            // its word from the Math key.
            var loader = new xmlReader
            {
                dictionary = EightLanguages("<Name>A</Name><MainMenuButtonPlay>SPIEL</MainMenuButtonPlay><MainMenuButtonOptions>OPT</MainMenuButtonOptions><Math>MATHE</Math>", ""),
                buttonPlay = Button("Play", out var p, onChild: true),
                buttonOptions = Button("Options", out var o, onChild: true),
                buttonTutorial = Button("Tutorial", out var t, onChild: true),
                buttonMath = Button("Math", out var m, onChild: false),
            };
            (play, options, tutorial, math) = (p, o, t, m);
            w.Create("Loader").Add(loader);
        });
        HeadlessRunner.Create(scenes).Load("Menu");

        Assert.Equal("SPIEL", play!.Text);
        Assert.Equal("OPT", options!.Text);
        Assert.Equal("", tutorial!.Text);
        Assert.Equal("MATHE", math!.Text);
    }

    /// <summary>
    /// The region is ignored for most languages, so de-AT gives 2. Chinese needs a tag that points
    /// to simplified script, such as zh-Hans or zh-CN; plain zh and zh-Hant-HK give -1, as do
    /// unsupported languages.
    /// </summary>
    [Theory]
    [InlineData("en", 0)]
    [InlineData("en-GB", 0)]
    [InlineData("tr", 1)]
    [InlineData("de-AT", 2)]
    [InlineData("fr-CA", 3)]
    [InlineData("ru", 4)]
    [InlineData("es-MX", 5)]
    [InlineData("zh-Hans", 6)]
    [InlineData("zh-Hans-CN", 6)]
    [InlineData("zh-CN", 6)]
    [InlineData("zh-Hant-HK", -1)]
    [InlineData("zh", -1)]
    [InlineData("ja-JP", 7)]
    [InlineData("pt", -1)]
    [InlineData("", -1)]
    public void Device_language_tags_map_to_the_eight_languages(string tag, int number)
        => Assert.Equal(number, xmlReader.LanguageOfDevice(tag));

    /// <summary>
    /// The region is dropped from the name, so de-AT is logged as German, but the script is kept
    /// for zh-Hans. Languages the game lacks, such as Portuguese, still get a name.
    /// </summary>
    [Theory]
    [InlineData("de", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hans", "Chinese (Simplified)")]
    public void The_device_language_is_logged_by_its_English_name(string tag, string name)
        => Assert.Equal(name, xmlReader.EnglishLanguageName(tag));
}
