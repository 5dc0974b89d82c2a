using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// The score display: counts up one point a step to a new total, so a gain is seen arriving; a loss shows
/// the new total at once while the counter steps down unseen. It runs from being switched on to its target.
/// </summary>
public sealed class CountText : Behaviour
{
    public Label? ScoreText;
    public float CountInterval = 0.05f;
    public float timer;

    /// <summary>The value counted to, read from the running score when switched on.</summary>
    public int tScore;

    /// <summary>The value being counted.</summary>
    public int oScore;

    protected override void OnEnabled()
    {
        tScore = Score.totalScore;
        oScore = Score.oldTotalScore;
        Step();
    }

    protected override void OnFrame() => Step();

    private void Step()
    {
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
        if (ScoreText != null) ScoreText.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
