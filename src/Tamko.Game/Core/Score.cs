using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// The running score of the whole session and the label that shows it. The score is never stored: it is
/// what the child has earned since the game was opened, and it may go below zero after wrong answers.
/// </summary>
public sealed class Score : Behaviour
{
    /// <summary>Points earned since the process started.</summary>
    public static int totalScore;

    /// <summary>The total just before its last change; the score display counts up from it.</summary>
    public static int oldTotalScore;

    public Label? scoreText;

    protected override void OnStarted()
    {
        if (scoreText != null) scoreText.Text = totalScore.ToString(CultureInfo.InvariantCulture);
    }
}
