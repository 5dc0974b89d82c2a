/*
 * Checks which facts PracticePlan.Choose picks from a book of past answers, without a scene or a
 * file. The helpers fill a FactBook through Answer, the tests call Choose with a section, a time
 * and a seeded random source, and the picks are judged by the book's own records. The clock is a
 * fixed value and all chance comes from seeds, so each case repeats exactly.
 */
using Tamko.Game.Practice;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Practice;

public sealed class PracticePlanTests
{
    private static readonly DateTime Now = new(2027, 1, 4, 16, 0, 0);

    /// <summary>
    /// The allowance is 20 seconds, so the default of 3 counts as quick and the 15 used by the
    /// histories as slow.
    /// </summary>
    private static void Answer(FactBook book, FactKey fact, AnswerOutcome outcome, DateTime when, double seconds = 3)
        => book.Note(new AnsweredQuestion(fact, outcome, seconds, 20, when));

    /// <summary>A child's week of answers in a section, drawn from the seed: some facts missed, some quick, some slow.</summary>
    private static FactBook History(int section, int seed)
    {
        var random = new RandomSource(seed);
        var book = new FactBook();
        var facts = PracticeSection.FactsOf(section);
        // Twenty answers a day for six days, the last about a day before Now. Drawing from at most
        // 30 facts makes them recur, so the records reach different boxes.
        for (int i = 0; i < 120; i++)
        {
            var fact = facts[random.Range(0, Math.Min(facts.Count, 30))];
            var outcome = random.Range(0, 4) == 0 ? AnswerOutcome.Wrong : AnswerOutcome.Right;
            Answer(book, fact, outcome, Now.AddDays(-7 + i / 20.0), random.Range(0, 3) == 0 ? 15 : 3);
        }
        return book;
    }

