using System.Globalization;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.ColourByNumber;

/// <summary>Waits for the picture to come in, then for each region picks the paint it needs and taps the region on its number.</summary>
internal sealed class ColourSolver : ILevelSolver
{
    public Type LevelType => typeof(ColourLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var picture = ColourPictures.Named(((ColourLevel)level).Picture);
        runner.Seconds(BrushNumberController.IntroStepSeconds * (picture.Paints.Count + picture.Regions.Count + 2));
        for (int i = 0; i < picture.Regions.Count; i++)
        {
            var region = runner.Find($"Region {i + 1}");
            int colour = region.Get<BrushNumberTrigger>()!.colorCode;
            runner.Tap(runner.Find("Paint " + colour.ToString(CultureInfo.InvariantCulture)));
            runner.Tap(region.FindChild("Number")!);
        }
    }
}
