/*
 * Builds one small scene, bent by the fault a test row names, runs it headless for two frames and
 * reads it back as layout items. LayoutCheck turns those items into problem texts, and the test
 * looks for the row's words in them. A row whose expected text is null must give no problems,
 * which keeps the checks from passing by complaining about everything.
 */
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Each rule of <see cref="LayoutCheck"/> on a small screen made to break it, beside the same screen laid out
/// well: a panel with a title and a button over a meadow.
/// </summary>
[Collection("Game statics")]
public sealed class LayoutCheckTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("button on the frame", "leaves Canvas/Panel")]
    [InlineData("word too long", "too big for its box")]
    [InlineData("words overlapping", "overlaps")]
    [InlineData("button at the edge", "of the screen's edge")]
    [InlineData("button on the sun", "the sun of Canvas/Background")]
    public void A_screen_laid_out_well_passes_and_each_fault_is_named(string fault, string? named)
    {
        var sun = ArtKit.Details("bg.meadow", 1920, 1080).First(d => d.What == "sun");
        var scenes = new SceneCatalog().Add("Screen", world =>
        {
            var canvas = SceneKit.Canvas(world);
            SceneKit.Background(world, canvas, "bg.meadow");
            var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 1000, 500, 800, 600).Owner;
            var title = SceneKit.Text(world, panel, "Title", fault == "word too long" ? "A TITLE FAR TOO LONG FOR ITS BOX" : "TITLE", 400, 500, 500, 100, 60);
            title.ShrinkToFit = false;
            // Words and title share a column with letters of size 60: at 330 they stand 170 apart,
            // at 470 just 30, so the texts meet.
            SceneKit.Text(world, panel, "Words", "WORDS", 400, fault == "words overlapping" ? 470 : 330, 500, 100, 60);
            SceneKit.Button(world, panel, "Button", "button.green", 400, fault == "button on the frame" ? 40 : 150, 400, 120, "GO");
            // The position is the button's middle, so 1060 plus half of 120 reaches 1120, past the
            // 1080 high canvas.
            if (fault == "button at the edge") SceneKit.IconButton(world, canvas, "Corner", "icon.home", 70, 1060, 120);
            // The sun's middle, in the canvas's y-up pixels.
            if (fault == "button on the sun") SceneKit.IconButton(world, canvas, "On The Sun", "icon.home", (sun.Min.X + sun.Max.X) / 2, 1080 - (sun.Min.Y + sun.Max.Y) / 2, 120);
        });
        var runner = HeadlessRunner.Create(scenes);
        runner.Load("Screen").Frames(2);

        // One run is measured at both heights, so a fault must be reported at each.
        foreach (int height in new[] { 720, 1080 })
        {
            var items = LayoutCheck.Items(runner.World, height, language: 0);
            var problems = LayoutCheck.Problems(items, SceneLayoutTests.Details);
            if (named == null) Assert.Empty(problems);
            else Assert.Contains(problems, p => p.Contains(named, StringComparison.Ordinal));
        }
    }
}
