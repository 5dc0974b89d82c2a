using System.Globalization;

namespace Tamko.SoundKit;

/// <summary>
/// Reads a line of music written as "symbol:beats" tokens, e.g. "C5:1 E5:0.5 -:0.5 G5:2",
/// where "-" is a rest. Events follow one another from <c>startBeat</c>.
/// </summary>
public static class Score
{
    public static List<ScoreEvent> Parse(string text, double startBeat = 0)
    {
        var events = new List<ScoreEvent>();
        double beat = startBeat;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double beats))
                throw new FormatException($"Expected symbol:beats, got '{token}'.");
            string symbol = token[..colon];
            if (symbol != "-") events.Add(new ScoreEvent(symbol, beat, beats));
            beat += beats;
        }
        return events;
    }
}
