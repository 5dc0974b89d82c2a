namespace Tamko.Platform.Audio;

/// <summary>A text on its way to sound: done once the voice has made its clip (or failed to).</summary>
public sealed class SpeechRequest
{
    private readonly Task<AudioClip> _synthesis;

    internal SpeechRequest(string text, string language, Task<AudioClip> synthesis)
    {
        Text = text;
        Language = language;
        _synthesis = synthesis;
    }

    public string Text { get; }
    public string Language { get; }

    public bool IsDone => _synthesis.IsCompleted;

    /// <summary>The spoken text, once done; null while under way or when the voice failed.</summary>
    public AudioClip? Clip => _synthesis.IsCompletedSuccessfully ? _synthesis.Result : null;

    /// <summary>Why the voice failed; null while under way or when it succeeded.</summary>
    public string? Failure => _synthesis.IsFaulted ? _synthesis.Exception?.GetBaseException().Message : _synthesis.IsCanceled ? "cancelled" : null;
}
