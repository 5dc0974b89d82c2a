using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// A clock for a whole level, in real time so that pausing does not stop it. Once the time is over it
/// switches on the level's fail behaviours, again every frame, and its label runs on into negative time.
/// The bar is the <see cref="Slider"/> on the timer's own object.
/// </summary>
public sealed class Timer : Behaviour
{
    public SceneObject? textTimer;

    /// <summary>Real time of the last reset.</summary>
    public float startTime;

    public float timeOffset;

    /// <summary>Seconds since the reset.</summary>
    public float currentTime;

    /// <summary>Seconds remaining; negative once the time is over.</summary>
    public float elapsedTime;

    /// <summary>Length of the level in seconds.</summary>
    public int endTime;

    public bool hasLabel = true;

    public List<Behaviour> checkFailActions = new();

    protected override void OnCreated() => ResetClock();

    protected override void OnEnabled() => ResetClock();

    protected override void OnFrame()
    {
        currentTime = (float)(Time.RealTime - startTime) + timeOffset;
        elapsedTime = endTime - currentTime;
        var bar = Owner.Get<Slider>();
        if (bar != null) bar.Value = endTime > 0 ? Math.Clamp(1f - currentTime / endTime, 0f, 1f) : 0f;
        if (currentTime > endTime)
            foreach (var action in checkFailActions)
                if (action != null) action.Enabled = true;
        // Integer division cuts towards zero, so the last second reads 00:00 and overtime reads 00:-05.
        int whole = (int)elapsedTime;
        if (hasLabel) Show(whole / 60, whole % 60);
    }

    private void ResetClock()
    {
        timeOffset = 0;
        startTime = (float)Time.RealTime;
        Log("start time = " + startTime.ToString(CultureInfo.InvariantCulture));
        currentTime = 0;
        if (hasLabel) Show(0, 0);
    }

    private void Show(int minutes, int seconds)
    {
        var label = textTimer?.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0,0:D2}:{1,0:D2}", minutes, seconds);
    }
}
