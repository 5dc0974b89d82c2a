/*
 * Pins down how RandomSource draws, both from its seed and from values queued ahead with Script
 * and ScriptFloats. Seeded tests use fixed seeds, so their statistical bands give the same outcome
 * on each run. Scripted tests queue values first, then draw and compare results, error text or the
 * ScriptedLeft count. The shuffle tests combine both: seeded rounds show which orders can arise,
 * and scripted draws show how the list is walked.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static List<float> Draw(int seed)
        {
            var random = new RandomSource(seed);
            var draws = new List<float>();
            for (var i = 0; i < 200; i++)
            {
                // Mixing the three kinds of draw in one loop also checks that they stay in step
                // when interleaved.
                draws.Add(random.Range(0, 1000));
                draws.Add(random.Range(-1f, 1f));
                draws.Add(random.Value());
            }

            return draws;
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 3)]
    [InlineData(10, 12)]
    public void Int_draws_cover_every_value_from_min_up_to_but_not_max(int min, int max)
    {
        var random = new RandomSource(7);
        // One slot per value in [min, max); subtracting min maps a draw to its slot, so -3 lands
        // in slot 0.
        var counts = new int[max - min];
        const int draws = 60_000;
        for (var i = 0; i < draws; i++)
        {
            var draw = random.Range(min, max);
            Assert.InRange(draw, min, max - 1);
            counts[draw - min]++;
        }

        // For (0, 6) this is 60,000 / 6 = 10,000, so each count must lie between 9,000 and 11,000.
        // A value that is never drawn fails with a count of 0.
        var expected = draws / counts.Length;
        Assert.All(counts, count => Assert.InRange(count, expected * 9 / 10, expected * 11 / 10));
    }

    [Fact]
    public void The_widest_int_range_stays_in_bounds()
    {
        var random = new RandomSource(3);
        var negatives = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // The width of this range, 2^32 - 1, does not fit in an int: max - min would wrap to
            // -1.
            var draw = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, draw);
            negatives += draw < 0 ? 1 : 0;
        }

        // Negatives make up about half the range, so about 5,000 of 10,000 draws are expected.
        Assert.InRange(negatives, 4_500, 5_500);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void An_empty_int_range_gives_its_min(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    /// <summary>
    /// Unlike the int ranges, max itself is allowed here. The last case has neighbouring floats as
    /// its ends, so no value lies between them and rounding must land on one of the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(1f, 1.0000001f)]
    public void Unscripted_float_draws_stay_within_both_ends(float min, float max)
    {
        var random = new RandomSource(11);
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
        }
    }

    [Fact]
    public void Scripted_floats_at_both_ends_are_accepted()
    {
        var random = new RandomSource(1);
        random.ScriptFloats(-2.5f, 7.25f, 0f, 1f);

        Assert.Equal(-2.5f, random.Range(-2.5f, 7.25f));
        Assert.Equal(7.25f, random.Range(-2.5f, 7.25f));
        Assert.Equal(0f, random.Value());
        Assert.Equal(1f, random.Value());
    }

    [Fact]
    public void Scripted_draws_come_first_and_leave_the_generated_sequence_untouched()
    {
        var scripted = new RandomSource(99);
        var plain = new RandomSource(99);
        scripted.Script(3, 0, 5);
        scripted.ScriptFloats(0.25f);
        // Ints and floats count together: three plus one.
        Assert.Equal(4, scripted.ScriptedLeft);

        Assert.Equal(3, scripted.Range(0, 6));
        // The float was scripted last yet comes out second, so a float draw does not wait for the
        // ints queued before it.
        Assert.Equal(0.25f, scripted.Value());
        Assert.Equal(0, scripted.Range(0, 6));
        // Even an empty range uses up a scripted draw, which must then equal min.
        Assert.Equal(5, scripted.Range(5, 5));
        Assert.Equal(0, scripted.ScriptedLeft);

        // The plain source has drawn nothing yet, so equality here shows that the four scripted
        // draws did not advance the generator.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(plain.Range(0, 100), scripted.Range(0, 100));
            Assert.Equal(plain.Value(), scripted.Value());
        }
    }

    /// <summary>
    /// The int range excludes max, so 6 is refused for [0, 6). The empty range [5, 5) accepts 5
    /// alone, so 4 is refused.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 6, "[0, 6)")]
    [InlineData(-1, 0, 6, "[0, 6)")]
    [InlineData(4, 5, 5, "[5, 5)")]
    public void A_scripted_int_outside_the_asked_range_throws_naming_both(int draw, int min, int max, string range)
    {
        var random = new RandomSource(1);
        random.Script(draw);

        var error = Assert.Throws<InvalidOperationException>(() => random.Range(min, max));

        Assert.Contains($"draw {draw} ", error.Message);
        Assert.Contains(range, error.Message);
    }

    /// <summary>
    /// NaN compares false with both ends, so a check written as below min or above max would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1f, "1.5", "[0, 1]")]
    [InlineData(-0.25f, 0f, 1f, "-0.25", "[0, 1]")]
    [InlineData(float.NaN, -1f, 1f, "NaN", "[-1, 1]")]
    public void A_scripted_float_outside_the_asked_range_throws_naming_both(float draw, float min, float max, string shown, string range)
    {
        var random = new RandomSource(1);
        random.ScriptFloats(draw);

        var error = Assert.Throws<InvalidOperationException>(() => random.Range(min, max));

        Assert.Contains($"draw {shown} ", error.Message);
        Assert.Contains(range, error.Message);
    }

    /// <summary>
    /// The expected number is (count - 1)!, the orders that form a single cycle: 4 elements give 3!
    /// = 6. Swapping two separate pairs also moves all four elements, but is not a single cycle and
    /// is not counted.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 6)]
    [InlineData(5, 24)]
    public void The_shuffle_moves_every_element_and_can_give_each_order_that_does(int count, int cycles)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<string>();
        for (var round = 0; round < 500; round++)
        {
            var list = Enumerable.Range(0, count).ToList();
            random.SattoloShuffle(list);
            // The list starts with i at index i, so finding i there again means that element
            // stayed put.
            Assert.All(Enumerable.Range(0, count), i => Assert.NotEqual(i, list[i]));
            seen.Add(string.Join(",", list));
        }

        Assert.Equal(cycles, seen.Count);
    }

    [Fact]
    public void The_shuffle_draws_once_a_place_from_the_last_to_the_second()
    {
        var random = new RandomSource(1);
        // The first draw, 1, swaps places 2 and 1, giving a, c, b; the second, 0, swaps places 1
        // and 0, giving c, a, b. Walking the other way would ask for a smaller range first and
        // refuse the 1.
        random.Script(1, 0);
        var list = new List<char> { 'a', 'b', 'c' };
        random.SattoloShuffle(list);
        Assert.Equal("cab", new string(list.ToArray()));
        Assert.Equal(0, random.ScriptedLeft);
    }

    [Fact]
    public void Shuffling_nothing_or_one_element_draws_nothing()
    {
        var random = new RandomSource(1);
        random.Script(0);
        random.SattoloShuffle(new List<int>());
        random.SattoloShuffle(new List<int> { 5 });
        Assert.Equal(1, random.ScriptedLeft);
    }
}
