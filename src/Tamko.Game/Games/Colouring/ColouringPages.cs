namespace Tamko.Game.Games.Colouring;

/// <summary>
/// The colouring pictures: for each, its regions (art "colour.PICTURE.REGION", in drawing order) with the paint
/// each one expects and, for some, a second paint it takes too; and the parts drawn in their own colours.
/// </summary>
public static class ColouringPages
{
    public sealed record Region(string Name, string Paint, string? SecondPaint = null);

    public sealed record Page(string Picture, IReadOnlyList<Region> Regions, IReadOnlyList<string> Fixed)
    {
        public string ArtOf(Region region) => $"colour.{Picture}.{region.Name}";
    }

    public static readonly IReadOnlyList<Page> All =
    [
        new("house", [new("grass", "green"), new("sun", "yellow", "orange"), new("wall", "yellow"), new("roof", "red"),
            new("door", "brown"), new("windows", "sky")], []),
        new("fish", [new("weed", "green", "lime"), new("bubbles", "sky"), new("tail", "yellow"), new("fin", "red"), new("body", "orange")], []),
        new("flower", [new("pot", "brown", "orange"), new("leaves", "green"), new("petals", "pink", "purple"), new("middle", "yellow")], []),
        new("rocket", [new("flame", "orange", "yellow"), new("fins", "red"), new("body", "sky", "blue"), new("nose", "red"), new("window", "yellow")], []),
    ];

    /// <summary>The apple that the colour check asks to be red: one region, and its stem and leaf in their own colours.</summary>
    public static readonly Page Apple = new("apple", [new("body", "red")], ["colour.apple.stem"]);

    public static Page Get(string picture) => All.FirstOrDefault(p => p.Picture == picture)
        ?? (picture == Apple.Picture ? Apple : throw new ArgumentException($"there is no colouring picture \"{picture}\"", nameof(picture)));
}
