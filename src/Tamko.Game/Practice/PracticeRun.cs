using System.Globalization;

namespace Tamko.Game.Practice;

/// <summary>
/// What makes a level a practice level: the section it practises and the facts it asks, in order. A level
/// carrying one (<see cref="Scenes.Levels.LevelDesign.Practice"/>) stores its stars under <see cref="Key"/>, apart
/// from the map's level keys, and leaves the map as it is.
/// </summary>
public sealed record PracticeRun(int Section, IReadOnlyList<FactKey> Facts)
{
    /// <summary>The preference key of the section's practice result: "Practice1" to "Practice6".</summary>
    public string Key => SceneName(Section);

    /// <summary>The scene of the section's practice level: "Practice1" to "Practice6".</summary>
    public static string SceneName(int section)
        => "Practice" + (PracticeSection.Index(section) + 1).ToString(CultureInfo.InvariantCulture);
}
