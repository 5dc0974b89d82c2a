using System.Globalization;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>
/// Reads the row as a child does (the dots of each picture, or the numbers), works out the number the question
/// mark stands for from the step between the others, and taps the answer that shows it.
/// </summary>
internal sealed class OrderSolver : QuestionSolver<OrderLevel>
{
    protected override int Questions(OrderLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, OrderLevel level, SceneObject question)
    {
        var row = question.FindChild("Row")!.Children.Where(c => c.ActiveInHierarchy).Select(Value).ToList();
        int missing = Missing(row);
        SeenAnswers.TapThe(runner, a => Value(a) == missing, missing.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The number a card shows: the number written on it, or the dots of its picture; null for the question mark.</summary>
    public static int? Value(SceneObject card)
    {
        var number = card.FindChild("Number");
        if (number is { ActiveInHierarchy: true }) return SeenAnswers.Number(number);
        var art = SeenAnswers.Art(card);
        return art != null && art.StartsWith("dots.", StringComparison.Ordinal)
            && int.TryParse(art["dots.".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int dots) ? dots : null;
    }

    /// <summary>The number in the gap of a row that counts on (or back) by the same step.</summary>
    public static int Missing(List<int?> row)
    {
        int gap = row.IndexOf(null);
        var known = row.Select((v, i) => (v, i)).Where(p => p.v != null).ToList();
        var (a, i) = known[0];
        var (b, j) = known[1];
        int step = (b!.Value - a!.Value) / (j - i);
        return a.Value + step * (gap - i);
    }
}
