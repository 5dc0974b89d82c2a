/*
 * Switches a panel's colliders, images and labels on in Prepare, then raises its opacity in Step
 * until progress reaches 1.
 */
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>Fades a panel in and switches itself off when the panel is fully opaque.</summary>
public sealed class FadeInPanelNewCanvas : PanelFade
{
    protected override void Prepare(List<Image> images, List<Label> texts)
    {
        // Colliders come on here, without waiting for full opacity, inactive children's included.
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = true;
        var own = Owner.Get<Image>();
        if (own != null) own.Enabled = true;
        foreach (var image in images) image.Enabled = true;
        foreach (var text in texts) text.Enabled = true;
    }

    protected override void Step()
    {
        float t = Progress();
        SetOpacity(t);
        // Checked after SetOpacity, so the final opacity is applied before the behaviour stops.
        if (t >= 1f) Enabled = false;
    }
}
