using Tamko.Art;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes.Levels;

namespace Tamko.Game.Tests.Games.Jigsaw;

/// <summary>Every piece of every jigsaw shows something a child can recognise, not a patch of plain sky or stars.</summary>
public sealed class JigsawPictureTests
{
    /// <summary>
    /// Share of a piece's pixels on a clear outline (a brightness step of more than a tenth to the next pixel).
    /// A piece with a drawn figure on it has 2.5 % or more; a piece of starfield or open sky has under 1.5 %.
    /// </summary>
    private const double MinOutlineShare = 0.02;

    public static TheoryData<string, int, int> Cuts()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var cut in LevelTable.Levels.OfType<JigsawLevel>().Select(l => (l.Picture, l.Columns, l.Rows)).Distinct())
            data.Add(cut.Picture, cut.Columns, cut.Rows);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Every_piece_has_something_drawn_on_it(string picture, int columns, int rows)
    {
        int size = (int)JigsawLevel.BoardSize;
        var image = Rasterizer.Render(ArtKit.Draw(picture, size, size), size, size);
        var plain = new List<string>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                double share = OutlineShare(image, c * size / columns, r * size / rows, (c + 1) * size / columns, (r + 1) * size / rows);
                if (share < MinOutlineShare) plain.Add($"piece {r + 1}-{c + 1} ({share:P1})");
            }
        Assert.True(plain.Count == 0, $"{picture} cut {columns} x {rows} has plain pieces: {string.Join(", ", plain)}");
    }

    private static double OutlineShare(RgbaImage image, int x0, int y0, int x1, int y1)
    {
        static float Brightness((byte R, byte G, byte B, byte A) p) => 0.299f * p.R + 0.587f * p.G + 0.114f * p.B;
        int edges = 0, count = 0;
        for (int y = y0; y < y1 - 1; y++)
            for (int x = x0; x < x1 - 1; x++)
            {
                float here = Brightness(image[x, y]);
                if (Math.Abs(Brightness(image[x + 1, y]) - here) > 25 || Math.Abs(Brightness(image[x, y + 1]) - here) > 25) edges++;
                count++;
            }
        return edges / (double)count;
    }
}
