using System.Globalization;
using System.Xml;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Localization;

/// <summary>
/// The language loader of the menu scenes: settles the current language, reads the dictionary and copies the
/// texts of the current language into the process-wide entries below, the words the game has always had. An entry
/// is null while absent; labels then show their built-in English word. Every other word is read by its key
/// (<see cref="Word"/>, <see cref="Shown"/>, <see cref="KeyedLabel"/>) and has no field here.
/// </summary>
public sealed class xmlReader : Behaviour
{
    private const string LanguageKey = "Language";
    private const int LanguageCount = 8;

    /// <summary>The current language number, 0 (English) to 7 (Japanese).</summary>
    public static int currentLanguage;

    public static string? MainMenuButtonPlay;
    public static string? MainMenuButtonOptions;
    public static string? MainMenuButtonTutorial;
    public static string? Level;
    public static string? Score;
    // Hides the frame clock on purpose: the loader never needs it, and the entry keeps the dictionary key's name.
    public static new string? Time;
    public static string? StartHere;
    public static string? Retry;
    public static string? Congratulations;
    public static string? Paused;
    public static string? Language;
    public static string? Music;
    public static string? Soundfx;
    public static string? YouWin;
    public static string? AskYourParents;
    public static string? MainMenuButtonMath;
    public static string? CompleteThePattern;
    public static string? Count;
    public static string? Counting;
    public static string? Add;
    public static string? Addition;
    public static string? Subtract;
    public static string? Subtraction;
    public static string? Order;
    public static string? FillInTheBlank;
    public static string? Multiplication;
    public static string? HowMany;
    public static string? Division;
    public static string? HowManyEach;
    public static string? Calculation;
    public static string? HowManyPiece;
    public static string? Fractions;
    public static string? WhatTimeIsIt;
    public static string? Clocks;
    public static string? MultiplicationTable;

    /// <summary>Every key the loader reads, in reading order, with the entry that receives its value.</summary>
    private static readonly (string Key, Action<string?> Set)[] Entries =
    {
        ("MainMenuButtonPlay", v => MainMenuButtonPlay = v),
        ("MainMenuButtonOptions", v => MainMenuButtonOptions = v),
        ("MainMenuButtonTutorial", v => MainMenuButtonTutorial = v),
        ("Level", v => Level = v),
        ("Score", v => Score = v),
        ("Time", v => Time = v),
        ("StartHere", v => StartHere = v),
        ("Retry", v => Retry = v),
        ("Congratulations", v => Congratulations = v),
        ("Paused", v => Paused = v),
        ("SetLanguage", v => Language = v),
        ("Music", v => Music = v),
        ("Soundfx", v => Soundfx = v),
        ("YouWin", v => YouWin = v),
        ("AskYourParents", v => AskYourParents = v),
        ("Math", v => MainMenuButtonMath = v),
        ("CompleteThePattern", v => CompleteThePattern = v),
        ("Count", v => Count = v),
        ("Counting", v => Counting = v),
        ("Add", v => Add = v),
        ("Addition", v => Addition = v),
        ("Subtract", v => Subtract = v),
        ("Subtraction", v => Subtraction = v),
        ("Order", v => Order = v),
        ("FillInTheBlank", v => FillInTheBlank = v),
        ("Multiplication", v => Multiplication = v),
        ("HowMany", v => HowMany = v),
        ("Division", v => Division = v),
        ("HowManyEach", v => HowManyEach = v),
        ("Calculation", v => Calculation = v),
        ("HowManyPiece", v => HowManyPiece = v),
        ("Fractions", v => Fractions = v),
        ("WhatTimeIsIt", v => WhatTimeIsIt = v),
        ("Clocks", v => Clocks = v),
        ("MultiplicationTable", v => MultiplicationTable = v),
    };

    /// <summary>The applied language's entries by key, every key of the dictionary; empty while none is applied.</summary>
    private static Dictionary<string, string> s_applied = new Dictionary<string, string>();

    /// <summary>
    /// The applied language's entry for any dictionary key; null while absent. Words that need no field of their
    /// own are read this way (see <see cref="KeyedLabel"/>), so a new word is only its eight dictionary entries.
    /// </summary>
    public static string? Word(string key) => s_applied.TryGetValue(key, out var value) ? value : null;

