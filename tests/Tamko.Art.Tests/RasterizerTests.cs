/*
 * Checks the rasterizer against results that can be worked out by hand: covered areas, edge alpha,
 * winding, transforms, gradient colours, clips and premultiplied output. Apart from the band test,
 * which compares two renderings of the same ArtKit picture, the tests draw a small picture through
 * the Render helper and then read single pixels or sum the alpha with TotalCoverage. Expected
 * areas are in pixels, and tolerances leave room for 8-bit rounding and edge approximation.
 */
using System.Numerics;

namespace Tamko.Art.Tests;

public class RasterizerTests
{
    private static RgbaImage Render(int w, int h, Action<Picture> draw)
    {
        var picture = new Picture();
        draw(picture);
        return Rasterizer.Render(picture, w, h);
    }

    /// <summary>
    /// Sums the alpha bytes, which are every fourth byte starting at 3, as fractions of a pixel.
    /// For one opaque shape on the empty image this is its area, so two half-covered pixels count
    /// as one. Translucent paint would lower the sum.
    /// </summary>
    private static double TotalCoverage(RgbaImage image)
    {
        var sum = 0.0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            sum += image.Pixels[i] / 255.0;
        }

        return sum;
    }

    [Fact]
    public void AxisAlignedSquareCoversExactlyItsPixels()
    {
        var image = Render(40, 40, p => p.Fill(VectorPath.Rect(10, 10, 20, 20), Rgba.White));

        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                // Edges on whole coordinates leave no partly covered pixels, so alpha must be
                // exactly 0 or 255, with the right and bottom bounds exclusive: 10 + 20 ends
                // before pixel 30.
                var inside = x is >= 10 and < 30 && y is >= 10 and < 30;
                Assert.Equal(inside ? (byte)255 : (byte)0, image[x, y].A);
            }
        }
    }

    [Theory]
    [InlineData(10.5f, 10f, 10, 20)] // left edge halfway through column 10
    [InlineData(10f, 10.5f, 20, 10)] // top edge halfway through row 10
    [InlineData(10f, 9.5f, 20, 29)] // bottom edge halfway through row 29
    public void HalfCoveredEdgePixelIsHalfTransparent(float x, float y, int px, int py)
    {
        var image = Render(40, 40, p => p.Fill(VectorPath.Rect(x, y, 20, 20), Rgba.White));

        // Half of 255 is 127.5, and the range allows about four levels either side. In the third
        // case the square spans y 9.5..29.5, so it covers only the upper half of row 29.
        Assert.InRange(image[px, py].A, 124, 131);
    }

    [Fact]
    public void CircleCoverageMatchesItsArea()
    {
        var image = Render(100, 100, p => p.Fill(VectorPath.Circle(50.3f, 49.6f, 30), Rgba.Hex("#FF8800")));

        // The area is about 2827 pixels and the tolerance 0.5% of it, about 14. The fractional
        // centre keeps the rim from falling symmetrically on the pixel grid.
        Assert.Equal(Math.PI * 30 * 30, TotalCoverage(image), Math.PI * 30 * 30 * 0.005);
    }

    [Fact]
    public void RoundStrokeCoversSegmentPlusCapsOnce()
    {
        // A 60 px line 8 px wide with round caps: a rectangle plus one full disc, overlaps counted once.
        var image = Render(100, 40, p => p.Outline(VectorPath.Polyline(new Vector2(20, 20), new Vector2(50, 20.3f), new Vector2(80, 20)), new Stroke(8, Rgba.White)));

        // 480 for the body plus about 50 for the two half-disc caps of radius 4. The 0.3 px bend
        // at the middle point gives the stroke a real join while adding almost nothing to its
        // length.
        var expected = 60 * 8 + Math.PI * 16;
        Assert.Equal(expected, TotalCoverage(image), expected * 0.01);
    }

    [Theory]
    [InlineData(false, 255)] // both contours wind the same way: the overlap stays filled
    [InlineData(true, 0)] // the inner contour winds back: it cuts a hole
    public void FillUsesNonZeroWinding(bool reverseInner, int centreAlpha)
    {
        var outer = VectorPath.Rect(0, 0, 40, 40);
        var inner = reverseInner
            ? new VectorPath().MoveTo(10, 10).LineTo(10, 30).LineTo(30, 30).LineTo(30, 10).Close()
            : VectorPath.Rect(10, 10, 20, 20);
        // The centre lies within both contours, so its winding is 1 + 1 = 2 when they agree and 1
        // - 1 = 0 when the inner one is reversed. An even-odd rule would cut the hole in both
        // cases and fail the first.
        var image = Render(40, 40, p => p.Fill(outer.Append(inner), Rgba.White));

        Assert.Equal(centreAlpha, image[20, 20].A);
        Assert.Equal(255, image[5, 5].A);
    }

    [Fact]
    public void TransformsPlaceShapesInPixels()
    {
        // A unit square scaled by 10 about its origin, rotated a quarter turn and moved: lands on x 20..30, y 5..15.
        var image = Render(40, 40, p => p.Group(
            Matrix3x2.CreateScale(10) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(30, 5),
            g => g.Fill(VectorPath.Rect(0, 0, 1, 1), Rgba.White)));

        Assert.Equal(255, image[25, 10].A);
        Assert.Equal(0, image[15, 10].A);
        // Without the rotation the square would cover x 30..40, and this pixel would be painted.
        Assert.Equal(0, image[35, 10].A);
        Assert.Equal(100.0, TotalCoverage(image), 0.5);
    }

    [Fact]
    public void OutputIsPremultiplied()
    {
        var image = Render(80, 80, p =>
        {
            p.Fill(VectorPath.Circle(40, 40, 30), new RadialGradient(new Vector2(40, 40), 30, Rgba.Hex("#FFEE00"), Rgba.Hex("#FF00FF").WithAlpha(0f)));
            p.Group(Matrix3x2.Identity, 0.5f, g => g.Outline(VectorPath.Circle(40, 40, 20), new Stroke(6, Rgba.White)));
        });

        var partial = 0;
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            var a = image.Pixels[i + 3];
            // A premultiplied channel is colour times alpha, so it can never exceed alpha.
            // Straight colour would break this where the gradient fades out, with red still at 255
            // over a small alpha.
            Assert.True(image.Pixels[i] <= a && image.Pixels[i + 1] <= a && image.Pixels[i + 2] <= a, $"pixel {i / 4} exceeds its alpha");
            partial += a is > 0 and < 255 ? 1 : 0;
        }

        // Opaque and empty pixels would pass the check above even without premultiplying, so
        // enough translucent ones must have been seen.
        Assert.True(partial > 100);
        // A half-opaque white stroke stores half-bright white.
        var (r, _, _, alpha) = image[40, 20];
        // This pixel lies on the stroke, which spans y 17..23 here. Both gradient colours and the
        // white stroke have full red, so the stored red must match alpha whatever the blend.
        Assert.InRange(alpha, 120, 255);
        Assert.InRange(r, alpha - 2, alpha);
    }

    [Fact]
    public void LinearGradientReachesItsEndColours()
    {
        var gradient = new LinearGradient(new Vector2(0, 0), new Vector2(100, 0), Rgba.Hex("#FF0000"), Rgba.Hex("#0000FF"));
        var image = Render(100, 4, p => p.Fill(VectorPath.Rect(0, 0, 100, 4), gradient));

        // A sample at the middle of pixel 0 is 0.5% along the gradient, about 1.3 levels from pure
        // red, hence the small tolerance.
        AssertPixel((255, 0, 0, 255), image[0, 2], 3);
        AssertPixel((0, 0, 255, 255), image[99, 2], 3);
        AssertPixel((128, 0, 128, 255), image[50, 2], 4);
    }

    [Fact]
    public void RadialGradientGoesFromCentreToRim()
    {
        var gradient = new RadialGradient(new Vector2(50, 50), 40, Rgba.White, Rgba.Hex("#00FF00"));
        var image = Render(100, 100, p => p.Fill(VectorPath.Rect(0, 0, 100, 100), gradient));

        AssertPixel((255, 255, 255, 255), image[50, 50], 6);
        // Pixel 95 is about 45 px from the centre, past the radius of 40, so this also checks that
        // the rim colour continues outside the gradient.
        AssertPixel((0, 255, 0, 255), image[95, 50], 3);
    }

    private static void AssertPixel((int R, int G, int B, int A) expected, (byte R, byte G, byte B, byte A) actual, int tolerance)
    {
        var close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance &&
            Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"expected {expected} within {tolerance}, got {actual}");
    }

    [Theory]
    [InlineData("bg.meadow", 640, 360)]
    [InlineData("button.green", 700, 233)]
    [InlineData("hand.pointer", 400, 400)]
    public void A_picture_painted_in_bands_is_the_picture_painted_whole(string art, int width, int height)
    {
        var picture = ArtKit.Draw(art, width, height);
        var whole = Rasterizer.Render(picture, width, height);

        var banded = Rasterizer.RenderInBands(picture, width, height, 8);

        // With fewer than two bands' worth of pixels the comparison could pass without testing any
        // seam, so a larger BandPixels must fail here.
        Assert.True((long)width * height / Rasterizer.BandPixels >= 2, "the picture is large enough to be painted in bands");
        int worst = 0;
        for (int i = 0; i < whole.Pixels.Length; i++) worst = Math.Max(worst, Math.Abs(whole.Pixels[i] - banded.Pixels[i]));
        // Moving a shape by whole rows changes its coordinates' rounding, not what it covers.
        Assert.InRange(worst, 0, 2);
    }

    [Fact]
    public void A_clip_keeps_what_is_drawn_inside_it_and_clips_inside_clips_meet()
    {
        // A square 0..40 clipped to the left half, inside a clip to the top half: only the top left quarter shows.
        var inner = new Picture().Clip(VectorPath.Rect(0, 0, 20, 40), p => p.Fill(VectorPath.Rect(0, 0, 40, 40), Rgba.White));
        var image = Render(80, 80, p => p.Group(Matrix3x2.CreateTranslation(20, 20), g =>
            g.Clip(VectorPath.Rect(0, 0, 40, 20), c => c.Add(inner))));

        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 80; x++)
            {
                // The clips are 20 by 40 and 40 by 20, so they share 20 by 20, moved to 20..40 on
                // both axes. If the inner clip replaced the outer one, paint would reach down to y
                // 60.
                var inside = x >= 20 && x < 40 && y >= 20 && y < 40;
                Assert.Equal(inside ? 255 : 0, image[x, y].A);
            }
        }
    }
}
