/*
 * Tests the label classes that each carry a built-in English word and take their translation from
 * a static entry of xmlReader. Many tests set such an entry by hand instead of loading a
 * dictionary, then check when the label picks it up: at start, on activation, on each frame or
 * when ChangeLanguage is called. Scene puts one label behaviour beside a Label and runs it. As the
 * entries are static, they are reset before each test and may be set before the scene exists.
 */
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Localization;

[Collection("Game statics")]
public sealed class LabelTests
{
    public LabelTests() => LanguageStatics.Reset();

    /// <summary>
    /// The behaviour writes to the Label on its own object, so the Label is added first. Entries
    /// that should count at start must be set before this call, since it loads the scene and runs
    /// it.
    /// </summary>
    private static (HeadlessRunner Runner, SceneObject Obj, Label Label) Scene(LocalizedLabel behaviour)
    {
        SceneObject? obj = null;
        Label? label = null;
        var scenes = new SceneCatalog().Add("Level", w =>
        {
            obj = w.Create("Caption");
            label = obj.Add(new Label { Text = "scene text" });
            obj.Add(behaviour);
        });
        var runner = HeadlessRunner.Create(scenes).Load("Level").Frames();
        return (runner, obj!, label!);
    }

    /// <summary>The game's original labels, one class each; every other word is a keyed label.</summary>
    public static TheoryData<Type, string> EnglishWords => new()
    {
        { typeof(TextAdd), "ADD" },
        { typeof(TextAddition), "ADDITION" },
        { typeof(TextAskYourParents), "Ask Your Parents" },
        { typeof(TextCalculation), "CALCULATION" },
        { typeof(TextClocks), "CLOCKS" },
        { typeof(TextCompleteThePattern), "COMPLETE THE PATTERN" },
        { typeof(TextCongratulations), "CONGRATULATIONS" },
        { typeof(TextCount), "COUNT" },
        { typeof(TextCounting), "COUNTING" },
        { typeof(TextDivision), "DIVISION" },
        { typeof(TextFillInTheBlank), "FILL IN THE BLANK" },
        { typeof(TextFractions), "FRACTIONS" },
        { typeof(TextHowMany), "HOW MANY ITEMS DO THE CHARACTERS HAVE?" },
        { typeof(TextHowManyEach), "HOW MANY ITEMS FOR EACH CHARACTER?" },
        { typeof(TextHowManyPiece), "WHICH IS THE APPROPRIATE DIVISION?" },
        { typeof(TextLanguage), "LANGUAGE" },
        { typeof(TextMath), "MATH" },
        { typeof(TextMultiplication), "MULTIPLICATION" },
        { typeof(TextMultiplicationTable), "MULTIPLICATION TABLE" },
        { typeof(TextMusic), "MUSIC" },
        { typeof(TextOptions), "OPTIONS" },
        { typeof(TextOrder), "ORDER" },
        { typeof(TextPaused), "...PAUSED..." },
        { typeof(TextPlay), "PLAY" },
        { typeof(TextRetry), "RETRY" },
        { typeof(TextScore), "SCORE" },
        { typeof(TextSfx), "SFX" },
        { typeof(TextStartHere), "START HERE" },
        { typeof(TextSubtract), "Subtract" },
        { typeof(TextSubtraction), "SUBTRACTION" },
        { typeof(TextWhatTimeIsIt), "WHAT TIME IS IT?" },
        { typeof(TextYouWin), "YOU WIN!" },
    };

    /// <summary>
    /// The scene has no loader and the entries have been reset, so each label has to replace "scene
    /// text" with its own built-in word.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnglishWords))]
    public void Before_any_loader_every_label_shows_its_English_word(Type type, string word)
        => Assert.Equal(word, Scene((LocalizedLabel)Activator.CreateInstance(type)!).Label.Text);

    /// <summary>
    /// The English words the dictionary says otherwise than the labels' built-in ones (shown only before any
    /// language is applied): the British spelling the rest of the English texts use, and a child's word for sounds.
    /// </summary>
    private static readonly Dictionary<Type, string> EnglishEntriesOfTheirOwn = new()
    {
        { typeof(TextMath), "MATHS" },
        { typeof(TextSfx), "SOUNDS" },
    };

