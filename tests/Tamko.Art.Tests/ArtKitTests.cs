/*
 * Checks the art catalogue through its public calls: names go in, drawings come out, and
 * Rasterizer turns them into pixels that can be measured. Every name in the catalogue is rendered
 * at two shapes, and a fixed list guards the names that must exist. The map background gets its
 * own tests, because it is drawn as numbered tiles that must join without a seam and stay cheap at
 * high numbers. Unknown names and wrong tile numbers must raise errors that name the entry.
 */
namespace Tamko.Art.Tests;

public class ArtKitTests
{
    /// <summary>
    /// Gives each catalogue name its own test case, so a new entry is rendered here without any
    /// change to the tests.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in ArtKit.Names)
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EntryRendersAtNaturalSizeAndAtAFarAspect(string name)
    {
        var (w, h) = ArtKit.NaturalSize(name);
        // Keep the test quick: large backgrounds are drawn at a fraction of their natural size.
        var scale = Math.Min(1f, 400f / Math.Max(w, h));
        // At least 8 pixels a side, since a long thin entry could otherwise shrink to a side of
        // zero.
        var natural = (Math.Max(8, (int)(w * scale)), Math.Max(8, (int)(h * scale)));
        // Picks a shape far from the natural one. An 800 by 200 entry is scaled to 400 by 100 and
        // then drawn tall, at 141 by 400; a 200 by 200 entry is drawn wide, at 600 by 200.
        var wide = h * 3 <= w ? (natural.Item1 / 3 + 8, natural.Item1) : (natural.Item2 * 3, natural.Item2);

        foreach (var (tw, th) in new[] { natural, wide })
        {
            // Draw gets the same size as the render, so the entry lays itself out for that shape
            // and is not stretched afterwards.
            var image = Rasterizer.Render(ArtKit.Draw(name, tw, th), tw, th);
            // Glows and overlays are translucent by design, so "clearly visible" is the bar, not fully opaque.
            Assert.True(CountAtLeast(image, 180) > tw * th / 100, $"{name} at {tw}x{th} is (nearly) invisible");
        }
    }

    [Fact]
    public void CatalogueHasTheEntriesTheGameUses()
    {
        string[] required =
        [
            "button.green", "button.blue", "button.orange", "button.pink", "button.purple", "button.yellow",
            "button.round.blue", "panel", "panel.dark", "tile.answer", "tile.slot", "heart", "heart.empty",
            "star.dark", "star.white", "star.yellow", "bar.back", "bar.fill", "check", "cross", "glow", "confetti",
            "icon.pause", "icon.play", "icon.retry", "icon.home", "icon.map", "icon.next", "icon.back", "icon.music",
            "icon.sound", "icon.language", "icon.lock", "hand.pointer", "icon", "cloud", "sun",
            "apple", "banana", "strawberry", "orange", "cherry", "cat", "dog", "duck", "fish", "ball", "car", "teddy",
            "balloon", "flower",
            "bg.meadow", "bg.sky", "bg.sea", "bg.space", "bg.candy", "bg.map",
            "picture.farm", "picture.ocean", "picture.rocket", "picture.house",
            "topic.addition", "topic.subtraction", "topic.multiplication", "topic.division", "topic.jigsaw", "topic.count",
            "topic.fractions", "bg.land.meadow", "bg.land.beach", "bg.land.forest", "bg.land.snow", "bg.land.sweets", "bg.land.stars",
        ];

        // The name is passed as the failure message too, so a missing entry is reported by name.
        Assert.All(required, name => Assert.True(ArtKit.Has(name), name));
        Assert.Equal(ArtKit.Names.Count, ArtKit.Names.Distinct().Count());
    }

    [Fact]
    public void UnknownNameIsRejectedByName()
    {
        Assert.False(ArtKit.Has("no.such.art"));
        var error = Assert.Throws<ArgumentException>(() => ArtKit.Draw("no.such.art", 10, 10));
        Assert.Contains("no.such.art", error.Message);
        Assert.Throws<ArgumentException>(() => ArtKit.NaturalSize("no.such.art"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(19)]
    [InlineData(59)]
    [InlineData(99)]
    [InlineData(210)]
    public void MapTilesSideBySideAreTheLandscapeDrawnInOnePiece(int tile)
    {
        // Scenery that crosses the join (a tree standing on it, a pond) is drawn by both tiles, each its part.
        const int w = 480, h = 75;
        var lower = Rasterizer.Render(ArtKit.Draw("bg.map", w, h, tile), w, h);
        // The higher tile number lies above the lower one, so climbing the map means counting up.
        var upper = Rasterizer.Render(ArtKit.Draw("bg.map", w, h, tile + 1), w, h);
        var whole = Rasterizer.Render(BackgroundArt.MapTiles(tile, 2, w, 2 * h), w, 2 * h);
        // Both tiles have the same width, so putting the upper one's pixels before the lower one's
        // gives the rows of one picture 480 wide and 150 high.
        var stacked = upper.Pixels.Concat(lower.Pixels).ToArray();
        var worst = Enumerable.Range(0, stacked.Length).Max(i => Math.Abs(stacked[i] - whole.Pixels[i]));
        // The limit is 2 steps out of 255 in any channel of any pixel, which leaves room for
        // rounding but not for a visible join.
        Assert.True(worst <= 2, $"tiles {tile} and {tile + 1} differ from the landscape drawn in one piece by up to {worst}");
    }

    [Fact]
    public void AMapTileCostsTheSameHoweverFarUpItIs()
    {
        // The first round of all the lands, each with its own things.
        var near = Enumerable.Range(0, ArtKit.LandNames.Count * ArtKit.MapLandTiles).Max(t => ArtKit.Draw("bg.map", 1920, 300, t).Shapes.Count);
        foreach (var far in new[] { 120, 240, 1000, 100_000 })
        {
            // The bound is the busiest tile of the first round, so cost must not grow with the
            // tile number; the lower limit of 1 rejects an empty tile.
            Assert.InRange(ArtKit.Draw("bg.map", 1920, 300, far).Shapes.Count, 1, near);
        }
    }

    [Fact]
    public void AnEntryThatIsNotTiledHasNoTilesBeyondTheFirst()
    {
        var error = Assert.Throws<ArgumentException>(() => ArtKit.Draw("bg.meadow", 10, 10, 2));
        Assert.Contains("bg.meadow", error.Message);
    }

    private static int CountAtLeast(RgbaImage image, byte alpha)
    {
        var count = 0;
        // Alpha is the last of the four bytes of a pixel, hence the start at 3 and the step of 4.
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            count += image.Pixels[i] >= alpha ? 1 : 0;
        }

        return count;
    }
}
