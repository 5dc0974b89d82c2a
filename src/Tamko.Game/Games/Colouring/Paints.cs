using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Colouring;

/// <summary>The twelve paints of the palette, by name. Red is pure red, the one colour the colour check accepts.</summary>
public static class Paints
{
    public static readonly IReadOnlyList<(string Name, Color Color)> All =
    [
        ("red", new Color(1, 0, 0, 1)),
        ("orange", Color.Hex("#FF9F1C")),
        ("yellow", Color.Hex("#FFD93D")),
        ("lime", Color.Hex("#A3E048")),
        ("green", Color.Hex("#2DB84C")),
        ("sky", Color.Hex("#5BC8FF")),
        ("blue", Color.Hex("#2F6BFF")),
        ("purple", Color.Hex("#9B5DE5")),
        ("pink", Color.Hex("#FF7EB9")),
        ("brown", Color.Hex("#A0663A")),
        ("black", Color.Hex("#2B2D42")),
        ("white", Color.White),
    ];

    public static Color Of(string name)
    {
        foreach (var (n, c) in All)
            if (n == name) return c;
        throw new ArgumentException($"there is no paint named \"{name}\"", nameof(name));
    }
}
