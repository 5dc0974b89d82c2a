using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Core;

/// <summary>
/// Answers that are made for a question (pictures and tiles of the order and pattern games) rather than moved
/// between fixed positions: they are shuffled as a list and laid out in that order by their parent's layout.
/// </summary>
public static class ShuffledAnswers
{
    /// <summary>
    /// For each place from the first, swaps in an element from that place or after it. Every order can come out,
    /// the unchanged one included (unlike the shuffle of the fixed answer positions, where nothing stays).
    /// </summary>
    public static void Shuffle<T>(RandomSource random, IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Makes each answer, in list order, a child of <paramref name="parent"/> drawn at 0.4 of its size.</summary>
    public static void PlaceUnder(IEnumerable<SceneObject> answers, SceneObject? parent)
    {
        foreach (var answer in answers)
        {
            answer.SetParent(parent);
            answer.LocalScale = new Vector3(0.4f);
        }
    }
}
