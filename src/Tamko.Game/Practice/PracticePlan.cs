using Tamko.Platform.Services;

namespace Tamko.Game.Practice;

/// <summary>
/// Picks the facts of a practice level from a child's records: about three in five are due (the facts missed most
/// times in a row first, then the lowest boxes, the longest due first) and the others mastered ones, for confidence, in random order
/// after the due ones. Where there are too few of either, more due facts, then facts being learnt that are not due yet fill in, then
/// facts not seen yet in the section's order (so a child with no history gets the section's first facts), then
/// anything of the section. Only facts within the section's ranges are picked, and no fact comes twice in a row.
/// </summary>
public static class PracticePlan
{
    public const int Questions = 8;

    /// <summary>The share of due facts in a practice level.</summary>
    public const double DueShare = 0.6;

    /// <summary>
    /// The facts of the next practice level of <paramref name="section"/>, in the order asked; with
    /// <paramref name="only"/>, only the section's facts of that kind.
    /// </summary>
    public static IReadOnlyList<FactKey> Choose(FactBook book, int section, DateTime now, RandomSource random, int questions = Questions,
        FactKind? only = null)
    {
        var facts = PracticeSection.FactsOf(section).Where(f => only is null || f.Kind == only).ToList();
        var due = new List<(FactRecord Record, int Place)>();
        var mastered = new List<FactKey>();
        var learning = new List<(FactRecord Record, int Place)>();
        var unseen = new List<FactKey>();
        for (int i = 0; i < facts.Count; i++)
        {
            var record = book.RecordOf(facts[i]);
            if (record.State == FactState.NotSeen) unseen.Add(record.Fact);
            else if (record.IsDue(now)) due.Add((record, i));
            else if (record.State == FactState.Mastered) mastered.Add(record.Fact);
            else learning.Add((record, i));
        }
        var dueOrder = due.OrderByDescending(d => d.Record.MissRun).ThenBy(d => d.Record.Box).ThenBy(d => d.Record.Due)
            .ThenBy(d => d.Place).Select(d => d.Record.Fact).ToList();
        Shuffle(mastered, random);

        int wantDue = (int)Math.Round(questions * DueShare);
        var first = dueOrder.Take(wantDue).ToList();
        var rest = mastered.Take(questions - first.Count).ToList();
        // Too few due or mastered: more due facts, then what is being learnt, then what is new, then whatever is left.
        foreach (var fact in dueOrder.Skip(first.Count))
        {
            if (first.Count + rest.Count >= questions) break;
            first.Add(fact);
        }
        var fill = learning.OrderBy(l => l.Record.Due).ThenBy(l => l.Place).Select(l => l.Record.Fact)
            .Concat(unseen).Concat(mastered.Skip(rest.Count));
        foreach (var fact in fill)
        {
            if (first.Count + rest.Count >= questions) break;
            rest.Add(fact);
        }
        Shuffle(rest, random);
        var chosen = first.Concat(rest).ToList();
        // A section with fewer facts than questions asks them again, never one twice in a row.
        for (int i = 0; chosen.Count < questions && facts.Count > 0; i++)
        {
            var next = chosen.Count > 0 ? chosen[i % chosen.Count] : facts[0];
            if (chosen.Count > 0 && next == chosen[^1]) next = facts[(facts.IndexOf(next) + 1) % facts.Count];
            chosen.Add(next);
        }
        return chosen;
    }

    private static void Shuffle<T>(List<T> items, RandomSource random)
    {
        for (int i = items.Count - 1; i >= 1; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
