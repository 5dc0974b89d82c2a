using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// The score display: counts up one point a step to a new total, so a gain is seen arriving; a loss shows
/// the new total at once while the counter steps down unseen. It runs from being switched on to its target,
/// and always comes to rest on the running total: a change that arrives while it counts becomes its new target,
/// and the count goes on from what the label shows.
/// </summary>
public sealed class CountText : Behaviour
{
    public Label? ScoreText;
    public float CountInterval = 0.05f;
    public float timer;

    /// <summary>The value counted to, the running score.</summary>
    public int tScore;

    /// <summary>The value being counted.</summary>
    public int oScore;

    // What the label shows. The score label beside the display shows the total when the level starts.
    private int shown;

    protected override void OnCreated() => shown = Score.totalScore;

    protected override void OnEnabled()
    {
        tScore = Score.totalScore;
        // Switched on with the total it already shows (a right answer seen a frame before it is banked): no
        // count from an old total that the label has long passed.
        oScore = tScore == shown ? shown : Score.oldTotalScore;
        Step();
    }

    protected override void OnFrame() => Step();

    private void Step()
    {
        if (Score.totalScore != tScore)
        {
            tScore = Score.totalScore;
            oScore = shown;
        }
        timer += Time.DeltaTime * 5f;
        if (oScore < tScore && timer >= CountInterval)
        {
            oScore += 1;
            Show(oScore);
            timer = 0;
        }
        if (tScore < oScore && timer >= CountInterval)
        {
            oScore -= 1;
            Show(tScore);
            timer = 0;
        }
        if (oScore == tScore) Enabled = false;
    }

    private void Show(int value)
    {
        shown = value;
        if (ScoreText != null) ScoreText.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
