namespace Tamko.Platform.Audio;

/// <summary>
/// The world's voice: hands texts to the speech service and keeps the last clips it made, so a question said
/// again is not made again. Without a service, or with one that reports a problem, nothing is spoken.
/// </summary>
public sealed class SpeechSystem
{
    /// <summary>How many spoken texts are kept.</summary>
    public const int Kept = 48;

    private readonly ISpeechService? _service;
    private readonly Dictionary<(string Language, string Text), SpeechRequest> _made = new();
    private readonly LinkedList<(string Language, string Text)> _order = new();

    internal SpeechSystem(ISpeechService? service) => _service = service;

    /// <summary>Whether texts can be spoken.</summary>
    public bool Available => _service is { Problem: null };

    /// <summary>Why texts cannot be spoken; null when they can.</summary>
    public string? Problem => _service == null ? "the game has no voice" : _service.Problem;

    /// <summary>Starts speaking a text in a language (see <see cref="ISpeechService.Synthesize"/>); null when nothing can be spoken.</summary>
    public SpeechRequest? Say(string text, string language)
    {
        if (!Available || string.IsNullOrWhiteSpace(text)) return null;
        var key = (language, text);
        if (_made.TryGetValue(key, out var known) && known.Failure == null)
        {
            _order.Remove(key);
            _order.AddLast(key);
            return known;
        }
        var request = new SpeechRequest(text, language, _service!.Synthesize(text, language));
        if (!_made.ContainsKey(key)) _order.AddLast(key);
        _made[key] = request;
        while (_order.Count > Kept)
        {
            _made.Remove(_order.First!.Value);
            _order.RemoveFirst();
        }
        return request;
    }
}
