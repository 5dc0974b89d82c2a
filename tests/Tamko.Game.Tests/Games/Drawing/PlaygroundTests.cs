/*
 * Opens the drawing paper and the colouring book from the game's own scene catalog and plays them
 * as a child would, by taps and strokes. On the paper the brush's stamp count, the waiting paint
 * marks and the "Line" objects show which tool was at work. In the book the colour of a region is
 * followed across a change of page.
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
/// Shares static game state with the other classes of this collection, which xUnit therefore does
/// not run beside it.
/// </summary>
[Collection("Game statics")]
public sealed class PlaygroundTests : IDisposable
{
    public PlaygroundTests() => GameStatics.Reset();

    /// <summary>
    /// Resets after each test as well as before it, so the state these scenes leave behind does not
    /// reach the next class.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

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
        Assert.True(paint.TakeWaiting(out var mark));
        Assert.Equal(Paints.Of("blue"), mark.Color);

        runner.Tap(runner.Find("Tool 2"));
        runner.Frames();
        // Taken after the line tool is chosen; the count must be the same after both strokes,
        // which shows that the brush was off.
        int stamps = brush.listCount;
        PaintHand.Stroke(runner, [new Vector3(-2, -2, 0), new Vector3(3, -1, 0)]);
        PaintHand.Stroke(runner, [new Vector3(0, 3, 0), new Vector3(4, 2, 0)]);
        var lines = runner.World.AllObjects().Where(o => o.Name == "Line").Select(o => o.Get<LineRenderer>()!).ToList();
        Assert.Equal(2, lines.Count);
        // The second stroke was pressed at (0, 3), yet its line starts at the end of the first, as
        // the lines of this tool form a chain.
        Assert.True(Vector3.Distance(lines[0].Points[1], lines[1].Points[0]) < 1e-3f, "the second line starts where the first ended");
        Assert.Equal(stamps, brush.listCount);

        runner.Tap(runner.Find("New Page"));
        runner.Frames(2);
        Assert.DoesNotContain(runner.World.AllObjects(), o => o.Name == "Line");
        // Looks the brush up again and does not use the variable from above, so the check is on
        // the brush now in the scene.
        Assert.Equal(0, runner.World.FindBehaviour<TouchIns>()!.listCount);
    }

    [Fact]
    public void The_colouring_book_fills_any_region_in_any_paint_and_keeps_each_page_as_it_was_left()
    {
        var runner = Open(ColouringScene.Name);
        runner.Tap(runner.Find("Paint purple"));
        runner.Tap(runner.World.CanvasToScreen(ColouringSolver.PointIn(runner, "Region roof")));
        // Held across both page changes: the same image must still have its colour when its page
        // is shown again.
        var roof = runner.Find("Region roof").Get<Image>()!;
        Assert.Equal(Paints.Of("purple"), roof.Color);

        runner.Tap(runner.Find("Next Page"));
        Assert.False(runner.Find("Page house").ActiveSelf);
        Assert.True(runner.Find("Page fish").ActiveSelf);
        runner.Tap(runner.Find("Previous Page"));
        Assert.True(runner.Find("Page house").ActiveSelf);
        Assert.Equal(Paints.Of("purple"), roof.Color);
    }
}
