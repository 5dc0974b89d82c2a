using Tamko.Art;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// A section of the map: a run of <see cref="LevelMapScene.SectionLength"/> levels on one topic, in a land of
/// its own. The six topics follow one another (numbers and counting, adding, taking away, multiplying, sharing
/// and dividing, fractions and time); a longer map starts them again.
/// </summary>
public sealed record MapSection(int Index, string EnglishTopic, Func<Behaviour> TopicLabel, string Picture, string Card, Color Colour)
{
    private static readonly MapSection[] s_topics =
    {
        new(0, "COUNTING", () => new TextCounting(), "topic.count", "button.yellow", Color.Hex("#FF5FA8")),
        new(1, "ADDITION", () => new TextAddition(), "topic.addition", "button.green", Color.Hex("#1FA3E0")),
        new(2, "SUBTRACTION", () => new TextSubtraction(), "topic.subtraction", "button.blue", Color.Hex("#F2584A")),
        new(3, "MULTIPLICATION", () => new TextMultiplication(), "topic.multiplication", "button.orange", Color.Hex("#3A7BEA")),
        new(4, "DIVISION", () => new TextDivision(), "topic.division", "button.purple", Color.Hex("#A35BF0")),
        new(5, "FRACTIONS AND TIME", () => new KeyedLabel { key = "FractionsAndTime" }, "topic.fractions", "button.pink", Color.Hex("#FF9F1C")),
    };

    /// <summary>The sections that have a page of their own, "Section1" to "Section6".</summary>
    public static IReadOnlyList<MapSection> Topics => s_topics;

    /// <summary>The section of the map with this index (0 for levels 1 to 20).</summary>
    public static MapSection Of(int index) => s_topics[index % s_topics.Length] with { Index = index };

    /// <summary>The section that level <paramref name="level"/> (1 and up) belongs to.</summary>
    public static MapSection OfLevel(int level) => Of((level - 1) / LevelMapScene.SectionLength);

    public int FirstLevel => Index * LevelMapScene.SectionLength + 1;
    public int LastLevel => FirstLevel + LevelMapScene.SectionLength - 1;

    /// <summary>The name of the section's page.</summary>
    public string SceneName => "Section" + (Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The full-screen view of the section's land, the same land its stretch of the map shows.</summary>
    public string Background => "bg.land." + ArtKit.LandNames[Index % ArtKit.LandNames.Count];
}
