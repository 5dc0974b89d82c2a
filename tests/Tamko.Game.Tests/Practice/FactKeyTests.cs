/*
 * Fixes the rules by which facts are told apart, written, sorted into sections and named. The
 * FactKey factories bring equal facts to one form, and TryParse accepts only text already in that
 * form. PracticeSection maps a fact to a section number and lists a section's facts, while
 * FactFamily joins facts that share the same words.
 */
using Tamko.Game.Localization;
using Tamko.Game.Practice;

namespace Tamko.Game.Tests.Practice;

[Collection("Game statics")]
public sealed class FactKeyTests
{
    /// <summary>
    /// Sums and products are kept smaller number first, so 8 + 7 becomes add:7,8. Clock hours are
    /// brought into 1 to 12: 15 becomes 3 and 0 becomes 12.
    /// </summary>
    public static TheoryData<FactKey, FactKey> SameFacts => new()
    {
        { FactKey.Addition(7, 8), FactKey.Addition(8, 7) },
        { FactKey.Multiplication(3, 4), FactKey.Multiplication(4, 3) },
        { FactKey.Clock(15, 20), FactKey.Clock(3, 20) },
        { FactKey.Clock(0, 0), FactKey.Clock(12, 0) },
        { FactKey.FractionSum(2, 1, 5, subtract: false), FactKey.FractionSum(1, 2, 5, subtract: false) },
    };

    [Theory]
    [MemberData(nameof(SameFacts))]
    public void Commutative_forms_and_the_same_time_share_one_key(FactKey one, FactKey other) => Assert.Equal(one, other);

    [Fact]
    public void Order_matters_where_it_changes_the_fact()
    {
        // The factory gives a key even for 3 - 8, which TryParse refuses below; making a key is
        // therefore no proof that the fact is sound.
        Assert.NotEqual(FactKey.Subtraction(8, 3), FactKey.Subtraction(3, 8));
        Assert.NotEqual(FactKey.Division(12, 3), FactKey.Division(12, 4));
        Assert.NotEqual(FactKey.FractionSum(3, 1, 5, subtract: true), FactKey.FractionSum(1, 3, 5, subtract: true));
    }

    [Theory]
    [InlineData("count:5")]
    [InlineData("add:7,8")]
    [InlineData("sub:15,7")]
    [InlineData("mul:3,4")]
    [InlineData("div:12,3")]
    [InlineData("clock:3,15")]
    [InlineData("frac:1,4")]
    [InlineData("fracadd:1,2,5")]
    [InlineData("fracsub:3,1,5")]
    public void The_written_form_reads_back(string text)
    {
        Assert.True(FactKey.TryParse(text, out var fact));
        Assert.Equal(text, fact.ToString());
    }

    /// <summary>
    /// Refused are operands out of order, a wrong count of numbers, numbers below zero or too
    /// large, a negative difference, a division with a remainder or by zero, hours over 12, minutes
    /// over 59, fractions above one (5/4, or 3/5 + 4/5 = 7/5), an unknown name and a stray space.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("add:8,7")] // not in the order the factory gives
    [InlineData("add:7")]
    [InlineData("add:7,8,9")]
    [InlineData("add:-1,8")]
    [InlineData("add:7,99999")]
    [InlineData("sub:3,8")]
    [InlineData("div:13,3")]
    [InlineData("div:4,0")]
    [InlineData("clock:13,0")]
    [InlineData("clock:3,60")]
    [InlineData("frac:5,4")]
    [InlineData("fracadd:3,4,5")]
    [InlineData("times:3,4")]
    [InlineData("add: 7,8")]
    public void Anything_else_is_not_a_fact(string? text) => Assert.False(FactKey.TryParse(text, out _));

    /// <summary>
    /// The kind is only an index into the switch below. Counting takes one number, so its b is a
    /// filler.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 7, 8, 1)]
    [InlineData(2, 15, 7, 2)]
    [InlineData(3, 3, 4, 3)]
    [InlineData(4, 12, 3, 4)]
    public void Each_kind_belongs_to_its_section_and_the_section_lists_it(int kind, int a, int b, int section)
    {
        var fact = kind switch
        {
            0 => FactKey.Count(a),
            1 => FactKey.Addition(a, b),
            2 => FactKey.Subtraction(a, b),
            3 => FactKey.Multiplication(a, b),
            _ => FactKey.Division(a, b),
        };
        Assert.Equal(section, PracticeSection.Of(fact));
        Assert.True(PracticeSection.Practises(section, fact));
        // This checks the other direction: whatever a section lists must be sound and lead back to
        // that same section.
        Assert.All(PracticeSection.FactsOf(section), f => Assert.True(f.IsSound && PracticeSection.Of(f) == section, f.ToString()));
    }

    [Fact]
    public void Every_section_lists_each_fact_once_and_the_last_section_has_clocks_and_fractions()
    {
        for (int s = 0; s < PracticeSection.Count; s++)
            Assert.Equal(PracticeSection.FactsOf(s).Count, PracticeSection.FactsOf(s).Distinct().Count());
        // Section 5 mixes two kinds, and its list must open with a clock and then a fraction, so
        // that a short practice drawn from its start holds both.
        var last = PracticeSection.FactsOf(5);
        Assert.Equal([FactKind.Clock, FactKind.Fraction], last.Take(2).Select(f => f.Kind));
        Assert.Equal(FactKey.Clock(1, 0), last[0]);
        Assert.Equal(FactKey.Addition(1, 1), PracticeSection.FactsOf(1)[0]);
        Assert.Equal(PracticeSection.FactsOf(1), PracticeSection.FactsOf(7));
    }

    /// <summary>
    /// A clock's words depend on the minute alone. Past the half hour they count down to the next
    /// hour, so 35 gives 60 - 35 = 25 minutes to.
    /// </summary>
    [Theory]
    [InlineData("add:7,8", "adding 7 and 8")]
    [InlineData("add:8,8", "adding 8 and 8")]
    [InlineData("sub:15,7", "taking 7 from 15")]
    [InlineData("mul:3,4", "3 times 4")]
    [InlineData("div:12,3", "dividing 12 by 3")]
    [InlineData("count:6", "counting 6")]
    [InlineData("clock:3,15", "quarter past")]
    [InlineData("clock:9,15", "quarter past")]
    [InlineData("clock:3,0", "o'clock")]
    [InlineData("clock:3,30", "half past")]
    [InlineData("clock:3,45", "quarter to")]
    [InlineData("clock:3,20", "20 minutes past")]
    [InlineData("clock:3,35", "25 minutes to")]
    [InlineData("frac:1,4", "4 equal parts")]
    [InlineData("fracadd:1,2,5", "adding fractions")]
    [InlineData("fracsub:3,1,5", "taking away fractions")]
    public void A_family_is_named_in_words(string text, string words)
    {
        // The expected words are English, so statics that another test may have changed are reset
        // first.
        GameStatics.Reset();
        Assert.True(FactKey.TryParse(text, out var fact));
        Assert.Equal(words, FactFamily.Of(fact).Words());
    }

    [Fact]
    public void Clock_times_of_any_hour_are_one_family()
        => Assert.Equal(FactFamily.Of(FactKey.Clock(3, 15)), FactFamily.Of(FactKey.Clock(11, 15)));
}
