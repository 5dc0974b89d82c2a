/*
 * Checks the arithmetic by which BareLoop repeats the drawing of a recorded frame: which part of a
 * texture a quad reads, how large each texture must be, and where a turned quad lands. The tests
 * build Primitive values by hand and compare plain rectangles, sizes and corners, so they look at
 * numbers and not at drawn pixels.
 */
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Bench;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class BareLoopTests
{
    /// <summary>
    /// A part is cut to the 2048 pixels of the shared texture, as 4096 x 50 becomes 2048 x 50, and
    /// a quad without a source size reads 256 x 256.
    /// </summary>
    [Theory]
    [InlineData(1341, 749, 0, 1341, 749)]
    [InlineData(1341, 749, 57, 1341, 749)]
    [InlineData(64, 300, 1000, 64, 300)]
    [InlineData(4096, 50, 3, 2048, 50)]
    [InlineData(0, 0, 9, 256, 256)]
    public void A_quad_reads_a_part_of_its_own_texture_size_inside_the_shared_texture(int width, int height, int index, int expectedWidth, int expectedHeight)
    {
        var source = BareLoop.Source(new Primitive(PrimitiveKind.TexturedQuad, new Rectangle(0, 0, 10, 10), SourceWidth: width, SourceHeight: height), index);

        Assert.Equal(expectedWidth, source.Width);
        Assert.Equal(expectedHeight, source.Height);
        // The index shifts the part, but it must still end inside the texture: one 1341 wide may
        // start at 0 to 707.
        Assert.InRange(source.X, 0, 2048 - source.Width);
        Assert.InRange(source.Y, 0, 2048 - source.Height);
    }

    [Fact]
    public void Quads_of_one_size_read_different_parts()
    {
        var quad = new Primitive(PrimitiveKind.TexturedQuad, new Rectangle(0, 0, 10, 10), SourceWidth: 300, SourceHeight: 300);
        Assert.NotEqual(BareLoop.Source(quad, 1), BareLoop.Source(quad, 2));
    }

    [Fact]
    public void Each_texture_the_frame_read_gets_one_of_its_own_as_large_as_the_largest_part_read()
    {
        Primitive Quad(uint id, int w, int h) => new(PrimitiveKind.TexturedQuad, new Rectangle(0, 0, 10, 10), SourceWidth: w, SourceHeight: h, TextureId: id);
        var frame = new[]
        {
            Quad(7, 300, 120), Quad(9, 64, 64), Quad(7, 200, 400), Quad(0, 50, 50), Quad(11, 5000, 10),
            new Primitive(PrimitiveKind.RoundedRectangle, new Rectangle(0, 0, 10, 10), 0.5f),
        };

        var sizes = BareLoop.TextureSizes(frame);

        // Width and height are taken separately: texture 7 was read as 300 x 120 and 200 x 400, so
        // it needs 300 x 400. Id 0 and the rounded rectangle get no entry, and 5000 is cut to
        // 2048.
        Assert.Equal(new Dictionary<uint, (int, int)> { [7] = (300, 400), [9] = (64, 64), [11] = (2048, 10) }, sizes);
    }

    /// <summary>The corners a turned quad covers, computed as raylib turns its rectangle about the corner it starts from.</summary>
    private static Vector2[] Covered(Rectangle dest, float degrees)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector2 Turned(float x, float y) => new(dest.X + x * cos - y * sin, dest.Y + x * sin + y * cos);
        return [Turned(0, 0), Turned(dest.Width, 0), Turned(0, dest.Height), Turned(dest.Width, dest.Height)];
    }

    /// <summary>
    /// Each row gives the start corner, the end of the side going right and the end of the side
    /// going down, as they lie before any turn.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Corners => new()
    {
        // Upright, a quarter turn, a slant, and mirrored (its side going down lies the other way).
        { new Vector2(10, 20), new Vector2(110, 20), new Vector2(10, 70) },
        { new Vector2(200, 100), new Vector2(200, 160), new Vector2(150, 100) },
        { new Vector2(50, 50), new Vector2(136.6f, 100), new Vector2(25, 93.3f) },
        { new Vector2(10, 70), new Vector2(110, 70), new Vector2(10, 20) },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_turned_or_mirrored_quad_covers_the_corners_the_games_picture_covered(Vector2 a, Vector2 b, Vector2 c)
    {
        // The box matches none of the rows, so a placement taken from it instead of from the
        // corners would fail.
        var quad = new Primitive(PrimitiveKind.TexturedQuad, new Rectangle(0, 0, 500, 500), A: a, B: b, C: c);

        var (dest, degrees) = BareLoop.Placement(quad);

        // The fourth corner follows from the other three. Both sets are sorted because a mirrored
        // quad may be drawn from another corner, and rounded because the turn leaves small errors.
        var expected = new[] { a, b, c, b + c - a }.Select(v => (MathF.Round(v.X), MathF.Round(v.Y))).Order().ToArray();
        var covered = Covered(dest, degrees).Select(v => (MathF.Round(v.X), MathF.Round(v.Y))).Order().ToArray();
        Assert.Equal(expected, covered);
    }

    [Fact]
    public void A_quad_without_corners_fills_its_box_upright()
    {
        var box = new Rectangle(5, 6, 70, 80);
        Assert.Equal((box, 0f), BareLoop.Placement(new Primitive(PrimitiveKind.TexturedQuad, box)));
    }
}
