using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>
/// Fades a panel out; the panel stops catching touches at once and its widgets switch off when it is fully
/// transparent.
/// </summary>
public sealed class FadeOutPanelNewCanvas : PanelFade
{
    protected override void Prepare(List<Image> images, List<Label> texts)
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
    }

    protected override void Step()
    {
        float a = duration > 0 ? 1f - Progress() : 0f;
        SetOpacity(Math.Max(a, 0f));
        if (a > 0f) return;
        Enabled = false;
        var own = Owner.Get<Image>();
        if (own != null) own.Enabled = false;
        foreach (var image in mImages ?? []) image.Enabled = false;
        foreach (var text in mTexts ?? []) text.Enabled = false;
    }
}
