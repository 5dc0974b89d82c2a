using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>
/// What the two panel fades share: they run on real time, so they also play while the game clock is paused,
/// collect the panel's images and texts once, and start again each time they are switched on.
/// </summary>
public abstract class PanelFade : Behaviour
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
        Prepare(mImages, mTexts);
        Step();
    }

    /// <summary>How far the fade has come, 0 to 1; 0 throughout when it has no length.</summary>
    protected float Progress() => duration > 0 ? Math.Clamp(((float)Time.RealTime - mStart) / duration, 0f, 1f) : 0f;

    protected void SetOpacity(float alpha)
    {
        foreach (var image in mImages ?? []) image.Color = image.Color.WithAlpha(alpha);
        foreach (var text in mTexts ?? []) text.Color = text.Color.WithAlpha(alpha);
    }

    /// <summary>Switches the panel's parts on or off before the first step.</summary>
    protected abstract void Prepare(List<Image> images, List<Label> texts);

    protected abstract void Step();
}
