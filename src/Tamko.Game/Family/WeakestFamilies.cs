using Tamko.Game.Practice;

namespace Tamko.Game.Family;

/// <summary>
/// The fact families a child finds hardest, for the parents' page: of the facts not yet mastered that were missed
/// (wrong or timed out) at least once, grouped by family ("adding 7 and 8", "quarter past"): the families missed
/// last most often first (misses since their last right answers), then those missed most for their answers, then
/// those missed most; ties go by the family's written form so the list is the same every time.
/// </summary>
public static class WeakestFamilies
{
    public static IReadOnlyList<FactFamily> Of(FactBook facts, int count)
        => facts.Records
            .Where(r => r.Wrong + r.TimedOut > 0 && r.State != FactState.Mastered)
            .GroupBy(r => FactFamily.Of(r.Fact))
            .Select(g => (Family: g.Key, MissedLast: g.Sum(r => r.MissRun), Misses: g.Sum(r => r.Wrong + r.TimedOut), Answers: g.Sum(r => r.Answers)))
            .OrderByDescending(f => f.MissedLast)
            .ThenByDescending(f => (double)f.Misses / f.Answers)
            .ThenByDescending(f => f.Misses)
            .ThenBy(f => f.Family.ToString(), StringComparer.Ordinal)
            .Take(count)
            .Select(f => f.Family)
            .ToList();
}
