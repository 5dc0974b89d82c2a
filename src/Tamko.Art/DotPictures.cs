using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// The dot-to-dot pictures: where their dots lie, in the order a child joins them. The drawings of the art kit
/// ("dots.NAME.half" without the outline, "dots.NAME.full" finished) are made from the same points, so the
/// lines a child draws fall where the finished picture's outline is.
/// </summary>
public static class DotPictures
{
    public static IReadOnlyList<string> Names { get; } = ["star", "house", "fish", "heart"];

    /// <summary>
    /// The dots of a picture in joining order, in its 100 x 100 design box (x to the right, y downwards),
    /// each at least 15 units from every other so that no two dots touch when drawn.
    /// </summary>
    public static IReadOnlyList<Vector2> Dots(string name) => name switch
    {
        "star" => StarDots(),
        "house" => [new(12, 94), new(12, 50), new(50, 12), new(88, 50), new(88, 94), new(62, 94), new(62, 64), new(38, 64), new(38, 94)],
        "fish" => [new(10, 50), new(22, 32), new(40, 24), new(58, 28), new(72, 40), new(90, 22), new(84, 50), new(90, 78), new(72, 60), new(58, 72), new(40, 76), new(22, 68)],
        "heart" => [new(50, 90), new(30, 73), new(13, 54), new(8, 34), new(16, 16), new(32, 9), new(50, 26), new(68, 9), new(84, 16), new(92, 34), new(87, 54), new(70, 73)],
        _ => throw new ArgumentException($"There is no dot-to-dot picture named '{name}'.", nameof(name)),
    };

    /// <summary>Five tips and five inner corners, clockwise from the top tip.</summary>
    private static Vector2[] StarDots()
    {
        var dots = new Vector2[10];
        for (var k = 0; k < dots.Length; k++)
        {
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            var r = k % 2 == 0 ? 44f : 19f;
            dots[k] = new Vector2(50 + r * MathF.Cos(angle), 54 + r * MathF.Sin(angle));
        }

        return dots;
    }
}
