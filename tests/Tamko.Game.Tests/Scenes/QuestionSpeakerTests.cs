/*
 * Checks what the level's speaker button says, in which language and how loudly, with TestSpeech
 * standing in for the voice and recording each request as text and language tag. Start writes
 * language and effects volume to the preferences, passes through the main menu and then opens the
 * level, whose prompt is asked for at once. A test then taps the speaker and compares the last
 * request with the numbers held by the question on screen. The final test leaves scenes aside and
 * compares the lower-casing of the spoken texts with the platform's culture rules.
 */
using System.Globalization;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Tests.Audio;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The speaker button of the level frame: the prompt read at the start, the question on a press.</summary>
[Collection("Game statics")]
public sealed class QuestionSpeakerTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since xUnit creates the class anew per test; saved preferences
    /// therefore cannot pass from one to another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-speaker-").FullName;
    /// <summary>
    /// Its list of requests also starts empty for each test, but it is shared by the levels opened
    /// within one test, which is why the tests often read the last entry.
    /// </summary>
    private readonly TestSpeech _voice = new();

    public QuestionSpeakerTests() => GameStatics.Reset();

    /// <summary>
    /// The statics are reset here too, so that the next class in the collection does not start with
    /// this test's state.
    /// </summary>
    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>A level, after the main menu has applied a language (0 English ... 7 Japanese) as a real start does.</summary>
    private HeadlessRunner Start(LevelDesign level, ISpeechService? voice, int language = 0, float effectsVolume = 1f)
    {
        // The voice may be null or unable to speak. Within one test, later starts use the same
        // preference file, so language and volume are written again each time.
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 4, preferencesPath: Path.Combine(_dir, "p.json"), speech: voice);
        runner.World.Preferences.SetInt("Language", language);
        runner.World.Preferences.SetFloat("VolumeFX", effectsVolume);
        runner.Load(GameScenes.MainMenu).Frames(2);
        return runner.Load(level.SceneName).Frames(3);
    }

    /// <summary>
    /// Searches inactive objects too, because a hidden speaker still has to be found to be checked.
    /// </summary>
    private static SceneObject Speaker(HeadlessRunner runner) => runner.World.Find("Speaker", includeInactive: true)!;

    /// <summary>
    /// Takes the first matching level in table order and passes over the tutorial. Xyz picks the
    /// unknown: 2 asks for the result, 1 for the second number, 0 for the first.
    /// </summary>
    private static QuizLevel Quiz(Operation operation, int xyz)
        => LevelTable.Levels.OfType<QuizLevel>().First(l => l.Operation == operation && l.Xyz == xyz && !l.Tutorial);

    /// <summary>
    /// Reads the numbers from the question on screen, so the expected sentence does not depend on
    /// which ones the seed produced.
    /// </summary>
    private static AdditionController03 CurrentQuestion(HeadlessRunner runner)
        => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf).Get<AdditionController03>()!;

    [Fact]
    public void The_prompt_is_read_when_the_level_starts_and_the_button_reads_the_question_at_the_effects_volume()
    {
        var runner = Start(Quiz(Operation.Addition, 2), _voice, effectsVolume: 0.4f);

        // Compared as a whole list before the tap: the prompt must have been asked for exactly
        // once, and the question not yet.
        Assert.Equal([("addition", "en")], _voice.Asked);
        Assert.True(Speaker(runner).ActiveInHierarchy);
        runner.Tap(Speaker(runner));
        runner.Frames();

        var q = CurrentQuestion(runner);
        Assert.Equal(($"{q.qnumber1} plus {q.qnumber2} makes?", "en"), _voice.Asked[^1]);
        // Spoken clips carry the prefix "speech: ", which separates them from the tap and effect
        // sounds in the same audio log.
        var spoken = runner.Audio!.Starts.Where(s => s.Clip.StartsWith("speech: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["speech: addition", $"speech: {q.qnumber1} plus {q.qnumber2} makes?"], spoken.Select(s => s.Clip));
        Assert.All(spoken, s => Assert.Equal(0.4f, s.Volume, 3));
    }

    /// <summary>
    /// The placeholders are first number, second number and result. With 3, 4 and 7, Xyz 1 gives "3
    /// plus what number makes 7?", so the missing number is asked for and never given away.
    /// </summary>
    [Theory]
    [InlineData(Operation.Addition, 2, "{0} plus {1} makes?")]
    [InlineData(Operation.Addition, 1, "{0} plus what number makes {2}?")]
    [InlineData(Operation.Addition, 0, "what number plus {1} makes {2}?")]
    [InlineData(Operation.Subtraction, 2, "{0} minus {1} makes?")]
    [InlineData(Operation.Subtraction, 0, "what number minus {1} makes {2}?")]
    [InlineData(Operation.Multiplication, 2, "{0} times {1} makes?")]
    [InlineData(Operation.Division, 2, "{0} divided by {1} makes?")]
    public void A_written_question_is_said_with_its_numbers_and_the_missing_one_asked_for(Operation operation, int xyz, string pattern)
    {
        var runner = Start(Quiz(operation, xyz), _voice);
        runner.Tap(Speaker(runner));

        var q = CurrentQuestion(runner);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, pattern, q.qnumber1, q.qnumber2, q.result), _voice.Asked[^1].Text);
    }

    /// <summary>
    /// Each row ties a stored language index to the tag handed to the voice and to the sentence; a
    /// right sentence under a wrong tag would be read with the wrong pronunciation.
    /// </summary>
    [Theory]
    [InlineData(2, "de", "wie viel ist {0} plus {1}?")]
    [InlineData(1, "tr", "{0} artı {1} kaç eder?")]
    [InlineData(6, "zh", "{0} 加 {1} 等于几？")]
    [InlineData(7, "ja", "{0} たす {1} は いくつ？")]
    public void The_question_is_said_in_the_current_language(int language, string tag, string pattern)
    {
        var runner = Start(Quiz(Operation.Addition, 2), _voice, language);
        runner.Tap(Speaker(runner));

        var q = CurrentQuestion(runner);
        // Text and tag are compared as a pair. The patterns have no place for the result, because
        // Xyz 2 asks for it.
        Assert.Equal((string.Format(CultureInfo.InvariantCulture, pattern, q.qnumber1, q.qnumber2), tag), _voice.Asked[^1]);
    }

    [Fact]
    public void A_fraction_sum_is_said_with_its_fractions_and_a_single_picture_is_asked_about()
    {
        // Takes a sum that is shown as pictures and not written out, so the spoken numbers have to
        // come from the controller.
        var sum = LevelTable.Levels.OfType<FractionLevel>().First(l => l.Sum == FractionSum.Sum && !l.Written);
        var runner = Start(sum, _voice);
        Assert.Equal("fractions", _voice.Asked[0].Text);
        runner.Tap(Speaker(runner));
        var controller = runner.World.FindBehaviour<FractionsControllerAddition>()!;
        int d = controller.denominator;
        // Both fractions share one denominator: numerators 1 and 2 over 5 are said as "1 out of 5
        // plus 2 out of 5 makes?".
        Assert.Equal($"{controller.numerator} out of {d} plus {controller.numerator_N2} out of {d} makes?", _voice.Asked[^1].Text);

        // The second level starts in the same test, so the statics of the first are cleared by
        // hand; the constructor does this only once per test.
        GameStatics.Reset();
        var single = LevelTable.Levels.OfType<FractionLevel>().First(l => l.Sum == FractionSum.Single);
        runner = Start(single, _voice);
        runner.Tap(Speaker(runner));
        Assert.Equal("which fraction is this?", _voice.Asked[^1].Text);
    }

    [Fact]
    public void Taken_away_pictures_are_said_as_their_written_subtraction_and_formula_answers_leave_it_to_the_prompt()
    {
        // Formulas decides what is said: with number answers the subtraction is read out, with
        // formula answers reading it would give the answer away, so only the prompt is heard.
        var numbers = LevelTable.Levels.OfType<PictureSubtractionLevel>().First(l => !l.Formulas);
        var runner = Start(numbers, _voice);
        runner.Tap(Speaker(runner));
        var controller = runner.World.FindBehaviour<SubtractionControllerItem>()!;
        Assert.Equal($"{controller.qnumber1} minus {controller.qnumber2} makes?", _voice.Asked[^1].Text);

        GameStatics.Reset();
        var formulas = LevelTable.Levels.OfType<PictureSubtractionLevel>().First(l => l.Formulas);
        runner = Start(formulas, _voice);
        runner.Tap(Speaker(runner));
        Assert.Equal("subtraction", _voice.Asked[^1].Text);
    }

    [Fact]
    public void Where_there_is_no_voice_or_nothing_to_say_the_button_stays_hidden_and_nothing_is_said()
    {
        // Built with a message, the test voice counts as unavailable, and the button must then
        // stay hidden even though the level has something to say.
        var quiet = new TestSpeech("libespeak-ng.so.1 was not found");
        var runner = Start(Quiz(Operation.Addition, 2), quiet);
        Assert.False(Speaker(runner).ActiveSelf);
        Assert.Empty(quiet.Asked);

        // Every level of the course says what to do; a bare level frame has nothing to say.
        GameStatics.Reset();
        // The opposite case: the voice works but the level has no text. It is loaded from a
        // catalog of its own, without the main menu, as it is not part of the course.
        var bare = new LevelFixture((_, _) => { }, Timed: false, Lives: false) { Number = 7 };
        runner = HeadlessRunner.Create(new SceneCatalog().Add(bare.SceneName, bare.Build), speech: _voice).Load(bare.SceneName).Frames(3);
        Assert.False(Speaker(runner).ActiveSelf);
        Assert.Empty(_voice.Asked);
    }

    /// <summary>
    /// The voice's lower case, made without any language's culture data, is the one each language's own rules give,
    /// for every text of the dictionary (Turkish: "SAYI" is "sayı", "İKİ" is "iki").
    /// </summary>
    [Fact]
    public void Every_text_of_the_dictionary_is_lowered_for_the_voice_by_the_rules_of_its_language()
    {
        // Reads the dictionary embedded in the game's assembly, so texts added to it later are
        // covered without changing the test.
        var document = new System.Xml.XmlDocument();
        using (var stream = typeof(SpokenWords).Assembly.GetManifestResourceStream("Tamko.Game.Localization.Data.dictionary.xml")!)
            document.Load(stream);
        var languages = document.GetElementsByTagName("language").Cast<System.Xml.XmlElement>().ToList();
        // Languages and tags are matched by position, so the counts must agree first; a missing
        // tag would otherwise end the loop below with an index error.
        Assert.Equal(SpokenWords.LanguageTags.Count, languages.Count);

        // Differences are collected and reported together, so one run shows all the texts that
        // need attention.
        var wrong = new List<string>();
        for (int i = 0; i < languages.Count; i++)
        {
            var tag = SpokenWords.LanguageTags[i];
            var culture = CultureInfo.GetCultureInfo(tag);
            foreach (var entry in languages[i].ChildNodes.OfType<System.Xml.XmlElement>())
            {
                var said = SpokenWords.ForVoice(entry.InnerText, tag);
                // The platform's culture rules are the yardstick. They matter most for Turkish,
                // where "I" becomes "ı" and "İ" becomes "i", unlike in English.
                var expected = entry.InnerText.ToLower(culture);
                if (said != expected) wrong.Add($"{tag} {entry.Name}: \"{said}\"");
            }
        }
        // A fixed example whose expected text is written out, so it does not depend on the culture
        // data of the machine running the test.
        Assert.Equal("sayı iki", SpokenWords.ForVoice("SAYI İKİ", "tr"));
        Assert.True(wrong.Count == 0, string.Join(", ", wrong));
    }
}
