/*
 * Checks colouring a picture region by region: when a region counts as right, what a palette press
 * changes, which region a touch fills, and how a finished picture leads on to the next scene. The
 * first two tests build small worlds of their own, while the rest load the house picture through
 * House. The chosen paint and the score are static, so they outlive a single world. Tests of the
 * picture set SpriteColorEdit.mainColor directly in place of tapping a palette, then touch a point
 * that ColouringSolver.PointIn finds inside the region.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps them from changing the
/// shared statics under each other.
/// </summary>
[Collection("Game statics")]
public sealed class ColouringTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so the statics are reset
    /// around every case.
    /// </summary>
    public ColouringTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Every row is judged against red. The 0.99 row is off by 0.01, or 1e-4 in squares, far over
    /// 1e-10; the 0.5 row shows that alpha counts too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, false, true)]
    [InlineData(0.99f, 0f, 0f, 1f, false, false)]
    [InlineData(1f, 0.000001f, 0f, 1f, false, true)] // a millionth off: 1e-12 in squares, the same paint
    [InlineData(1f, 0f, 0f, 0.5f, false, false)]
    [InlineData(0f, 0f, 1f, 1f, false, false)]
    [InlineData(0f, 0f, 1f, 1f, true, true)] // blue is the region's second colour
    public void A_region_is_satisfied_by_its_colour_within_1e_10_or_by_its_second_colour(float r, float g, float b, float a, bool blueToo, bool ok)
    {
        var runner = Core.TestWorld.Loose(world =>
        {
            var obj = world.Create("Region");
            obj.Add(new Image { Color = new Color(r, g, b, a) });
            // The region points at its own object as sprite, so the trigger judges the image added
            // just above and later sees its changed colour.
            obj.Add(new ColliderColorSelect { sprite = obj, expectedColor = Red, expectedColorSecondTrigger = blueToo, expectedColorSecond = Blue });
        });
        var region = runner.World.FindBehaviour<ColliderColorSelect>()!;
        region.ColliderTrigger();
        Assert.Equal(ok, region.sphereOk);

        // A later wrong colour leaves a satisfied region satisfied.
        region.sprite!.Get<Image>()!.Color = Color.Hex("#123456");
        region.ColliderTrigger();
        Assert.Equal(ok, region.sphereOk);
    }

    [Fact]
    public void A_palette_press_chooses_its_paint_once_for_its_target_and_the_store()
    {
        var runner = Core.TestWorld.Run(world =>
        {
            world.Create("Start").Add(new ColorSelectScene { startSceneColor = Color.Hex("#FFD93D") });
            var canvas = SceneKit.Canvas(world);
            var target = SceneKit.Picture(world, canvas, "Target", "paint.blob", 500, 500, 100, 100).Owner;
            PaletteStrip.Build(world, canvas, 1000, 800, 3, 130, target);
        });
        var target = runner.Find("Target").Get<Image>()!;
        Assert.Equal(Color.Hex("#FFD93D"), target.Color); // the start colour, given when the buttons were made
        runner.Frames();
        runner.Tap(runner.Find("Paint blue"));

        var blue = Paints.Of("blue");
        Assert.Equal(blue, SpriteColorEdit.mainColor);
        Assert.Equal(blue, target.Color);
        var prefs = runner.World.Preferences;
        Assert.Equal((blue.R, blue.G, blue.B, blue.A),
            (prefs.GetFloat("PaletteColorR"), prefs.GetFloat("PaletteColorG"), prefs.GetFloat("PaletteColorB"), prefs.GetFloat("PaletteColorA")));
        // The pressed button's behaviour switches itself off, which is the "once" in the test's
        // name.
        Assert.False(runner.Find("Paint blue").Get<SpriteColorEdit>()!.Enabled);
    }

    /// <summary>
    /// Loads the house picture cut to its first regions, so a test can finish it with few touches.
    /// The with expression copies the page and leaves the shared one whole. Only with the brush
    /// controller can the level end, and the empty "Next" scene gives it somewhere to go.
    /// </summary>
    private static HeadlessRunner House(bool withBrushController, int regions = 6)
    {
        var page = ColouringPages.Get("house");
        var cut = page with { Regions = page.Regions.Take(regions).ToList() };
        var catalog = new SceneCatalog().Add("House", world =>
        {
            var canvas = SceneKit.Canvas(world);
            var final = world.Create("Final", canvas);
            final.SetActive(false);
            var fill = ColouringPicture.Build(world, canvas, cut, Area.Square(600, 500, 700), checks: true);
            // The half second over 30 leaves room for the frames and taps spent before the last
            // region; the finishing test expects a score of 30.
            var countdown = world.Create("Countdown").Add(new Countdown { timeLeft = 30.5f, timeLeft2 = 40 });
            if (withBrushController) fill.Owner.Add(new BrushController { Final = final, loadScene = "Next", countdown = countdown.Owner });
        }).Add("Next", _ => { });
        var runner = HeadlessRunner.Create(catalog).Load("House");
        runner.Frames();
        return runner;
    }

    [Fact]
    public void A_touch_fills_the_region_drawn_under_the_finger_not_the_one_whose_box_is_on_top()
    {
        var runner = House(withBrushController: false);
        SpriteColorEdit.mainColor = Paints.Of("yellow");
        // The sun's box covers a corner of the roof's: a touch on the sun fills the sun only.
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region sun")));
        Assert.Equal(Paints.Of("yellow"), runner.Find("Region sun").Get<Image>()!.Color);
        Assert.Equal(Color.White, runner.Find("Region roof").Get<Image>()!.Color);
        Assert.True(runner.Find("Region sun").Get<ColliderColorSelect>()!.sphereOk);

        // A wrong paint still fills the region; it only leaves it unsatisfied.
        SpriteColorEdit.mainColor = Paints.Of("blue");
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region roof")));
        Assert.Equal(Paints.Of("blue"), runner.Find("Region roof").Get<Image>()!.Color);
        Assert.False(runner.Find("Region roof").Get<ColliderColorSelect>()!.sphereOk);
    }

    /// <summary>
    /// Relies on the reset in the constructor, since a paint left by an earlier test would fill the
    /// wall.
    /// </summary>
    [Fact]
    public void Before_a_paint_is_chosen_a_touch_fills_nothing()
    {
        var runner = House(withBrushController: false);
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region wall")));
        Assert.Equal(Color.White, runner.Find("Region wall").Get<Image>()!.Color);
    }

    [Fact]
    public void Every_region_right_banks_once_shows_the_final_panel_after_the_cheer_and_loads_the_next_scene_three_seconds_later()
    {
        var runner = House(withBrushController: true, regions: 2);
        Assert.Contains("2", runner.World.Log.Lines);
        // These must be the first two regions of the house page, as House keeps no others here.
        // Their paints are looked up, so recolouring the page does not break the test.
        foreach (var name in new[] { "grass", "sun" })
        {
            SpriteColorEdit.mainColor = Paints.Of(ColouringPages.Get("house").Regions.First(r => r.Name == name).Paint);
            runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region " + name)));
        }
        runner.Frames();
        Assert.False(runner.Find("Final").ActiveSelf);
        Assert.Equal(30, Score.totalScore);
        runner.Seconds(BrushController.CheerSeconds);
        Assert.True(runner.Find("Final").ActiveSelf);
        // With the panel up, 2.8 seconds is still short of the three-second wait, and 0.3 more
        // makes 3.1, just past it. The score is read again in between to show that it was banked
        // only once.
        runner.Seconds(2.8);
        Assert.Equal("House", runner.World.Scenes.CurrentName);
        Assert.Equal(30, Score.totalScore);
        runner.Seconds(0.3);
        Assert.Equal("Next", runner.World.Scenes.CurrentName);
        Assert.Empty(runner.World.Preferences.Snapshot());
    }

    /// <summary>
    /// Having no region left to colour does not count as finishing: with zero regions the panel is
    /// still hidden after four seconds.
    /// </summary>
    [Fact]
    public void A_colouring_level_with_no_regions_never_ends()
    {
        var runner = House(withBrushController: true, regions: 0);
        runner.Seconds(4);
        Assert.False(runner.Find("Final").ActiveSelf);
        Assert.Contains("0", runner.World.Log.Lines);
    }
}
