/*
 * Checks that a child's play history survives saving and loading, and how loading treats damage.
 * Each test writes a file into its own temporary folder, by PlayHistory.Save or by hand, and reads
 * it back with PlayHistory.Load. Damage has two grades: single entries that make no sense are
 * dropped and the file stays, while a file that cannot be parsed is moved aside and an empty
 * history returned.
 */
using System.Text;
using Tamko.Game.Family;
using Tamko.Game.Practice;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Family;

public sealed class FactHistoryTests : IDisposable
{
    /// <summary>
    /// A fixed time keeps the results independent of the day the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 4, 16, 0, 0);
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-facts-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Inside this class the name hides System.IO.Path, which therefore has to be written in full.
    /// </summary>
    private string Path(string name) => System.IO.Path.Combine(_dir, name);

    private static PlayHistory WithAnswers(int count)
    {
        var history = new PlayHistory();
        var facts = Enumerable.Range(0, PracticeSection.Count).SelectMany(PracticeSection.FactsOf).ToList();
        for (int i = 0; i < count; i++)
        {
            // Cycles through the outcomes with values 0, 1, 2, 0, 1, 2, 0 in every seven answers.
            var outcome = (AnswerOutcome)(i % 7 % 3);
            // Times run forward and end one minute before Now. Answers take from 0.25 to 18.25
            // seconds, so some pass the allowance of 18.
            history.Facts.Note(new AnsweredQuestion(facts[i * 37 % facts.Count], outcome, i % 19 + 0.25, 18, Now.AddMinutes(i - count)));
        }
        return history;
    }

    [Fact]
    public void Facts_and_the_last_answers_come_back_from_the_file_as_they_were()
    {
        var path = Path("child-1.history.json");
        var history = WithAnswers(2500);
        Assert.True(history.Save(path, GameLog.Silent()));

        var read = PlayHistory.Load(path, GameLog.Silent(), Now);

        Assert.Equal(FactBook.KeptAnswers, read.Facts.Answers.Count);
        // The file keeps seconds to one decimal, so 0.25 comes back as 0.2; the expected answers
        // are rounded the same way.
        Assert.Equal(history.Facts.Answers.Select(a => a with { Seconds = Math.Round(a.Seconds, 1) }), read.Facts.Answers);
        // Both sides are sorted because the order of the records is not part of what is tested.
        Assert.Equal(history.Facts.Records.OrderBy(r => r.Fact.ToString()), read.Facts.Records.OrderBy(r => r.Fact.ToString()));
        // Makes sure the made-up answers carry at least one fact as far as Mastered, so that state
        // goes through the file too.
        Assert.Contains(read.Facts.Records, r => r.State == FactState.Mastered);
    }

    [Fact]
    public void A_fact_or_an_answer_that_makes_no_sense_is_dropped_alone_and_the_rest_stays()
    {
        var path = Path("child-1.history.json");
        File.WriteAllText(path, """
            {"version": 1, "timer": "relaxed", "plays": [],
             "facts": [["add:7,8", 1, "2027-01-04T15:00:00", 0, 2, 0, 0, 2, null, null, "2027-01-04T15:00:00"],
                       ["add:8,7", 1, "2027-01-04T15:00:00", 0, 2, 0, 0, 2, null, null, "2027-01-04T15:00:00"],
                       ["mul:3,4", 9, "2027-01-04T15:00:00", 0, 2, 0, 0, 2, null, null, null],
                       ["mul:3,4", 2, "yesterday", 0, 2, 0, 0, 2, null, null, null],
                       "count:3"],
             "answers": [["add:7,8", "wrong", 4.5, 18, "2027-01-04T15:00:00"], ["add:7,8", "maybe", 4.5, 18, "2027-01-04T15:00:00"],
                         ["add:7,8", "right", -1, 18, "2027-01-04T15:00:00"]]}
            """);
        var log = GameLog.Silent();

        var read = PlayHistory.Load(path, log, Now);

        Assert.Equal(TimerMode.Relaxed, read.Timer);
        Assert.Equal([FactKey.Addition(7, 8)], read.Facts.Records.Select(r => r.Fact));
        Assert.Equal(2, read.Facts.RecordOf(FactKey.Addition(7, 8)).MissRun);
        Assert.Equal([AnswerOutcome.Wrong], read.Facts.Answers.Select(a => a.Outcome));
        // Four facts go: the swapped 8,7, the row with 9, the one dated "yesterday" and the bare
        // string. Two answers go: the outcome "maybe" and the time of -1.
        Assert.Contains(log.Lines, l => l.Contains("6 facts or answers that make no sense", StringComparison.Ordinal));
        Assert.True(File.Exists(path));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void A_truncated_history_is_set_aside_with_a_log_line_and_the_child_starts_anew(double kept)
    {
        var path = Path("child-1.history.json");
        Assert.True(WithAnswers(300).Save(path, GameLog.Silent()));
        var bytes = File.ReadAllBytes(path);
        // The cast rounds down, so even 0.999 loses at least the last byte and leaves the JSON
        // unclosed.
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * kept)]);
        var log = GameLog.Silent();

        var read = PlayHistory.Load(path, log, Now);

        Assert.Empty(read.Facts.Records);
        Assert.Empty(read.Facts.Answers);
        Assert.Contains(log.Lines, l => l.Contains("is unreadable", StringComparison.Ordinal) && l.Contains("moved it to", StringComparison.Ordinal));
        // The damaged bytes are kept under another name in the same folder, which frees the old
        // name for a new history.
        Assert.Single(Directory.GetFiles(_dir, "*.corrupt-*"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_history_from_before_facts_reads_with_no_facts()
    {
        var path = Path("child-1.history.json");
        File.WriteAllText(path, "{\"version\": 1, \"timer\": \"normal\", \"plays\": []}", Encoding.UTF8);

        var read = PlayHistory.Load(path, GameLog.Silent(), Now);

        Assert.Empty(read.Facts.Records);
        // Asking for a fact without a record gives one in the state NotSeen instead of failing.
        Assert.Equal(FactState.NotSeen, read.Facts.RecordOf(FactKey.Count(3)).State);
    }
}
