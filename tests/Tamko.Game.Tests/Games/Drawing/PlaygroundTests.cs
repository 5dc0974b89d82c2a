/*
 * Opens the free drawing and colouring scenes from the real game catalog and uses them as a child
 * would, tapping paints, tools and page buttons found by name. The first two tests follow strokes,
 * lines and fills through page changes. The last one works out colours itself: Over repeats the
 * renderer's blending and Contrast measures the result against each opaque colour of the paper.
 */
using System.Numerics;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Scenes;
using Tamko.Game.Tests.Games.Colouring;
using Tamko.Game.Tests.Games.Tracing;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Drawing;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they share the
/// game's static state. The constructor and Dispose reset that state on both sides of each test.
/// </summary>
[Collection("Game statics")]
public sealed class PlaygroundTests : IDisposable
{
    public PlaygroundTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// A fixed seed makes each run the same, and the three frames let the scene start before
    /// anything is tapped.
    /// </summary>
    private static HeadlessRunner Open(string scene) => HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 3).Load(scene).Frames(3);

    [Fact]
    public void On_the_drawing_paper_the_brush_paints_in_the_chosen_paint_the_line_tools_draw_and_a_new_page_wipes_it_all()
    {
        var runner = Open(FreeDrawingScene.Name);
        var brush = runner.World.FindBehaviour<TouchIns>()!;
        runner.Tap(runner.Find("Paint blue"));
        PaintHand.Stroke(runner, [new Vector3(-4, 1, 0), new Vector3(-1, 2, 0), new Vector3(2, 0, 0)]);
        Assert.True(brush.listCount > 10, $"{brush.listCount} stamps");
        // Nothing draws here, so the paint still holds every stamp's mark: all in blue.
        var paint = runner.Find("Painting").Get<PaintLayer>()!;
        Assert.Equal(brush.listCount, paint.Waiting);
        // Takes a mark out of the layer, so the count above has to be compared first.
        Assert.True(paint.TakeWaiting(out var mark));
        Assert.Equal(Paints.Of("blue"), mark.Color);

        runner.Tap(runner.Find("Tool 2"));
        runner.Frames();
        // Noted after the line tool is chosen. The equal count after both strokes shows that the
        // brush stayed off while lines were drawn.
        int stamps = brush.listCount;
        PaintHand.Stroke(runner, [new Vector3(-2, -2, 0), new Vector3(3, -1, 0)]);
        PaintHand.Stroke(runner, [new Vector3(0, 3, 0), new Vector3(4, 2, 0)]);
        var lines = runner.World.AllObjects().Where(o => o.Name == "Line").Select(o => o.Get<LineRenderer>()!).ToList();
        Assert.Equal(2, lines.Count);
        Assert.True(Vector3.Distance(lines[0].Points[1], lines[1].Points[0]) < 1e-3f, "the second line starts where the first ended");
        Assert.Equal(stamps, brush.listCount);

        runner.Tap(runner.Find("New Page"));
        runner.Frames(2);
        Assert.DoesNotContain(runner.World.AllObjects(), o => o.Name == "Line");
        // The brush is looked up again because the variable above would still hold the old one if
        // the page is built anew.
        Assert.Equal(0, runner.World.FindBehaviour<TouchIns>()!.listCount);
    }

    [Fact]
    public void The_colouring_book_fills_any_region_in_any_paint_and_keeps_each_page_as_it_was_left()
    {
        var runner = Open(ColouringScene.Name);
        runner.Tap(runner.Find("Paint purple"));
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region roof")));
        var roof = runner.Find("Region roof").Get<Image>()!;
        Assert.Equal(Paints.Of("purple"), roof.Color);

        runner.Tap(runner.Find("Next Page"));
        Assert.False(runner.Find("Page house").ActiveSelf);
        Assert.True(runner.Find("Page fish").ActiveSelf);
        runner.Tap(runner.Find("Previous Page"));
        Assert.True(runner.Find("Page house").ActiveSelf);
        // Reads the same Image that was filled before the page turn, so the colour must have
        // survived the page being hidden and shown.
        Assert.Equal(Paints.Of("purple"), roof.Color);
    }

    [Fact]
    public void A_sun_ray_stands_out_from_every_colour_of_the_paper_and_glows_on_its_edge()
    {
        var runner = Open(FreeDrawingScene.Name);
        runner.Tap(runner.Find("Tool 4"));
        runner.Frames();
        runner.World.Pointer.Press(PaintHand.Screen(runner, new Vector3(3, 2, 0)));
        runner.Frames(3);
        var lines = runner.World.AllObjects().Select(o => o.Get<LineRenderer>()).OfType<LineRenderer>().ToList();
        Assert.NotEmpty(lines);
        // One ray as it is drawn, first to last: what lies beyond the narrower lines shows its widest one alone.
        var ray = lines.Where(l => Vector3.Distance(l.Points[1], lines[^1].Points[1]) < 1e-3f).ToList();
        // The widest line is the only one that covers the ray's rim, so its colour alone decides
        // how the edge looks.
        var outer = ray.OrderByDescending(l => l.StartWidth).First();
        Assert.True(outer.StartWidth > ray.Min(l => l.StartWidth), "the ray has an edge wider than its middle");

        // Every colour the sheet shows where it is opaque: its paper, its faint lines and its rim.
        var (w, h) = (FreeDrawingScene.PaperArea.W / 4, FreeDrawingScene.PaperArea.H / 4);
        var sheet = Tamko.Art.Rasterizer.Render(Tamko.Art.ArtKit.Draw("paper", w, h), (int)w, (int)h);
        var papers = new HashSet<Color>();
        // Pixels are four bytes each with alpha last. Pixels that are not fully opaque are skipped
        // because their colour also depends on what lies behind, and the set keeps each colour
        // once.
        for (int i = 0; i < sheet.Pixels.Length; i += 4)
            if (sheet.Pixels[i + 3] == 255)
                papers.Add(new Color(sheet.Pixels[i] / 255f, sheet.Pixels[i + 1] / 255f, sheet.Pixels[i + 2] / 255f));
        Assert.True(papers.Count > 10, $"{papers.Count} paper colours");
        foreach (var paper in papers)
        {
            var edge = Over(paper, outer);
            // Lays the lines over the paper one after another in list order, each on the result of
            // the last. The order matters, since a covering line hides part of what is below it.
            var middle = ray.Aggregate(paper, Over);
            Assert.True(Contrast(edge, paper) >= 3, $"the ray's edge {edge} on paper {paper}: {Contrast(edge, paper):0.00} to 1");
            Assert.True(Contrast(middle, edge) >= 3, $"the ray's middle {middle} on its edge {edge}: {Contrast(middle, edge):0.00} to 1");
        }
    }

    /// <summary>A line's colour laid over a colour as the renderer blends it: added for a glowing line, else covering.</summary>
    private static Color Over(Color below, LineRenderer line)
    {
        // With a channel at 0.8 below and a line at 0.5 with alpha 0.5, adding gives 1.05, held to
        // 1, while covering gives 0.8 - 0.15 = 0.65.
        var c = line.StartColor;
        if (line.Material is { Additive: true })
            return new Color(Math.Min(1, below.R + c.R * c.A), Math.Min(1, below.G + c.G * c.A), Math.Min(1, below.B + c.B * c.A));
        return new Color(below.R + (c.R - below.R) * c.A, below.G + (c.G - below.G) * c.A, below.B + (c.B - below.B) * c.A);
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, from 1 (the same) to 21 (black on white).</summary>
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, since luminance has to be summed from linear light: a channel of
        // 0.5 comes out near 0.214.
        static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        double la = Luminance(a), lb = Luminance(b);
        // Putting the lighter colour on top makes the argument order irrelevant, and the 0.05
        // keeps black from dividing by zero. Mid grey on white gives 1.05 / 0.264, about 4.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
