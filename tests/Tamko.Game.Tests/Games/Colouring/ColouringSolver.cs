using System.Numerics;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>Colours the picture like its model: for each region, its paint, then a touch inside it.</summary>
internal sealed class ColouringSolver : ILevelSolver
{
    public Type LevelType => typeof(ColouringLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var page = ColouringPages.Get(((ColouringLevel)level).Picture);
        foreach (var region in page.Regions)
        {
            runner.Tap(runner.Find("Paint " + region.Paint));
            runner.Tap(runner.World.CanvasToScreen(PointIn(runner, "Region " + region.Name)));
        }
    }

    /// <summary>A canvas point that falls on the region (the taps find it, not a region over it).</summary>
    public static Vector2 PointIn(HeadlessRunner runner, string regionName)
    {
        var region = runner.Find(regionName);
        var fill = region.Parent!.Get<TapToFill>()!;
        var (min, max) = region.Rect!.LocalBounds();
        // Rings outwards from the middle of the picture, so the point is well inside the region, not on its rim.
        for (int ring = 0; ring <= 40; ring++)
            for (int k = 0; k < Math.Max(1, ring * 8); k++)
            {
                float a = k * MathF.Tau / Math.Max(1, ring * 8), r = ring / 40f * 0.5f;
                var local = new Vector3((min.X + max.X) / 2 + MathF.Cos(a) * r * (max.X - min.X), (min.Y + max.Y) / 2 + MathF.Sin(a) * r * (max.Y - min.Y), 0);
                var canvas = region.TransformPoint(local);
                var p = new Vector2(canvas.X, canvas.Y);
                if (fill.RegionAt(p) == region && Inside(fill, region, p)) return p;
            }
        throw new InvalidOperationException($"no point of {regionName} can be touched");
    }

    /// <summary>A point with the region all round it, a finger's width in each direction.</summary>
    private static bool Inside(TapToFill fill, SceneObject region, Vector2 p)
    {
        foreach (var d in new[] { new Vector2(12, 0), new Vector2(-12, 0), new Vector2(0, 12), new Vector2(0, -12) })
            if (fill.RegionAt(p + d) != region) return false;
        return true;
    }
}
