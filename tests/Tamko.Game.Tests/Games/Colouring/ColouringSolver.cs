using System.Numerics;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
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

    /// <summary>A canvas point well inside the region, where a touch finds it.</summary>
    public static Vector2 PointIn(HeadlessRunner runner, string regionName)
    {
        var region = runner.Find(regionName);
        return ColouringPicture.TouchPoint(region.Parent!.Get<TapToFill>()!, region);
    }
}
