namespace Tamko.Platform.Audio;

/// <summary>
/// A voice that turns text into sound. Synthesis may take a moment, so it runs where the service decides (the
/// desktop's voice on a worker thread) and hands back a clip, which the game plays through an audio source.
/// </summary>
public interface ISpeechService
{
    /// <summary>Why nothing can be spoken (a missing library, no voices); null when the voice works.</summary>
    string? Problem { get; }

    /// <summary>Speaks a text in a language, by its tag ("en", "tr", "de", "fr", "ru", "es", "zh", "ja"), into a clip.</summary>
    Task<AudioClip> Synthesize(string text, string language);
}
