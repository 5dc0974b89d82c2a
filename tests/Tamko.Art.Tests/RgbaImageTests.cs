/*
 * Checks cropping, hex colours and the opacity test on images small enough to work out each
 * expected pixel by hand.
 */
namespace Tamko.Art.Tests;

public class RgbaImageTests
{
    [Fact]
    public void CropCopiesTheRegionAndLeavesOutsideTransparent()
    {
        var source = Rasterizer.Render(new Picture().Fill(VectorPath.Rect(4, 4, 4, 4), Rgba.White), 10, 10);

        // The square covers pixels 4 to 7 each way, so a crop from 6 finds it only in its own
        // pixels 0 and 1. The crop's last two columns and rows map to 10 and 11, past the 10-pixel
        // source.
        var piece = source.Crop(6, 6, 6, 6);

        Assert.Equal((6, 6), (piece.Width, piece.Height));
        Assert.Equal(255, piece[0, 0].A);
        Assert.Equal(255, piece[1, 1].A);
        Assert.Equal(0, piece[2, 2].A);
        Assert.Equal(0, piece[5, 5].A); // beyond the source image
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    [InlineData("3366cc", 0.2f, 0.4f, 0.8f, 1f)]
    public void HexParsesColours(string hex, float r, float g, float b, float a)
    {
        var c = Rgba.Hex(hex);

        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void HexRejectsMalformedColours(string hex) => Assert.Throws<FormatException>(() => Rgba.Hex(hex));

    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(0, 0, false)]
    [InlineData(17, 5, false)]
    [InlineData(20, 10, false)]
    public void IsOpaqueOnlyWhenNoPixelLetsAnythingThrough(int x, int y, bool opaque)
    {
        // 21 x 11 pixels: the last ones lie past whole vectors of pixels.
        var image = new RgbaImage(21, 11);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            image.Pixels[i] = 255;
        }

        if (x >= 0)
        {
            // Four bytes a pixel with alpha last: (20, 10) gives (210 + 20) * 4 + 3 = 923, the
            // last of 924 bytes. The row with -1 skips this.
            image.Pixels[((y * image.Width) + x) * 4 + 3] = 254;
        }

        Assert.Equal(opaque, image.IsOpaque());
    }
}
