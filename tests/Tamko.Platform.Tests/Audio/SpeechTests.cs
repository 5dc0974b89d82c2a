using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Audio;

public sealed class SpeechTests
{
    /// <summary>
    /// A null service builds a world without a voice.
    /// </summary>
    private static World WorldWith(ISpeechService? speech) => new(new WorldOptions { Speech = speech });

    [Fact]
    public void A_text_is_made_once_and_said_again_from_what_was_kept()
    {
        var voice = new TestSpeech();
        var speech = WorldWith(voice).Speech;

        // The text and the language together decide what is reused: the second English call
        // returns the same object, while German makes a new request.
        var first = speech.Say("4 plus 4 makes?", "en")!;
        var again = speech.Say("4 plus 4 makes?", "en")!;
        var german = speech.Say("4 plus 4 makes?", "de")!;

        Assert.True(first.IsDone);
        Assert.Same(first, again);
        Assert.NotSame(first, german);
        Assert.Equal([("4 plus 4 makes?", "en"), ("4 plus 4 makes?", "de")], voice.Asked);
        Assert.Equal("speech: 4 plus 4 makes?", first.Clip!.Name);
        Assert.True(first.Clip.Length > 0);
    }

    [Fact]
    public void Only_the_last_texts_are_kept()
    {
        var voice = new TestSpeech();
        var speech = WorldWith(voice).Speech;

        // The loop says Kept + 1 texts, one more than fits, so "text 0" drops out. Repeating the
        // newest text asks nothing, and "text 0" must be made again, which gives Kept + 2
        // requests.
        for (int i = 0; i <= SpeechSystem.Kept; i++) speech.Say("text " + i, "en");
        speech.Say("text " + SpeechSystem.Kept, "en");
        speech.Say("text 0", "en");

        Assert.Equal(SpeechSystem.Kept + 2, voice.Asked.Count);
    }

    [Fact]
    public void A_failed_text_is_tried_again()
    {
        var voice = new FailingOnce();
        var speech = WorldWith(voice).Speech;

        var failed = speech.Say("hello", "en")!;
        // The failed result is not kept, so the same text reaches the voice a second time and now
        // succeeds.
        var retried = speech.Say("hello", "en")!;

        Assert.Null(failed.Clip);
        Assert.Equal("no sound card", failed.Failure);
        Assert.NotNull(retried.Clip);
    }

    /// <summary>
    /// The first row has no service at all; the second has one that reports a problem, and that
    /// wording is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, null, "the game has no voice")]
    [InlineData(true, "libespeak-ng.so.1 was not found", "libespeak-ng.so.1 was not found")]
    public void Without_a_working_voice_nothing_is_said_and_the_reason_is_known(bool hasService, string? problem, string reason)
    {
        var speech = WorldWith(hasService ? new TestSpeech(problem) : null).Speech;

        Assert.False(speech.Available);
        Assert.Equal(reason, speech.Problem);
        Assert.Null(speech.Say("hello", "en"));
    }

    /// <summary>
    /// Fails the first request through a faulted task rather than a thrown exception, then answers
    /// with a short clip.
    /// </summary>
    private sealed class FailingOnce : ISpeechService
    {
        private bool _failed;

        public string? Problem => null;

        public Task<AudioClip> Synthesize(string text, string language)
        {
            if (_failed) return Task.FromResult(new AudioClip(text, 8000, new float[80]));
            _failed = true;
            return Task.FromException<AudioClip>(new InvalidOperationException("no sound card"));
        }
    }
}
