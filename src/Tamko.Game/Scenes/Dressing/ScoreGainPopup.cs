using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Effects;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Shows the points just won ("+7") or lost ("-5") floating up under the score: each time the running score
/// changes, the floating text starts again from its place.
/// </summary>
public sealed class ScoreGainPopup : Behaviour
{
    /// <summary>The floating text; its <see cref="AnimateText"/> does the rising and fading.</summary>
    public AnimateText? floating;

    public int lastScore;
    private Vector3 _home;

    protected override void OnStarted()
    {
        lastScore = Score.totalScore;
        if (floating?.txt != null)
        {
            _home = floating.txt.Owner.LocalPosition;
            floating.txt.Enabled = false;
            floating.alphaValue = 0;
        }
    }

    protected override void OnFrame()
    {
        int change = Score.totalScore - lastScore;
        if (change == 0) return;
        lastScore = Score.totalScore;
        if (floating?.txt is not { } label) return;
        label.Text = change > 0 ? "+" + change.ToString(CultureInfo.InvariantCulture) : change.ToString(CultureInfo.InvariantCulture);
        label.Owner.LocalPosition = _home;
        label.Enabled = true;
        floating.alphaValue = 1f;
    }
}
