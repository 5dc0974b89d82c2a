using Tamko.Platform.Audio;

namespace Tamko.Platform.Tests.Audio;

/// <summary>
/// A stand-in voice for tests: every text becomes a clip at once, named "speech: TEXT", a tenth of a second of
/// tone per word; it remembers what it was asked to say. With a problem it says nothing, as a missing voice.
/// </summary>
internal sealed class TestSpeech(string? problem = null) : ISpeechService
{
    public const int SampleRate = 8000;

    public string? Problem { get; } = problem;

    /// <summary>Every text asked for, with its language, in order.</summary>
    public List<(string Text, string Language)> Asked { get; } = new();

    public Task<AudioClip> Synthesize(string text, string language)
    {
        Asked.Add((text, language));
        int words = Math.Max(1, text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        var samples = new float[words * SampleRate / 10];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.3f * MathF.Sin(i * 2 * MathF.PI * 440 / SampleRate);
        return Task.FromResult(new AudioClip("speech: " + text, SampleRate, samples));
    }
}
