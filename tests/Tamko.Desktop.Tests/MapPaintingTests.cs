using Tamko.Desktop.Rendering;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// What the level map needs painted: only the landscape tiles near the view, each at the size it is shown, the
/// same however many levels the map has (nothing the size of the whole map).
/// </summary>
[Collection("Game statics")]
public sealed class MapPaintingTests
{
    private static readonly ScreenInfo Screen = new(1280, 720);

    private static (World World, SceneRenderer Renderer) OpenMap(int levels, float scroll)
    {
        var scenes = new SceneCatalog().Add("Map", w => LevelMapScene.Build(w, Enumerable.Range(1, levels).ToList()));
        var runner = HeadlessRunner.Create(scenes);
        runner.World.Screen = Screen;
        runner.World.Preferences.SetFloat("Menu Scroll Position", scroll);
        runner.Load("Map").Frames(2);
        return (runner.World, new SceneRenderer());
    }

    private static List<int> Tiles(IEnumerable<ArtRequest> art) => art.Where(r => r.Art == "bg.map").Select(r => r.Tile).Order().ToList();

    [Theory]
    [InlineData(42, 0f, -1, 2)]
    [InlineData(240, 0f, -1, 2)]
    [InlineData(240, 1f, 237, 240)]
    [InlineData(240, 0.5f, 118, 122)]
    public void The_first_frame_of_the_map_needs_the_tiles_in_view_at_the_size_shown(int levels, float scroll, int lowest, int highest)
    {
        var (world, renderer) = OpenMap(levels, scroll);

        var (art, _) = renderer.Survey(world);

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), Tiles(art));
        Assert.All(art, r => Assert.True(r.IsWhole, $"{r.Art} is cut from a picture of {r.SourceWidth} x {r.SourceHeight}"));
        Assert.All(art, r => Assert.InRange(r.Width, 1, SizeBuckets.Bucket(Screen.Width)));
        long pixels = art.Sum(r => (long)r.Width * r.Height);
        Assert.InRange(pixels, 1, 4L * Screen.Width * Screen.Height);
    }

    [Fact]
    public void Painting_ahead_looks_one_window_height_past_the_view_and_no_further()
    {
        var (world, renderer) = OpenMap(240, 0.5f);

        var near = Tiles(renderer.Survey(world).Art);
        var ahead = Tiles(renderer.Survey(world, Screen.Height).Art);

        Assert.Subset(ahead.ToHashSet(), near.ToHashSet());
        // A window height is 3.6 rows at this size: three or four more rows each way, out of 242.
        Assert.InRange(ahead.Count, near.Count + 6, near.Count + 10);
    }
}
