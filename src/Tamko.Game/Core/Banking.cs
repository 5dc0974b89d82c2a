using System.Globalization;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// Moves the seconds left on a countdown into the running score. Only whole seconds count, so a child who
/// answers with 6.6 seconds to spare earns 6.
/// </summary>
public static class Banking
{
    /// <summary>Banks without logging and stops the countdown; returns the points gained.</summary>
    public static int Bank(Countdown countdown)
    {
        Score.oldTotalScore = Score.totalScore;
        int gain = WholeSeconds(countdown.timeLeft);
        countdown.Enabled = false;
        Score.totalScore += gain;
        return gain;
    }

    /// <summary>
    /// The mini-game controllers' banking: logs each step and empties the controller's reference, so a
    /// second call (a completion seen again in a later frame) adds nothing.
    /// </summary>
    public static void TotalScore(Behaviour controller, ref SceneObject? countdown)
    {
        if (countdown == null) return;
        var log = controller.World.Log;
        Score.oldTotalScore = Score.totalScore;
        log.Info(Line("old Score ", Score.oldTotalScore));
        var clock = countdown.Get<Countdown>();
        int gain = clock == null ? 0 : WholeSeconds(clock.timeLeft);
        if (clock != null) clock.Enabled = false;
        log.Info(Line("level Score ", gain));
        Score.totalScore += gain;
        log.Info(Line("total Score ", Score.totalScore));
        countdown = null;
    }

    private static int WholeSeconds(float seconds) => (int)Math.Floor(seconds);

    private static string Line(string text, int value) => text + value.ToString(CultureInfo.InvariantCulture);
}
