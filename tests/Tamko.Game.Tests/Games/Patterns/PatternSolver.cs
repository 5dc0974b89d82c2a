using Tamko.Game.Games.Patterns;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Patterns;

/// <summary>
/// Looks at the row of shapes once it has popped up, finds the shortest repeat that fits every shape shown, and
/// taps the shape the repeat puts where the question mark is.
/// </summary>
internal sealed class PatternSolver : QuestionSolver<PatternLevel>
{
    protected override double Settle => 3;

    protected override int Questions(PatternLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, PatternLevel level, SceneObject question)
    {
        var row = question.FindChild("Row")!.Children.Where(c => c.ActiveInHierarchy).Select(SeenAnswers.Art).ToList();
        string missing = Continue(row);
        SeenAnswers.TapThe(runner, a => SeenAnswers.Art(a) == missing, missing);
    }

    /// <summary>What stands in the gap ("dots.question") of a row that repeats.</summary>
    public static string Continue(List<string?> row)
    {
        int gap = row.IndexOf("dots.question");
        for (int period = 1; period < row.Count; period++)
        {
            bool fits = true;
            for (int i = 0; i < row.Count && fits; i++)
                for (int j = i + period; j < row.Count && fits; j += period)
                    if (i != gap && j != gap && row[i] != row[j]) fits = false;
            var partner = Enumerable.Range(0, row.Count).FirstOrDefault(i => i != gap && (i - gap) % period == 0, -1);
            if (fits && partner >= 0) return row[partner]!;
        }
        throw new InvalidOperationException("the row repeats nothing: " + string.Join(" ", row));
    }
}
