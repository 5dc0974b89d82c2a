using Tamko.Game.Core;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>Builds a colouring picture on a sheet of paper: its regions (white until filled), its fixed parts, and the tap that fills.</summary>
public static class ColouringPicture
{
    /// <summary>
    /// The picture of <paramref name="page"/> filling <paramref name="area"/>: an object "Picture" that takes the
    /// taps (<see cref="TapToFill"/>), with a child per region ("Region NAME"), each with its spot for the
    /// keyboard's focus and, when <paramref name="checks"/> is set, its colour check.
    /// </summary>
    public static TapToFill Build(World world, SceneObject parent, ColouringPages.Page page, Area area, bool checks)
    {
        // The paper holds the picture inside its rim, so no region is cut by the border.
        var (paperW, paperH) = Tamko.Art.ArtKit.PanelAround(area.W, area.H);
        SceneKit.Picture(world, parent, "Paper", "panel", area.X, area.Y, paperW, paperH);
        var picture = SceneKit.Box(world, parent, "Picture", area);
        // The picture takes the taps itself: a clear image over its whole box.
        picture.Add(new Image { Color = Color.Clear });
        var fill = picture.Add(new TapToFill());
        var splash = picture.Add(new PlayAudio { clips = new[] { Sounds.Pop } });
        splash.Enabled = false;
        fill.splash = splash;
        foreach (var region in page.Regions)
        {
            var obj = SceneKit.Picture(world, picture, "Region " + region.Name, page.ArtOf(region), area.W / 2, area.H / 2, area.W, area.H).Owner;
            fill.regions.Add(obj);
            obj.Add(new RegionSpot { fill = fill });
            if (!checks) continue;
            obj.Add(new ColliderColorSelect
            {
                sprite = obj,
                expectedColor = Paints.Of(region.Paint),
                expectedColorSecondTrigger = region.SecondPaint != null,
                expectedColorSecond = region.SecondPaint != null ? Paints.Of(region.SecondPaint) : Color.Clear,
            });
        }
        foreach (var part in page.Fixed)
            SceneKit.Picture(world, picture, "Part " + part, part, area.W / 2, area.H / 2, area.W, area.H);
        return fill;
    }

    /// <summary>
    /// A canvas point well inside a region, where a touch finds it and not a region over it, with the region all
    /// round it a finger's width each way: searched in rings out from the middle of the picture.
    /// </summary>
    public static System.Numerics.Vector2 TouchPoint(TapToFill fill, SceneObject region)
    {
        const float finger = 15f;
        var (min, max) = region.Rect!.LocalBounds();
        System.Numerics.Vector2[] around = [new(0, 0), new(finger, 0), new(-finger, 0), new(0, finger), new(0, -finger)];
        for (int ring = 0; ring <= 40; ring++)
            for (int k = 0; k < Math.Max(1, ring * 8); k++)
            {
                float a = k * MathF.Tau / Math.Max(1, ring * 8), r = ring / 40f * 0.5f;
                var at = region.TransformPoint(new System.Numerics.Vector3((min.X + max.X) / 2 + MathF.Cos(a) * r * (max.X - min.X),
                    (min.Y + max.Y) / 2 + MathF.Sin(a) * r * (max.Y - min.Y), 0));
                var p = new System.Numerics.Vector2(at.X, at.Y);
                if (around.All(d => fill.RegionAt(p + d) == region)) return p;
            }
        throw new InvalidOperationException($"\"{region.Name}\" has no point a finger can touch");
    }

    /// <summary>A small card of the picture coloured as it should be, to copy.</summary>
    public static SceneObject Model(World world, SceneObject parent, ColouringPages.Page page, Area area)
    {
        var card = SceneKit.Picture(world, parent, "Model", "panel", area).Owner;
        // Inside the card's rim, a little above its middle, clear of the shadow along its bottom.
        const float lift = 8;
        var (marginX, marginY) = Tamko.Art.ArtKit.PanelMargins(area.W, area.H);
        float inner = Math.Min(area.W - 2 * marginX, area.H - 2 * marginY) - 2 * lift, middle = area.H / 2 + lift;
        foreach (var region in page.Regions)
            SceneKit.Picture(world, card, "Model " + region.Name, page.ArtOf(region), area.W / 2, middle, inner, inner).Color = Paints.Of(region.Paint);
        foreach (var part in page.Fixed)
            SceneKit.Picture(world, card, "Model " + part, part, area.W / 2, middle, inner, inner);
        return card;
    }
}