    /// <summary>A child's week of adding: mostly right, quick or slow, and a few facts missed once and not yet again.</summary>
    private static FactBook CleanHistory(int seed)
    {
        var random = new RandomSource(seed);
        var book = new FactBook();
        var facts = PracticeSection.FactsOf(1);
        for (int i = 0; i < 100; i++)
        {
            var fact = facts[random.Range(0, facts.Count)];
            // Only every fifteenth answer (i = 14, 29 and so on) can be wrong, and only for a fact
            // whose last answer was not a miss. No fact here reaches two misses in a row, which
            // sets apart the sum that a test misses twice.
            var outcome = i % 15 == 14 && book.RecordOf(fact).MissRun == 0 ? AnswerOutcome.Wrong : AnswerOutcome.Right;
            Answer(book, fact, outcome, Now.AddDays(-7 + i / 15.0), random.Range(0, 3) == 0 ? 15 : 3);
        }
        return book;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Over_fifty_seeds_due_facts_come_first_nothing_repeats_in_a_row_and_every_fact_is_the_sections(int section)
    {
        for (int seed = 1; seed <= 50; seed++)
        {
            var book = History(section, seed);
            var chosen = PracticePlan.Choose(book, section, Now, new RandomSource(seed));

            Assert.Equal(PracticePlan.Questions, chosen.Count);
            Assert.All(chosen, f => Assert.True(PracticeSection.Practises(section, f), $"seed {seed}: {f} is not of section {section}"));
            for (int i = 1; i < chosen.Count; i++) Assert.NotEqual(chosen[i - 1], chosen[i]);
            // A record that has not been seen also reports itself as due, so the state is tested
            // too; new facts count as not due here. The flags must read like true, true, false,
            // false, with no true after the first false.
            var due = chosen.Select(f => book.RecordOf(f)).Select(r => r.State != FactState.NotSeen && r.IsDue(Now)).ToList();
            // IndexOf gives -1 when every chosen fact is due, and then there is no order to check.
            int firstNotDue = due.IndexOf(false);
            if (firstNotDue >= 0) Assert.DoesNotContain(true, due.Skip(firstNotDue));
        }
    }

    [Fact]
    public void Three_in_five_are_due_and_the_rest_mastered_when_there_are_enough_of_both()
    {
        var book = new FactBook();
        var facts = PracticeSection.FactsOf(3);
        // Ten facts mastered over two days, due in four days; ten more missed today.
        foreach (var fact in facts.Take(10))
        {
            // Two quick answers yesterday and one today reach box 4. All three on one day would
            // leave the fact in Learning, and the expected split below would not hold.
            Answer(book, fact, AnswerOutcome.Right, Now.AddDays(-1));
            Answer(book, fact, AnswerOutcome.Right, Now.AddDays(-1).AddMinutes(1));
            Answer(book, fact, AnswerOutcome.Right, Now.AddMinutes(-30));
        }
        foreach (var fact in facts.Skip(10).Take(10)) Answer(book, fact, AnswerOutcome.Wrong, Now.AddMinutes(-20));

        var chosen = PracticePlan.Choose(book, 3, Now, new RandomSource(7));

        // Three in five of eight questions is 4.8, rounded to 5 due facts, which leaves 3 mastered
        // ones; the due facts come first.
        Assert.Equal(Enumerable.Repeat(FactState.Learning, 5).Concat(Enumerable.Repeat(FactState.Mastered, 3)),
            chosen.Select(f => book.RecordOf(f).State));
        // Learning also covers facts that were never missed, so this ties the first five to the
        // ten missed today.
        Assert.All(chosen.Take(5), f => Assert.True(book.RecordOf(f).Missed));
    }

    /// <summary>
    /// The two sides are compared as sets, so the plan may shuffle a new child's facts but may not
    /// go beyond the first ones listed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_child_with_no_history_gets_the_sections_first_facts(int section)
        => Assert.Equal(PracticeSection.FactsOf(section).Take(PracticePlan.Questions).ToHashSet(),
            PracticePlan.Choose(new FactBook(), section, Now, new RandomSource(3)).ToHashSet());

    [Theory]
    [InlineData(7, 8)]
    [InlineData(8, 7)]
    public void A_sum_missed_twice_comes_within_the_first_five_questions_of_the_next_addition_practice(int a, int b)
    {
        for (int seed = 1; seed <= 50; seed++)
        {
            var book = CleanHistory(seed);
            // These come after the whole clean history, so they end the fact's record with two
            // misses and put it back in box 1, however well it was known before. Both operand
            // orders lead to the same key.
            Answer(book, FactKey.Addition(a, b), AnswerOutcome.Wrong, Now.AddHours(-2));
            Answer(book, FactKey.Addition(a, b), AnswerOutcome.TimedOut, Now.AddHours(-1), 20);

            var firstFive = PracticePlan.Choose(book, 1, Now.AddDays(1), new RandomSource(seed)).Take(5);

            Assert.Contains(FactKey.Addition(7, 8), firstFive);
        }
    }

    [Fact]
    public void A_sections_records_list_its_facts_in_order_then_those_beyond_its_ranges()
    {
        var book = new FactBook();
        Answer(book, FactKey.Addition(8, 7), AnswerOutcome.Right, Now);
        // 15 + 6 is an addition outside the section's list. It is kept as 6 + 15 and must follow
        // the listed facts, while the product belongs to another section and must not appear.
        Answer(book, FactKey.Addition(15, 6), AnswerOutcome.Wrong, Now);
        Answer(book, FactKey.Multiplication(3, 4), AnswerOutcome.Right, Now);

        var records = book.RecordsIn(1);

        Assert.Equal(PracticeSection.FactsOf(1).Append(FactKey.Addition(6, 15)), records.Select(r => r.Fact));
        Assert.Equal(FactState.Learning, records.Single(r => r.Fact == FactKey.Addition(7, 8)).State);
        // Two additions have been answered, but only 7 + 8 lies within what the section practises,
        // so the count is 1.
        Assert.Equal(1, records.Count(r => r.State != FactState.NotSeen && PracticeSection.Practises(1, r.Fact)));
    }

    [Fact]
    public void Counting_asks_again_without_two_alike_in_a_row_when_asked_for_more_than_it_has()
    {
        // The section has fewer than 25 facts, so some must come round again; the rule against
        // equal neighbours also holds where one round meets the next.
        var chosen = PracticePlan.Choose(new FactBook(), 0, Now, new RandomSource(5), questions: 25);

        Assert.Equal(25, chosen.Count);
        for (int i = 1; i < chosen.Count; i++) Assert.NotEqual(chosen[i - 1], chosen[i]);
    }
}
