/*
 * Checks labels that look up their word by key in the language dictionary. Scene builds a menu
 * holding an xmlReader and one captioned KeyedLabel, runs it, and returns both so that a test can
 * switch language and read the text. The language number is static, so it can be set before the
 * scene loads, and the constructor resets it for each test. The last test instead loads the game's
 * own scenes and compares their keys with the shipped dictionary.
 */
using System.Globalization;
using System.Xml;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Localization;

[Collection("Game statics")]
public sealed class KeyedLabelTests
{
    public KeyedLabelTests() => LanguageStatics.Reset();

    /// <summary>
    /// The position of a language is its number, from 0 for English to 7 for Japanese. Spanish,
    /// number 5, has no Hello on purpose, to test a missing word.
    /// </summary>
    private const string TwoWordDictionary = """
        <dictionary>
          <language><Name>English</Name><Hello>HELLO</Hello></language>
          <language><Name>Türkçe</Name><Hello>MERHABA</Hello></language>
          <language><Name>Deutsch</Name><Hello>HALLO</Hello></language>
          <language><Name>Français</Name><Hello>BONJOUR</Hello></language>
          <language><Name>Русский</Name><Hello>ПРИВЕТ</Hello></language>
          <language><Name>Español</Name></language>
          <language><Name>中文</Name><Hello>你好</Hello></language>
          <language><Name>日本語</Name><Hello>こんにちは</Hello></language>
        </dictionary>
        """;

    /// <summary>
    /// The caption begins as "scene text", so a label that was never written is told apart from one
    /// that fell back to English or to its key.
    /// </summary>
    private static (xmlReader Reader, Label Label) Scene(string key, string dictionary)
    {
        xmlReader? reader = null;
        Label? label = null;
        var scenes = new SceneCatalog().Add("Menu", w =>
        {
            reader = w.Create("Loader").Add(new xmlReader { dictionary = dictionary });
            var obj = w.Create("Caption");
            label = obj.Add(new Label { Text = "scene text" });
            obj.Add(new KeyedLabel { key = key });
        });
        HeadlessRunner.Create(scenes).Load("Menu").Frames();
        return (reader!, label!);
    }

    [Theory]
    [InlineData(1, "MERHABA")]
    [InlineData(4, "ПРИВЕТ")]
    [InlineData(7, "こんにちは")]
    public void A_keyed_word_shows_the_applied_language(int language, string shown)
    {
        // Set before the scene loads, because the loader applies the current number as it starts:
        // 4 picks the fifth language, so Hello shows as ПРИВЕТ.
        xmlReader.currentLanguage = language;
        Assert.Equal(shown, Scene("Hello", TwoWordDictionary).Label.Text);
    }

    [Fact]
    public void A_language_change_rewrites_the_word_and_a_language_without_it_keeps_the_last()
    {
        var (reader, label) = Scene("Hello", TwoWordDictionary);
        Assert.Equal("HELLO", label.Text);
        // A change takes three steps in this order: select the language, let SetLanguage load its
        // entries, then have RefreshLabels rewrite the labels from them.
        reader.Turkce();
        reader.SetLanguage();
        LanguageRefresh.RefreshLabels(reader.World);
        Assert.Equal("MERHABA", label.Text);
        reader.Spanish();
        reader.SetLanguage();
        LanguageRefresh.RefreshLabels(reader.World);
        // Spanish lacks Hello, so the refresh leaves the Turkish word standing rather than going
        // back to HELLO.
        Assert.Equal("MERHABA", label.Text);
    }

    /// <summary>
    /// The unclosed dictionary element cannot be parsed, so Today comes from the built-in English
    /// entries, and a key missing there too is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("Today", "TODAY")]
    [InlineData("NoSuchWord", "NoSuchWord")]
    public void Without_a_usable_dictionary_the_built_in_English_entry_shows(string key, string shown)
        => Assert.Equal(shown, Scene(key, "<dictionary>").Label.Text);

    [Fact]
    public void A_word_in_code_reads_the_applied_language_then_English_then_the_key()
    {
        // Works before any scene or loader exists, straight from the built-in English.
        Assert.Equal("TODAY", xmlReader.Shown("Today"));
        xmlReader.currentLanguage = 6;
        Scene("Hello", TwoWordDictionary);
        Assert.Equal("你好", xmlReader.Shown("Hello"));
        Assert.Equal("NoSuchWord", xmlReader.Shown("NoSuchWord"));
    }

    /// <summary>
    /// One test case for each scene; the index serves both as the scene's name in the catalog and
    /// as the random seed, so a failing case can be repeated.
    /// </summary>
    public static TheoryData<int> SceneIndices => new(Enumerable.Range(0, GameScenes.CreateCatalog().Count));

    /// <summary>The keys of each language of the dictionary the game ships, in file order.</summary>
    private static List<HashSet<string>> ShippedKeys()
    {
        var document = new XmlDocument();
        document.LoadXml(xmlReader.BuiltInDictionary);
        return document.GetElementsByTagName("language").Cast<XmlElement>()
            .Select(language => language.ChildNodes.OfType<XmlElement>().Select(entry => entry.Name).ToHashSet())
            .ToList();
    }

    [Theory]
    [MemberData(nameof(SceneIndices))]
    public void Every_keyed_word_of_every_scene_is_in_every_language_of_the_dictionary(int index)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: index);
        runner.Load(index.ToString(CultureInfo.InvariantCulture)).Frames(2);
        var keys = runner.World.AllObjects().SelectMany(o => o.GetAll<KeyedLabel>()).Select(l => l.key).Distinct().ToList();
        var languages = ShippedKeys();
        // Pairs each key with each language and keeps the pairs that are missing, so one failure
        // lists them all, for example "Hello in language 5", counting languages from 0.
        var missing = keys.SelectMany(key => languages.Select((held, language) => (key, language, held))
                .Where(k => !k.held.Contains(k.key)).Select(k => $"{k.key} in language {k.language}"))
            .ToList();
        Assert.True(missing.Count == 0, "keyed words the dictionary lacks: " + string.Join(", ", missing));
    }
}
