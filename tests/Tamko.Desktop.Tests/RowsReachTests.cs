using Tamko.Desktop.Rendering;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A scroll view that promises how far its rows reach (<see cref="ScrollView.RowsReach"/>): the rows far out of
/// view are skipped whole, so a row that breaks the promise, holding a picture that lies in view, is not drawn;
/// without the promise it is.
/// </summary>
[Collection("Game statics")]
public sealed class RowsReachTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    [InlineData(20f, true)]
    public void Rows_far_out_of_view_are_skipped_only_as_far_as_the_promise_goes(float reach, bool drawn)
    {
        var scenes = new SceneCatalog().Add("List", world =>
        {
            var canvas = SceneKit.Canvas(world);
            var viewport = SceneKit.Fill(world, canvas, "Viewport");
            var scroll = viewport.Add(new ScrollView { RowsReach = reach });
            var content = SceneKit.Box(world, viewport, "Content", 960, 540, 1920, 1080);
            scroll.Content = content;
            // A row far below the view (ten of its heights), with a picture drawn up in the view.
            var row = SceneKit.Box(world, content, "Row", 960, -1000, 1920, 100);
            SceneKit.Picture(world, row, "Breaks the promise", "glow", 960, 1500, 200, 200);
            SceneKit.Picture(world, content, "In view", "panel", 960, 540, 200, 200);
        });
        var runner = HeadlessRunner.Create(scenes);
        runner.World.Screen = new ScreenInfo(1280, 720);
        runner.Load("List").Frames(2);

        var (art, _) = new SceneRenderer().Survey(runner.World);

        Assert.Contains(art, r => r.Art == "panel");
        Assert.Equal(drawn, art.Any(r => r.Art == "glow"));
    }
}
