using Tamko.Art;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// A colouring picture, touched: the region under the finger (the topmost whose drawing covers the point, not its
/// box) takes the chosen paint, its colour check runs, and then the actions of <see cref="filled"/>.
/// Nothing happens before a paint is chosen.
/// </summary>
public sealed class TapToFill : Behaviour, IPressHandler
{
    /// <summary>The regions' pictures, in drawing order.</summary>
    public List<SceneObject> regions = new();

    /// <summary>What follows a fill (a colour check of the whole picture...).</summary>
    public List<Binding> filled = new();

    /// <summary>Played at each fill.</summary>
    public PlayAudio? splash;

    /// <summary>The region filled last.</summary>
    public SceneObject? lastFilled;

    public void OnPress(PointerEvent e)
    {
        var paint = SpriteColorEdit.mainColor;
        if (paint.A <= 0) return;
        var region = RegionAt(e.CanvasPosition);
        if (region == null) return;
        PictureColor.Set(region, paint);
        region.Get<ColliderColorSelect>()?.ColliderTrigger();
        lastFilled = region;
        if (splash != null) splash.Enabled = true;
        foreach (var action in filled.ToArray()) action.Invoke();
    }

    /// <summary>The topmost region whose drawing covers a canvas point.</summary>
    public SceneObject? RegionAt(System.Numerics.Vector2 canvas)
    {
        for (int i = regions.Count - 1; i >= 0; i--)
        {
            var region = regions[i];
            if (region == null || !region.ActiveInHierarchy || region.Rect == null) continue;
            if (region.Get<Image>()?.Sprite is not Sprite sprite) continue;
            var local = region.InverseTransformPoint(new System.Numerics.Vector3(canvas, 0));
            var (min, max) = region.Rect.LocalBounds();
            float u = (local.X - min.X) / (max.X - min.X), v = (max.Y - local.Y) / (max.Y - min.Y);
            if (ArtCoverage.Covers(sprite.Art, u, v)) return region;
        }
        return null;
    }
}
