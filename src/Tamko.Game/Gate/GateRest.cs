using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Gate;

/// <summary>
/// The grown-ups' gates rest after wrong answers, so that a child tapping at random gets only a few tries in a
/// long while: after three wrong answers in a row a gate takes no taps for a minute, and every further wrong
/// answer before a pass makes it rest twice as long as the last time, up to ten minutes. A pass ends it all.
/// Both gates share it, so leaving one gate for the other, or leaving and coming back, does not shorten a rest.
/// Times are the world's real seconds.
/// </summary>
public static class GateRest
{
    public const int WrongAnswersBeforeRest = 3;
    public const double FirstRestSeconds = 60;
    public const double LongestRestSeconds = 600;

    /// <summary>Wrong answers since the last pass.</summary>
    public static int wrongInARow;

    /// <summary>How long the last rest was, 0 when there has been none since the last pass.</summary>
    public static double restSeconds;

    /// <summary>The real time at which the present rest ends.</summary>
    public static double restEndsAt;

    private static readonly string[] ClockTexts = MakeClockTexts();

    public static bool Resting(double now) => now < restEndsAt;

    /// <summary>Counts a wrong answer given at <paramref name="now"/>, and begins a rest when it is time for one.</summary>
    public static void Wrong(double now)
    {
        wrongInARow += 1;
        if (wrongInARow < WrongAnswersBeforeRest) return;
        restSeconds = restSeconds <= 0 ? FirstRestSeconds : Math.Min(2 * restSeconds, LongestRestSeconds);
        restEndsAt = now + restSeconds;
    }

    public static void Passed()
    {
        wrongInARow = 0;
        restSeconds = 0;
        restEndsAt = 0;
    }

    /// <summary>
    /// While the gate rests, shows <paramref name="clock"/> with the time left on its label and puts
    /// <paramref name="taps"/> (the keys or answers) away; once the rest is over, puts them back. True while resting.
    /// </summary>
    public static bool Hold(double now, SceneObject? clock, IReadOnlyList<SceneObject> taps)
    {
        bool resting = Resting(now);
        if (clock != null)
        {
            if (clock.ActiveSelf != resting) clock.SetActive(resting);
            var label = resting ? clock.GetInChildren<Label>(includeInactive: true) : null;
            if (label != null) label.Text = ClockText((int)Math.Ceiling(restEndsAt - now));
        }
        for (int i = 0; i < taps.Count; i++)
            if (taps[i] != null && taps[i].ActiveSelf == resting) taps[i].SetActive(!resting);
        return resting;
    }

    /// <summary>Minutes and seconds, "1:00", "0:07", from texts made once so that a resting frame allocates nothing.</summary>
    public static string ClockText(int seconds) => ClockTexts[Math.Clamp(seconds, 0, ClockTexts.Length - 1)];

    private static string[] MakeClockTexts()
    {
        var texts = new string[(int)LongestRestSeconds + 1];
        for (int s = 0; s < texts.Length; s++)
            texts[s] = (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }
}
