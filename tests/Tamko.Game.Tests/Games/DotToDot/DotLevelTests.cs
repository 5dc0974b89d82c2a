/*
 * Checks the dot-to-dot level at two depths: the layout of each picture's dots, and what taps on
 * them do. Most tests build a DotLevel numbered 7, load it in a HeadlessRunner and read the result
 * from scene objects found by name, so "Trace Pad", "Dot Number n" and "Half Drawing" have to
 * match the level's own names. Points pass between canvas, screen and world space, and a tap takes
 * screen pixels. The constructor resets the game's statics before each test case.
 */
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Core;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.DotToDot;

[Collection("Game statics")]
public sealed class DotLevelTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset runs before each picture too,
    /// and no case starts from statics another one left.
    /// </summary>
    public DotLevelTests() => GameStatics.Reset();

    public static TheoryData<string> Pictures => new(DotPictures.Names);

    private static HeadlessRunner Level(string picture)
    {
        // The number goes into the scene name and the preference key, which is why the refused
        // level's message below is searched for "Level7".
        var level = new DotLevel(picture) { Number = 7 };
        return HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build)).Load(level.SceneName).Frames(2);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_dots_lie_apart_on_the_pad_below_the_top_bar_each_with_its_number_on_it(string picture)
    {
        var dots = DotPictures.Dots(picture);
        Assert.InRange(dots.Count, 6, 14);
        // Compares each pair once, in the picture's own coordinates before any scene exists. The
        // messages add 1 because dots are numbered from 1 on screen.
        for (int i = 0; i < dots.Count; i++)
            for (int j = i + 1; j < dots.Count; j++)
                Assert.True(Vector2.Distance(dots[i], dots[j]) >= 15, $"{picture}: dots {i + 1} and {j + 1} touch");

        var runner = Level(picture);
        var pad = runner.Find("Trace Pad");
        for (int n = 1; n <= dots.Count; n++)
        {
            var at = DotTrace.Dot(runner, n);
            var canvas = runner.World.ScreenToCanvas(at);
            // Canvas Y grows upwards, so adding half the dot's size gives its top edge, and that
            // edge, not just the centre, must stay below the bar.
            Assert.True(canvas.Y + DotLevel.DotPixels / 2 < LevelHud.TopBarY - 65, $"{picture}: dot {n} lies under the top bar");
            // The topmost hit must be the pad itself: a number label that caught the pointer would
            // keep a press on the dot from reaching the pad.
            Assert.Same(pad, runner.World.Pointer.HitTest(at));
            var number = runner.Find($"Dot Number {n}");
            Assert.True(Vector2.Distance(at, runner.ScreenCentre(number)) < 3, $"{picture}: number {n} is not on its dot");
            Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Get<Label>()!.Text);
        }
    }

    [Fact]
    public void A_press_near_the_edge_of_the_first_dot_reaches_it_and_its_number_goes_with_it()
    {
        var runner = Level("star");
        var centre = runner.World.ScreenToCanvas(DotTrace.Dot(runner, 1));
        // ReachPixels is a canvas length, so the offset is added in canvas space and only then
        // turned into screen pixels. Six pixels inside the limit here and six outside in the next
        // test pin the radius from both sides.
        var edge = runner.World.CanvasToScreen(centre + new Vector2(DotLevel.ReachPixels - 6, 0));
        runner.Tap(edge);
        runner.Frames();

        Assert.Equal(1, runner.World.FindBehaviour<LineColl>()!.activeSphereNumber);
        Assert.False(runner.Find("Dot Number 1").Get<Label>()!.Enabled);
        Assert.True(runner.Find("Dot Number 2").Get<Label>()!.Enabled);
    }

    [Fact]
    public void A_press_beside_the_first_dot_reaches_nothing()
    {
        var runner = Level("star");
        var centre = runner.World.ScreenToCanvas(DotTrace.Dot(runner, 1));
        runner.Tap(runner.World.CanvasToScreen(centre + new Vector2(DotLevel.ReachPixels + 6, 0)));
        Assert.Equal(0, runner.World.FindBehaviour<LineColl>()!.activeSphereNumber);
    }

    [Fact]
    public void A_level_naming_no_picture_is_refused_with_the_scene_and_the_field()
    {
        var level = new DotLevel("no such picture") { Number = 7 };
        // Build is called directly on an empty world, so the exception comes straight to
        // Assert.Throws.
        var error = Assert.Throws<SceneDataException>(() => level.Build(HeadlessRunner.Create(new SceneCatalog()).World));
        Assert.Contains("Level7", error.Message);
        Assert.Contains("Picture", error.Message);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Tapping_the_dots_in_turn_draws_each_line_and_a_tap_on_any_other_dot_draws_none(string picture)
    {
        var level = new DotLevel(picture) { Number = 7 };
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build)).Load(level.SceneName).Frames(2);
        // The dots as the child sees them: where each number is written.
        var numbers = runner.World.AllObjects()
            .Where(o => o.Name.StartsWith("Dot Number ", StringComparison.Ordinal))
            .ToDictionary(o => int.Parse(o.Get<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture), runner.ScreenCentre);
        var lines = runner.Find("Half Drawing");
        var camera = runner.World.MainCamera!;
        for (int n = 1; n <= numbers.Count; n++)
        {
            // A tap on the dot after the next one (or on the first again) draws nothing.
            int other = n < numbers.Count ? n + 1 : 1;
            if (n > 1 && n < numbers.Count) runner.Tap(numbers[other]);
            Assert.Equal(n - 1, lines.Children.Count);

            runner.Tap(numbers[n]);
            // The first dot already adds a child though it ends no line, so n dots give n
            // children. The line that reaches dot n is child n - 2: at n = 3 there are three
            // children, and child 1 runs from dot 2 to dot 3.
            Assert.Equal(n, lines.Children.Count);
            if (n > 1)
            {
                // The line between the last two dots reached runs from one to the other.
                var line = lines.Children[n - 2].Get<LineRenderer>()!;
                Assert.True(Vector2.Distance(camera.WorldToScreen(line.Points[0]), numbers[n - 1]) < 4, $"{picture}: line {n - 1} starts at {line.Points[0]}");
                Assert.True(Vector2.Distance(camera.WorldToScreen(line.Points[1]), numbers[n]) < 4, $"{picture}: line {n - 1} ends at {line.Points[1]}");
            }
        }
        // The done mark is stored some time after the last dot, so simulated time has to pass
        // before the preference is read.
        runner.Seconds(8);
        Assert.Equal(LevelResult.DoneMark, runner.World.Preferences.GetString(level.Key));
    }
}
