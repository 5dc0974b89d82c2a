using System.Collections.Concurrent;
using System.Globalization;

namespace Tamko.Platform.Services;

/// <summary>
/// The device's deep-link receiver. Links come from outside the game (its command line, another start of the
/// game) on any thread and wait in <see cref="Post"/>; at the start of each frame the world hands them, on the
/// main loop, to the handlers of <see cref="Activated"/>. Only links of the game's own scheme get through, short
/// and free of control characters (those that turn the text's direction too); every other one is refused with a log line. Links that come before anyone
/// listens (the link the game was started with) are kept for the first handler.
/// </summary>
public sealed class LinkReceiver
{
    /// <summary>The scheme of the game's own links: tamko://level/3.</summary>
    public const string GameScheme = "tamko";

    /// <summary>The longest link taken, in characters.</summary>
    public const int MaxLength = 2048;

    /// <summary>Links kept between two frames at most; a flood beyond it is dropped.</summary>
    public const int MaxWaiting = 64;

    /// <summary>The shortest time between two log lines about refused links.</summary>
    public const double RefusedLineSeconds = 1;

    private static readonly string FloodProblem = $"more than {MaxWaiting.ToString(CultureInfo.InvariantCulture)} links arrived in one frame";

    private readonly ConcurrentQueue<string> _posted = new();
    private readonly List<LinkActivation> _unheard = new();
    private readonly GameLog _log;
    private Action<LinkActivation>? _handlers;
    // Links refused since the last line about them, and why the first of them was.
    private int _flooded;
    private int _refusedCount;
    private string? _firstRefusal;
    private double _refusedLineTime = double.NegativeInfinity;

    public LinkReceiver(GameLog log, string scheme = GameScheme)
    {
        _log = log;
        Scheme = scheme;
    }

    public string Scheme { get; }

    /// <summary>Whether links are waiting for the next frame.</summary>
    public bool Waiting => !_posted.IsEmpty;

    /// <summary>
    /// Called on the posting thread after each link posted, so that a host waiting for events wakes for it; set
    /// by the host.
    /// </summary>
    public Action? Arrived { get; set; }

    /// <summary>Called once for every accepted link, on the main loop. The first handler also gets the links that came before it.</summary>
    public event Action<LinkActivation> Activated
    {
        add
        {
            _handlers += value;
            var early = _unheard.ToArray();
            _unheard.Clear();
            foreach (var link in early) value(link);
        }
        remove => _handlers -= value;
    }

    /// <summary>A link from outside; safe from any thread. It is checked and handed on at the start of the next frame.</summary>
    public void Post(string link)
    {
        if (_posted.Count >= MaxWaiting)
        {
            // Counted here and told in the frame's summary: a flood must not become a flood of log lines.
            Interlocked.Increment(ref _flooded);
            return;
        }
        _posted.Enqueue(link);
        Arrived?.Invoke();
    }

    /// <summary>
    /// Hands the links posted since the last call to the handlers; the world calls it every frame, with its
    /// <paramref name="realTime"/> in seconds. The links refused are told in at most one log line a second.
    /// </summary>
    public void Deliver(double realTime)
    {
        int flooded = Interlocked.Exchange(ref _flooded, 0);
        if (flooded > 0) Refused(flooded, FloodProblem);
        while (_posted.TryDequeue(out var link))
        {
            if (Problem(link, Scheme) is { } problem)
            {
                Refused(1, problem);
                continue;
            }
            var activation = new LinkActivation(link);
            if (_handlers == null)
            {
                if (_unheard.Count < MaxWaiting) _unheard.Add(activation);
            }
            else _handlers(activation);
        }
        if (_refusedCount == 0 || realTime - _refusedLineTime < RefusedLineSeconds) return;
        _log.Info(_refusedCount == 1
            ? "refused a link: " + _firstRefusal
            : $"refused {_refusedCount.ToString(CultureInfo.InvariantCulture)} links (the first: {_firstRefusal})");
        _refusedCount = 0;
        _firstRefusal = null;
        _refusedLineTime = realTime;
    }

    private void Refused(int count, string problem)
    {
        if (_refusedCount == 0) _firstRefusal = problem;
        _refusedCount += count;
    }

    /// <summary>
    /// The marks that turn the direction of the text around them (the Arabic letter mark, the left-to-right and
    /// right-to-left marks, embeddings, overrides and isolates): a link holding one reads otherwise in a log or a
    /// window than it is.
    /// </summary>
    public static bool IsBidiControl(char c)
        => c == '\u061C' || c is '\u200E' or '\u200F' || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069';

    /// <summary>Why a link is not one of the game's own; null when it is. The text never repeats the link's raw characters.</summary>
    public static string? Problem(string link, string scheme)
    {
        if (link.Length == 0) return "the link is empty";
        if (link.Length > MaxLength)
            return $"the link is {link.Length.ToString(CultureInfo.InvariantCulture)} characters long, more than {MaxLength.ToString(CultureInfo.InvariantCulture)}";
        for (int i = 0; i < link.Length; i++)
        {
            if (char.IsControl(link[i]) || char.IsWhiteSpace(link[i]) || IsBidiControl(link[i]))
                return $"the link holds a control or blank character (U+{(int)link[i]:X4}) at position {i.ToString(CultureInfo.InvariantCulture)}";
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri))
            return "the link is not an absolute address";
        if (!string.Equals(uri.Scheme, scheme, StringComparison.OrdinalIgnoreCase))
            return $"the link's scheme \"{uri.Scheme}\" is not the game's own ({scheme})";
        return null;
    }
}