    /// <summary>What a word shows: the applied language's entry, else the built-in English one, else the key.</summary>
    public static string Shown(string key) => Word(key) ?? BuiltInEnglish(key) ?? key;

    /// <summary>Forgets the applied language, so every word reads as absent (a fresh process).</summary>
    public static void ForgetWords() => s_applied = new Dictionary<string, string>();

    /// <summary>The English entry of the dictionary built into the game, for a key no language supplies.</summary>
    public static string? BuiltInEnglish(string key) => s_builtInEnglish.Value.TryGetValue(key, out var value) ? value : null;

    private static readonly Lazy<Dictionary<string, string>> s_builtInEnglish = new(() =>
    {
        var reader = new xmlReader { dictionary = BuiltInDictionary };
        return reader.ParseLanguages()?.FirstOrDefault() ?? new Dictionary<string, string>();
    });

    /// <summary>The word of a digit from 0 to 9 in the current language; null while absent.</summary>
    public static string? NumberWord(int digit) => digit switch
    {
        0 => Word("Zero"),
        1 => Word("One"),
        2 => Word("Two"),
        3 => Word("Three"),
        4 => Word("Four"),
        5 => Word("Five"),
        6 => Word("Six"),
        7 => Word("Seven"),
        8 => Word("Eight"),
        9 => Word("Nine"),
        _ => null,
    };

    /// <summary>The dictionary delivered with the game.</summary>
    public static string BuiltInDictionary => s_builtIn.Value;

    private static readonly Lazy<string> s_builtIn = new(ReadBuiltInDictionary);

    /// <summary>The dictionary file's text.</summary>
    public string dictionary = BuiltInDictionary;

    /// <summary>Shown at first start when the device language is none of the eight.</summary>
    public SceneObject? languagePanel;

    public SceneObject? buttonPlay;
    public SceneObject? buttonOptions;
    public SceneObject? buttonTutorial;
    public SceneObject? buttonMath;

    /// <summary>The parsed languages in file order, each a map from key to value.</summary>
    public List<Dictionary<string, string>> languages = new();

    /// <summary>The own name of the applied language.</summary>
    public string? languageName;

    protected override void OnCreated()
    {
        var device = World.Device.Language;
        Log("System Language :" + EnglishLanguageName(device));
        if (Prefs.HasKey(LanguageKey))
        {
            currentLanguage = Prefs.GetInt(LanguageKey);
            Log("HasKey Language" + currentLanguage);
            languagePanel?.SetActive(false);
        }
        else if (languagePanel != null)
        {
            switch (LanguageOfDevice(device))
            {
                case 0: English(); break;
                case 1: Turkce(); break;
                case 2: Deutsche(); break;
                case 3: Francais(); break;
                case 4: Russian(); break;
                case 5: Spanish(); break;
                case 6: ChineseSimplified(); break;
                case 7: Japanese(); break;
                default:
                    English();
                    languagePanel.SetActive(true);
                    break;
            }
        }
        Reader();
        SetLanguage();
    }

    public void English() => Select(0, "language English");
    public void Turkce() => Select(1, "language Türkçe");
    public void Deutsche() => Select(2, "language Deutsche");
    public void Francais() => Select(3, "language FRANÇAIS");
    public void Russian() => Select(4, "language RUSSIAN");
    public void Spanish() => Select(5, "language SPANISH");
    public void ChineseSimplified() => Select(6, "language CHINESE");
    public void Japanese() => Select(7, "language JAPANESE");

    private void Select(int number, string logLine)
    {
        currentLanguage = number;
        Log(logLine);
        Prefs.SetInt(LanguageKey, number);
    }

    /// <summary>
    /// Parses <see cref="dictionary"/> into <see cref="languages"/>. A file the game cannot trust (not XML, fewer
    /// than eight languages, a key twice in one language) is reported in one log line and leaves no languages,
    /// so every label falls back to its English word.
    /// </summary>
    public void Reader()
    {
        languages.Clear();
        var parsed = ParseLanguages();
        if (parsed != null) languages.AddRange(parsed);
    }

