using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>
/// Fades a panel out on real time; the panel stops catching touches at once and its widgets switch off when it
/// is fully transparent.
/// </summary>
public sealed class FadeOutPanelNewCanvas : Behaviour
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
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        Step();
    }

    private void Step()
    {
        float a = duration > 0 ? 1f - Math.Clamp(((float)Time.RealTime - mStart) / duration, 0f, 1f) : 0f;
        foreach (var image in mImages ?? []) image.Color = image.Color.WithAlpha(Math.Max(a, 0f));
        foreach (var text in mTexts ?? []) text.Color = text.Color.WithAlpha(Math.Max(a, 0f));
        if (a > 0f) return;
        Enabled = false;
        var own = Owner.Get<Image>();
        if (own != null) own.Enabled = false;
        foreach (var image in mImages ?? []) image.Enabled = false;
        foreach (var text in mTexts ?? []) text.Enabled = false;
    }
}
