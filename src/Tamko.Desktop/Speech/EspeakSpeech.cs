using Tamko.Platform.Audio;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Speech;

/// <summary>
/// The game's voice on the desktop: the system's espeak-ng, found at run time. Texts are spoken on a worker
/// thread, one at a time, a little slower than espeak's usual pace so young children can follow. Where the
/// library or a language's voice is missing the problem is reported, and the game hides its speaker buttons.
/// </summary>
public sealed class EspeakSpeech : ISpeechService
{
    /// <summary>Words a minute: espeak's usual pace is 175.</summary>
    public const int WordsPerMinute = 145;

    /// <summary>A little above espeak's middle pitch of 50: friendlier for children.</summary>
    public const int Pitch = 58;

    /// <summary>The longest text spoken; a longer one is cut there.</summary>
    public const int MaxLength = 500;

    private readonly EspeakLibrary? _library;

    private EspeakSpeech(EspeakLibrary? library, string? problem)
    {
        _library = library;
        Problem = problem;
    }

    public string? Problem { get; }

    /// <summary>
    /// Opens the library (the system's, unless a test names another file) and says in the log what the game speaks
    /// with, or why it speaks not at all.
    /// </summary>
    public static EspeakSpeech Open(GameLog log, string? libraryFile = null)
    {
        var library = EspeakLibrary.Open(out var problem, libraryFile);
        if (library != null && !library.SetVoice("en"))
        {
            problem = $"{EspeakLibrary.FileName} has no English voice ({EspeakPlaces.VoicesHint(OperatingSystem.IsWindows())})";
            library = null;
        }
        var speech = new EspeakSpeech(library, problem);
        log.Info(library != null
            ? $"speech: espeak-ng {library.Version}, {library.SampleRate} Hz"
            : $"speech: none, the speaker buttons stay hidden: {problem}");
        return speech;
    }

    /// <summary>The espeak voices for a language tag, best first: Chinese characters are read through their pinyin.</summary>
    public static IReadOnlyList<string> VoicesFor(string language) => language switch
    {
        "zh" => ["cmn-Latn-pinyin", "cmn"],
        _ => [language],
    };

    public Task<AudioClip> Synthesize(string text, string language) => Task.Run(() => Speak(text, language));

    /// <summary>Speaks at once, on the calling thread.</summary>
    public AudioClip Speak(string text, string language)
    {
        if (_library == null) throw new InvalidOperationException("there is no voice: " + Problem);
        var said = text.Length > MaxLength ? text[..MaxLength] : text;
        var samples = _library.Speak(VoicesFor(language), said, WordsPerMinute, Pitch)
            ?? throw new InvalidOperationException($"espeak-ng has no voice for the language \"{language}\"");
        var sound = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) sound[i] = samples[i] / 32768f;
        return new AudioClip("speech: " + said, _library.SampleRate, sound);
    }
}
