using System.Numerics;

namespace Tamko.Art.Tests;

public sealed class ArtBoxTests
{
    private const int Margin = 24;

    public static TheoryData<string> Names() => ArtKitTests.Names();

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_is_drawn_inside_its_box(string name)
    {
        var (w, h) = ArtKit.NaturalSize(name);
        // Large backgrounds are drawn at a fraction of their natural size, as the other picture checks do.
        var scale = Math.Min(1f, 400f / Math.Max(w, h));
        var natural = (Math.Max(8, (int)(w * scale)), Math.Max(8, (int)(h * scale)));
        var wide = h * 3 <= w ? (natural.Item1 / 3 + 8, natural.Item1) : (natural.Item2 * 3, natural.Item2);
        var faults = new List<string>();
        foreach (var (tw, th) in new[] { natural, wide })
        {
            // The picture drawn at its box, placed inside a larger image: whatever lands in the margin would be cut.
            var around = new Picture().Group(Matrix3x2.CreateTranslation(Margin, Margin), p => p.Add(ArtKit.Draw(name, tw, th)));
            var image = Rasterizer.Render(around, tw + 2 * Margin, th + 2 * Margin);
            var outside = 0;
            var (fx, fy) = (-1, -1);
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var inside = x >= Margin && x < Margin + tw && y >= Margin && y < Margin + th;
                    if (!inside && image[x, y].A > 0)
                    {
                        (fx, fy) = outside == 0 ? (x - Margin, y - Margin) : (fx, fy);
                        outside++;
                    }
                }
            }

            if (outside > 0)
            {
                faults.Add($"{name} at {tw}x{th} draws {outside} pixels outside its box, the first at ({fx}, {fy})");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Theory]
    [InlineData("paint.rect")]
    [InlineData("paint.ellipse")]
    [InlineData("paint.triangle")]
    [InlineData("paint.sail.left")]
    [InlineData("paint.sail.right")]
    [InlineData("paint.hull")]
    [InlineData("paint.fin.left")]
    [InlineData("paint.fin.right")]
    [InlineData("paint.hill")]
    [InlineData("paint.sea")]
    [InlineData("paint.star")]
    [InlineData("paint.heart")]
    [InlineData("paint.cloud")]
    [InlineData("paint.fish")]
    [InlineData("paint.flame")]
    public void A_paintable_shape_shines_only_on_itself(string name)
    {
        // A shape is solid with a dark rim, so everything it paints lies on or just beside its opaque body; a shine
        // spilling past the shape shows as a pale haze over the paper, away from it.
        var (w, h) = ArtKit.NaturalSize(name);
        var image = Rasterizer.Render(ArtKit.Draw(name, w, h), w, h);
        var hazy = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (image[x, y].A > 8 && !NearOpaque(image, x, y, 2))
                {
                    hazy++;
                }
            }
        }

        Assert.True(hazy == 0, $"{name} paints {hazy} pixels of haze off its shape");
    }

    private static bool NearOpaque(RgbaImage image, int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                int px = x + dx, py = y + dy;
                if (px >= 0 && py >= 0 && px < image.Width && py < image.Height && image[px, py].A >= 250)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
