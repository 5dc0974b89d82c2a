using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>The limits every memory board puts on its cards, shared by the controllers' checks.</summary>
internal static class MemoryBoardCheck
{
    /// <summary>A card turns over through its clip player and back through its clip of <paramref name="reverseClipName"/>.</summary>
    public static IEnumerable<SceneProblem> Card(string field, SceneObject? card, string reverseClipName)
    {
        if (card == null) yield break;
        string name = $"{field} \"{card.Name}\"";
        if (card.Get<PlayClip>() == null)
            yield return new SceneProblem(name, "has no PlayClip to turn it over");
        var clips = card.Get<ClipPlayer>();
        if (clips == null)
            yield return new SceneProblem(name, "has no ClipPlayer to turn it back");
        else if (!string.IsNullOrEmpty(reverseClipName) && clips[reverseClipName] == null)
            yield return new SceneProblem(name, $"its ClipPlayer has no clip \"{reverseClipName}\"");
    }

    /// <summary>Every number must be on exactly two cards, or the board can never be cleared.</summary>
    public static IEnumerable<SceneProblem> Pairs(string field, IEnumerable<int> numbers)
    {
        foreach (var group in numbers.GroupBy(n => n).Where(g => g.Count() != 2).OrderBy(g => g.Key))
            yield return new SceneProblem(field, $"number {group.Key.ToString(CultureInfo.InvariantCulture)} is on {group.Count()} cards, not on a pair");
    }
}
