/*
 * Checks the data of each colour-by-number picture for playability: regions large enough and
 * reachable, paints that can be told apart, and region numbers that match the palette. Most tests
 * run once per picture name in ColourPictures.All, so a newly listed picture is tested without a
 * change here. Level builds and loads the real scene where taps matter; the other tests read the
 * picture data alone.
 */
using Tamko.Game.Games.ColourByNumber;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Tests.Games.ColourByNumber;

/// <summary>
/// Loading a level touches the game's static state, so this class shares the collection of the
/// other tests that do.
/// </summary>
[Collection("Game statics")]
public sealed class ColourLevelTests
{
    public ColourLevelTests() => GameStatics.Reset();

    public static TheoryData<string> Pictures => new(ColourPictures.All.Select(p => p.Name));

    /// <summary>
    /// The wait lets the whole entrance pass. Brush, paints and regions come in one step apart with
    /// the first at once, so 5 paints and 6 regions need 11 steps; the formula waits 13.
    /// </summary>
    private static HeadlessRunner Level(string picture, RegionNumbers numbers = RegionNumbers.Single)
    {
        var level = new ColourLevel(picture, numbers) { Number = 7 };
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build)).Load(level.SceneName);
        var data = ColourPictures.Named(picture);
        return runner.Seconds(BrushNumberController.IntroStepSeconds * (data.Paints.Count + data.Regions.Count + 2));
    }

    /// <summary>
    /// Regions may overlap, so size alone is not enough: the hit test at the centre of each number
    /// must return that region and not a neighbour drawn over it. Both width and height must reach
    /// 101.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_region_is_big_enough_to_tap_and_a_tap_on_its_number_reaches_it(string picture)
    {
        var runner = Level(picture);
        var data = ColourPictures.Named(picture);
        for (int i = 0; i < data.Regions.Count; i++)
        {
            var region = runner.Find($"Region {i + 1}");
            Assert.True(Math.Min(data.Regions[i].Area.W, data.Regions[i].Area.H) >= 101, $"{picture}: region {i + 1} is smaller than a finger");
            var hit = runner.World.Pointer.HitTest(runner.ScreenCentre(region.FindChild("Number")!));
            Assert.True(hit == region, $"{picture}: a tap on the number of region {i + 1} reaches \"{hit?.Path}\"");
        }
        for (int k = 1; k <= data.Paints.Count; k++)
            Assert.Same(runner.Find($"Paint {k}"), runner.World.Pointer.HitTest(runner.ScreenCentre(runner.Find($"Paint {k}"))));
    }

    /// <summary>
    /// After sorting, checking neighbours is enough: if each step is at least 8, any two paints
    /// differ by at least 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_paints_of_a_palette_differ_in_lightness_as_well_as_in_hue(string picture)
    {
        var lightness = ColourPictures.Named(picture).Paints.Select(Lightness).Order().ToList();
        for (int i = 1; i < lightness.Count; i++)
            Assert.True(lightness[i] - lightness[i - 1] >= 8, $"{picture}: two paints are nearly as light as each other ({lightness[i - 1]:0} and {lightness[i]:0})");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_region_needs_a_paint_of_the_palette_and_the_picture_has_6_to_15_regions(string picture)
    {
        var data = ColourPictures.Named(picture);
        Assert.InRange(data.Regions.Count, 6, 15);
        Assert.All(data.Regions, r => Assert.InRange(r.Colour, 1, data.Paints.Count));
        // Every paint is used, so none is a trap.
        Assert.Equal(Enumerable.Range(1, data.Paints.Count), data.Regions.Select(r => r.Colour).Distinct().Order());
    }

    /// <summary>
    /// The level is built directly, without a runner loading it, so the exception reaches the test
    /// itself. Number 7 is what puts "Level7" in the message.
    /// </summary>
    [Fact]
    public void A_level_naming_no_picture_is_refused_with_the_scene_and_the_field()
    {
        var level = new ColourLevel("no such picture", RegionNumbers.Single) { Number = 7 };
        var error = Assert.Throws<SceneDataException>(() => level.Build(HeadlessRunner.Create(new SceneCatalog()).World));
        Assert.Contains("Level7", error.Message);
        Assert.Contains("Picture", error.Message);
    }

    /// <summary>CIE lightness L* of a colour, 0 (black) to 100 (white).</summary>
    private static double Lightness(Color c)
    {
        // Undoes the sRGB curve, since the weights below apply to linear light. A grey of 0.5
        // becomes about 0.214, which gives a lightness of about 53.
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        double y = 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        return y > 0.008856 ? 116 * Math.Cbrt(y) - 16 : 903.3 * y;
    }
}