    [Fact]
    public void Every_English_word_matches_the_English_dictionary_entry()
    {
        var scenes = new SceneCatalog().Add("Menu", w => w.Create("Loader").Add(new xmlReader()));
        // No frame is needed: the loader fills the static entries during Load. Its dictionary is
        // left at the default, so the shipped one is tested.
        HeadlessRunner.Create(scenes).Load("Menu");
        var english = LanguageStatics.Entries();
        foreach (var row in EnglishWords)
        {
            var type = (Type)row[0];
            var label = (LocalizedLabel)Activator.CreateInstance(type)!;
            // Entry is not public, hence the reflection. Its name is a plain string here, so
            // renaming the property still compiles but makes this line throw.
            var entry = (string?)typeof(LocalizedLabel).GetProperty("Entry", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(label);
            // Labels without an exception must match their own word. TextMath is such an
            // exception: its built-in word is MATH, but the dictionary has to say MATHS.
            var expected = EnglishEntriesOfTheirOwn.GetValueOrDefault(type, label.EnglishWord);
            Assert.True(entry == expected, $"{type.Name}: English word \"{label.EnglishWord}\", dictionary \"{entry}\", expected \"{expected}\"");
        }
        // This button word has no label class in the table above, so it is checked by its field
        // name.
        Assert.Equal("TUTORIAL", english["MainMenuButtonTutorial"]);
    }

    [Fact]
    public void A_label_written_on_activation_shows_the_new_language_when_it_is_switched_on_again()
    {
        var (_, obj, label) = Scene(new TextPaused());
        // Changing the entry alone does not touch the visible label; the new word appears after
        // the object is switched off and on.
        xmlReader.Paused = "...PAUSE...";
        Assert.Equal("...PAUSED...", label.Text);

        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal("...PAUSE...", label.Text);
    }

    [Fact]
    public void A_label_written_at_start_keeps_its_first_text_when_switched_on_again()
    {
        // Set before the scene so that it is the text written at start. The later NOCHMAL must not
        // show, because this label does not write again on activation.
        xmlReader.Retry = "ENCORE";
        var (_, obj, label) = Scene(new TextRetry());
        xmlReader.Retry = "NOCHMAL";

        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal("ENCORE", label.Text);
    }

    [Fact]
    public void The_start_here_label_follows_its_entry_every_frame()
    {
        var (runner, _, label) = Scene(new TextStartHere());
        xmlReader.StartHere = "HIER STARTEN";
        runner.Frames();
        Assert.Equal("HIER STARTEN", label.Text);
        // Clearing the entry brings back the English word on the next frame, unlike
        // ChangeLanguage, which keeps the old text when the entry is null.
        xmlReader.StartHere = null;
        runner.Frames();
        Assert.Equal("START HERE", label.Text);
    }

    [Theory]
    [InlineData("MUSIQUE", "MUSIQUE")]
    [InlineData(null, "MUSIC")]
    public void Change_language_shows_the_entry_and_keeps_the_text_when_the_entry_is_absent(string? entry, string shown)
    {
        var (_, _, label) = Scene(new TextMusic());
        // Puts a known text in place, so the null case shows that ChangeLanguage left it alone.
        label.Text = "MUSIC";
        xmlReader.Music = entry;

        label.Owner.Get<TextMusic>()!.ChangeLanguage();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Change_language_leaves_a_foreign_word_in_place_when_the_new_language_lacks_the_entry()
    {
        xmlReader.Score = "PUAN";
        var (_, _, label) = Scene(new TextScore());
        Assert.Equal("PUAN", label.Text);

        // Stands for a switch to a language without this word. The label must keep PUAN and not
        // fall back to its built-in SCORE.
        xmlReader.Score = null;
        label.Owner.Get<TextScore>()!.ChangeLanguage();

        Assert.Equal("PUAN", label.Text);
    }

    [Fact]
    public void Switching_from_English_to_French_on_the_options_panel_changes_the_refreshable_labels_at_once()
    {
        // Three labels show three ways to meet a language change: one is refreshed directly, one
        // stays visible and untouched, and one is switched off during the change and on again
        // after it.
        TextMusic? music = null;
        TextSubtraction? prompt = null;
        TextCongratulations? congratulations = null;
        xmlReader? loader = null;
        var scenes = new SceneCatalog().Add("Options", w =>
        {
            loader = w.Create("Loader").Add(new xmlReader());
            var caption = w.Create("MusicCaption");
            caption.Add(new Label());
            music = caption.Add(new TextMusic());
            var question = w.Create("Question");
            question.Add(new Label());
            prompt = question.Add(new TextSubtraction());
            var congrats = w.Create("Congrats");
            congrats.Add(new Label());
            congratulations = congrats.Add(new TextCongratulations());
        });
        HeadlessRunner.Create(scenes, language: "en").Load("Options").Frames();
        // Switched off before the change, so that activating it later is what brings in the French
        // word.
        prompt!.Owner.SetActive(false);

        loader!.Francais();
        // SetLanguage replaces the static entries, but no label changes until it writes itself
        // again, which is why ChangeLanguage follows it.
        loader.SetLanguage();
        music!.ChangeLanguage();

        Assert.Equal("MUSIQUE", music.Owner.Get<Label>()!.Text);
        // This label stays active and is not refreshed, so it still shows English although the
        // entries are already French.
        Assert.Equal("CONGRATULATIONS", congratulations!.Owner.Get<Label>()!.Text);
        Assert.Equal("SUBTRACTION", prompt.Owner.Get<Label>()!.Text);
        prompt.Owner.SetActive(true);
        Assert.Equal("SOUSTRACTION", prompt.Owner.Get<Label>()!.Text);
    }
}
