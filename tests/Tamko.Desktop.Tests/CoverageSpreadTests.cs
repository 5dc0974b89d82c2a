using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class CoverageSpreadTests
{
    /// <summary>One opaque pixel grown by 3: a disc reaching 3 pixels past the pixel's edge (3.5 from its centre), soft at its rim.</summary>
    [Theory]
    [InlineData(0, 0, 255)]
    [InlineData(3, 0, 255)]
    [InlineData(0, -3, 255)]
    [InlineData(2, 2, 255)]
    [InlineData(3, 2, 100)]
    [InlineData(4, 0, 0)]
    [InlineData(3, 3, 0)]
    public void A_pixel_grows_into_a_round_disc(int dx, int dy, int expected)
    {
        int m = CoverageSpread.Margin(3f);
        var grown = CoverageSpread.Spread(new byte[] { 255 }, 1, 1, 3f);

        int w = 1 + 2 * m;
        Assert.Equal(w * w, grown.Length);
        Assert.InRange(grown[(m + dy) * w + m + dx], Math.Max(0, expected - 20), Math.Min(255, expected + 20));
    }

    [Fact]
    public void The_shape_keeps_its_own_soft_edge_and_the_outline_reaches_as_far_everywhere()
    {
        // A 10 x 4 bar with a half-covered column at its right end.
        const int w = 11, h = 4;
        var shape = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) shape[y * w + x] = x < 10 ? (byte)255 : (byte)100;

        var grown = CoverageSpread.Spread(shape, w, h, 2f);

        int m = CoverageSpread.Margin(2f), gw = w + 2 * m;
        byte At(int x, int y) => grown[(y + m) * gw + x + m];
        Assert.Equal(255, At(5, 1));
        Assert.True(At(10, 1) >= 100, "the soft column is covered at least as it was");
        // Two pixels above and below the bar, and two past its left end: covered; three past: clear.
        Assert.Equal((255, 255, 255), (At(5, -2), At(5, h + 1), At(-2, 1)));
        Assert.Equal((0, 0), (At(5, -m), At(-m, 1)));
    }
}
