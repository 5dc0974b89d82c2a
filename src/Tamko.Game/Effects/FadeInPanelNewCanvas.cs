using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>
/// Fades a panel in on real time, so it also appears while the game clock is paused, and switches itself off
/// when the panel is fully opaque.
/// </summary>
public sealed class FadeInPanelNewCanvas : Behaviour
{
    public float duration = 1f;
    public float delay;

    /// <summary>Real time at which the fade begins.</summary>
    public float mStart;

    public List<Image>? mImages;
    public List<Label>? mTexts;

    protected override void OnEnabled() => Begin(collectAgain: false);

    protected override void OnStarted() => Begin(collectAgain: true);

    protected override void OnFrame() => Step();

    private void Begin(bool collectAgain)
    {
        mStart = (float)Time.RealTime + delay;
        if (collectAgain || mImages == null || mTexts == null)
        {
            mImages = Owner.GetAllInChildren<Image>(includeInactive: true);
            mTexts = Owner.GetAllInChildren<Label>(includeInactive: true);
        }
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = true;
        var own = Owner.Get<Image>();
        if (own != null) own.Enabled = true;
        foreach (var image in mImages) image.Enabled = true;
        foreach (var text in mTexts) text.Enabled = true;
        Step();
    }

    private void Step()
    {
        float t = duration > 0 ? Math.Clamp(((float)Time.RealTime - mStart) / duration, 0f, 1f) : 0f;
        foreach (var image in mImages ?? []) image.Color = image.Color.WithAlpha(t);
        foreach (var text in mTexts ?? []) text.Color = text.Color.WithAlpha(t);
        if (t >= 1f) Enabled = false;
    }
}