    private List<Dictionary<string, string>>? ParseLanguages()
    {
        var parsed = new List<Dictionary<string, string>>();
        var doc = new XmlDocument { PreserveWhitespace = true, XmlResolver = null };
        try
        {
            using var text = new StringReader(dictionary);
            using var xml = XmlReader.Create(text, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            doc.Load(xml);
        }
        catch (XmlException e)
        {
            Log($"dictionary is not readable XML (line {e.LineNumber}, position {e.LinePosition}: {e.Message}); showing the built-in English words");
            return null;
        }
        foreach (XmlNode language in doc.GetElementsByTagName("language"))
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (XmlNode child in language.ChildNodes)
            {
                if (child.NodeType != XmlNodeType.Element) continue;
                if (!map.TryAdd(child.Name, child.InnerText))
                {
                    Log($"dictionary language {parsed.Count} has the key {child.Name} twice; showing the built-in English words");
                    return null;
                }
            }
            parsed.Add(map);
        }
        if (parsed.Count < LanguageCount)
        {
            Log($"dictionary has {parsed.Count} languages instead of {LanguageCount}; showing the built-in English words");
            return null;
        }
        return parsed;
    }

    /// <summary>
    /// Copies the current language into the entries (clearing the ones it lacks) and writes the main-menu buttons.
    /// </summary>
    public void SetLanguage()
    {
        Dictionary<string, string>? m = null;
        if (currentLanguage >= 0 && currentLanguage < languages.Count) m = languages[currentLanguage];
        else if (languages.Count > 0)
            Log($"language {currentLanguage} is not in the dictionary, which has {languages.Count}; showing the built-in English words");

        foreach (var (key, set) in Entries) set(m != null && m.TryGetValue(key, out var value) ? value : null);
        languageName = m != null && m.TryGetValue("Name", out var name) ? name : null;
        s_applied = m != null ? new Dictionary<string, string>(m, StringComparer.Ordinal) : new Dictionary<string, string>();

        // Without a usable dictionary the buttons keep the English words, as every label does; with one, a word the
        // language lacks leaves its button empty.
        WriteButton(buttonPlay?.GetInChildren<Label>(includeInactive: true), MainMenuButtonPlay, "PLAY", m);
        WriteButton(buttonOptions?.GetInChildren<Label>(includeInactive: true), MainMenuButtonOptions, "OPTIONS", m);
        WriteButton(buttonTutorial?.GetInChildren<Label>(includeInactive: true), MainMenuButtonTutorial, "TUTORIAL", m);
        WriteButton(buttonMath?.Get<Label>(), MainMenuButtonMath, "MATH", m);
    }

    private static void WriteButton(Label? label, string? entry, string english, Dictionary<string, string>? applied)
    {
        if (label == null) return;
        label.Text = applied == null ? english : entry ?? "";
    }

    /// <summary>
    /// The language number for a device language tag, or -1 when the game does not speak it. Only Chinese written
    /// in simplified characters counts as Chinese: traditional characters, or a bare "zh" that names no script or
    /// mainland region, get the language panel.
    /// </summary>
    public static int LanguageOfDevice(string tag)
    {
        var parts = tag.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return -1;
        switch (parts[0].ToLowerInvariant())
        {
            case "en": return 0;
            case "tr": return 1;
            case "de": return 2;
            case "fr": return 3;
            case "ru": return 4;
            case "es": return 5;
            case "ja": return 7;
            case "zh":
                foreach (var part in parts.Skip(1))
                {
                    switch (part.ToLowerInvariant())
                    {
                        case "hans": case "cn": case "sg": return 6;
                        case "hant": case "tw": case "hk": case "mo": return -1;
                    }
                }
                return -1;
            default: return -1;
        }
    }

    /// <summary>The English name of a device language tag without its region ("de-AT" gives "German").</summary>
    public static string EnglishLanguageName(string tag)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(tag.Replace('_', '-'));
            while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
            return culture.Equals(CultureInfo.InvariantCulture) ? tag : culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return tag;
        }
    }

    private static string ReadBuiltInDictionary()
    {
        using var stream = typeof(xmlReader).Assembly.GetManifestResourceStream("Tamko.Game.Localization.Data.dictionary.xml");
        if (stream == null) return "";
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
