/*
 * Speaks one sum in each language of the built-in dictionary and measures the samples that come
 * back, then checks what happens when the library cannot be found. Question builds the sentence
 * from the dictionary's own words, and SpokenWords.LanguageTags gives the voice for the language
 * at the same index. The speaking test needs the real library, while the other one asks for a name
 * that does not exist and so runs anywhere.
 */
using System.Xml;
using Tamko.Desktop.Speech;
using Tamko.Game.Localization;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>The desktop's voice: the system's espeak-ng, bound at run time.</summary>
public sealed class EspeakSpeechTests
{
    /// <summary>"4 plus 4 makes?" in a language, from the words of the dictionary the game ships.</summary>
    private static string Question(XmlElement language)
    {
        // Looks up the child element by name; a missing word stops the test with the language and
        // key named.
        string Word(string key) => language[key]?.InnerText ?? throw new InvalidOperationException($"{language["Name"]?.InnerText} has no {key}");
        return Word("Makes").Replace("{0}", $"4 {Word("Plus")} 4", StringComparison.Ordinal);
    }

    [EspeakFact]
    public void A_question_is_spoken_in_each_of_the_eight_languages_into_a_clip_that_holds_sound()
    {
        var speech = EspeakSpeech.Open(GameLog.Silent());
        var document = new XmlDocument();
        document.LoadXml(xmlReader.BuiltInDictionary);
        var languages = document.GetElementsByTagName("language").Cast<XmlElement>().ToList();
        // Languages and tags are paired by index below, so a difference in number would leave one
        // without its partner.
        Assert.Equal(SpokenWords.LanguageTags.Count, languages.Count);

        for (int i = 0; i < languages.Count; i++)
        {
            var text = Question(languages[i]);
            var clip = speech.Synthesize(text, SpokenWords.LanguageTags[i]).GetAwaiter().GetResult();

            // Max throws on an empty array, so an empty clip counts as peak 0 and fails with a
            // readable message. DefaultIfEmpty does the same for the average.
            float peak = clip.Samples.Length == 0 ? 0 : clip.Samples.Max(Math.Abs);
            double rms = Math.Sqrt(clip.Samples.Select(s => (double)s * s).DefaultIfEmpty().Average());
            Assert.True(clip.Length is > 0.4f and < 10f, $"\"{text}\" ({SpokenWords.LanguageTags[i]}) lasts {clip.Length} s");
            // The peak alone could be passed by a single click; the rms asks for sound over the
            // whole clip.
            Assert.True(peak > 0.1f && rms > 0.01, $"\"{text}\" ({SpokenWords.LanguageTags[i]}) is nearly silent: peak {peak}, rms {rms}");
        }
    }

    [Fact]
    public void Without_the_library_there_is_no_voice_and_the_log_says_why()
    {
        var log = GameLog.Silent();

        var speech = EspeakSpeech.Open(log, "libespeak-ng-missing.so.1");

        // Opening without the library does not throw. The reason is kept in Problem and logged,
        // and only an attempt to speak fails.
        Assert.Equal("libespeak-ng-missing.so.1 was not found (Debian: apt-get install libespeak-ng1 espeak-ng-data)", speech.Problem);
        Assert.Contains(log.Lines, l => l.Contains("speech: none, the speaker buttons stay hidden: libespeak-ng-missing.so.1 was not found", StringComparison.Ordinal));
        Assert.ThrowsAny<InvalidOperationException>(() => speech.Speak("hello", "en"));
    }
}
