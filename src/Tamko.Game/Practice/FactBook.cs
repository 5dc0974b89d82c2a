namespace Tamko.Game.Practice;

/// <summary>
/// One child's facts: a <see cref="FactRecord"/> per fact ever asked, and the last <see cref="KeptAnswers"/>
/// answers as they were given, oldest first. It is kept in the child's play history
/// (<see cref="Family.PlayHistory.Facts"/>). The parents' page reads it through <see cref="RecordOf"/> (a fact
/// never asked has a not-seen record) and <see cref="RecordsIn"/>; the practice level through
/// <see cref="PracticePlan"/>.
/// </summary>
public sealed class FactBook
{
    /// <summary>The most answers kept as given; the records hold everything older.</summary>
    public const int KeptAnswers = 2000;

    /// <summary>The most facts kept: a bound on the file far above every fact of the map; the longest unseen go first.</summary>
    public const int MaxFacts = 3000;

    private readonly Dictionary<FactKey, FactRecord> _records = new();
    private readonly List<AnsweredQuestion> _answers = new();

    /// <summary>The answers as given, oldest first.</summary>
    public IReadOnlyList<AnsweredQuestion> Answers => _answers;

    /// <summary>Every fact asked, in no particular order.</summary>
    public IReadOnlyCollection<FactRecord> Records => _records.Values;

    /// <summary>The record of a fact; a not-seen one for a fact never asked.</summary>
    public FactRecord RecordOf(FactKey fact) => _records.TryGetValue(fact, out var record) ? record : FactRecord.New(fact);

    /// <summary>
    /// The records of every fact the section practises, in its order (<see cref="PracticeSection.FactsOf"/>), not-seen
    /// ones included; then those of its kinds asked beyond its ranges (a sum of 15 + 6 from a later level).
    /// </summary>
    public IReadOnlyList<FactRecord> RecordsIn(int section)
    {
        var facts = PracticeSection.FactsOf(section);
        var result = facts.Select(RecordOf).ToList();
        var listed = facts.ToHashSet();
        result.AddRange(_records.Values.Where(r => PracticeSection.Of(r.Fact) == PracticeSection.Index(section) && !listed.Contains(r.Fact))
            .OrderBy(r => r.Fact.ToString(), StringComparer.Ordinal));
        return result;
    }

    /// <summary>Notes an answer: its fact's record moves on, and the answer joins the last ones kept. Unsound facts are ignored.</summary>
    public void Note(AnsweredQuestion answer)
    {
        if (!answer.Fact.IsSound) return;
        _records[answer.Fact] = RecordOf(answer.Fact).After(answer);
        _answers.Add(answer);
        if (_answers.Count > KeptAnswers) _answers.RemoveRange(0, _answers.Count - KeptAnswers);
        if (_records.Count > MaxFacts) DropLongestUnseen();
    }

    /// <summary>Puts a record back as it was kept (when a history is read); the last one of a fact wins.</summary>
    public void Restore(FactRecord record)
    {
        if (!record.Fact.IsSound) return;
        _records[record.Fact] = record;
        if (_records.Count > MaxFacts) DropLongestUnseen();
    }

    /// <summary>Puts a kept answer back (when a history is read) without moving its record on: the records already hold it.</summary>
    public void RestoreAnswer(AnsweredQuestion answer)
    {
        if (!answer.Fact.IsSound) return;
        _answers.Add(answer);
        if (_answers.Count > KeptAnswers) _answers.RemoveAt(0);
    }

    private void DropLongestUnseen()
    {
        var oldest = _records.Values.MinBy(r => r.LastSeen ?? DateTime.MinValue)!;
        _records.Remove(oldest.Fact);
    }
}
