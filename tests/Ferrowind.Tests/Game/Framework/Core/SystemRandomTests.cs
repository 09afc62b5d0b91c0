/*
 * Tests weighted draws, distinct sequences and numeric ranges of the seeded random source. Exact
 * cases replace its unit draw with a constant, so the expected index or bound can be worked out by
 * hand. The looped cases use a fixed seed instead, which keeps a failure repeatable while many
 * values are checked.
 */
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Framework.Core;

public class SystemRandomTests
{
    /// <summary>
    /// Overrides the unit draw, so the seed 1 plays no part in results computed from NextUnit.
    /// </summary>
    private static SystemRandom Pinned(double unit) => new(1) { NextUnit = () => unit };

    /// <summary>
    /// The running sums of 1, 0, 3 are 1, 1, 4, and the draw is the unit times the total 4. A unit
    /// of 0.25 gives 1, which still belongs to index 0; 0.2501 gives 1.0004, which passes both sums
    /// of 1 and lands on index 2.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.25, 0)]   // draw 1: on the first running sum
    [InlineData(0.2501, 2)]
    [InlineData(0.9999, 2)]
    public void Weighted_draw_never_picks_a_zero_weight(double unit, int expected)
    {
        Assert.Equal(expected, Pinned(unit).RandomByWeight([1f, 0f, 3f], 4f));
    }

    [Fact]
    public void Weighted_draw_past_the_weights_takes_the_last_index_and_an_empty_list_gives_minus_one()
    {
        // The stated total 5 is larger than the real sum 2, so the draw 2.5 runs off the end and
        // falls back to the last index.
        Assert.Equal(1, Pinned(0.5).RandomByWeight([1f, 1f], 5f));
        Assert.Equal(1, Pinned(0.3).RandomByNormalizedWeight([0.2f, 0.2f]));
        Assert.Equal(-1, Pinned(0.3).RandomByWeight(Array.Empty<float>()));
        Assert.Null(Pinned(0.3).RandomByWeight(Array.Empty<string>(), _ => 1f));
        // Weights that sum to zero count as nothing to pick: the result is -1, or null for items,
        // and not the last index.
        Assert.Equal(-1, Pinned(0.3).RandomByWeight([0f, 0f]));
        Assert.Null(Pinned(0.3).RandomByWeight(["a", "b"], _ => 0f));
        Assert.Null(new SystemRandom(3).Random(Array.Empty<string>()));
    }

    [Fact]
    public void Sequence_draws_are_distinct_and_leave_the_callers_arrays_untouched()
    {
        var random = new SystemRandom(42);
        for (var round = 0; round < 50; round++)
        {
            string[] sequence = ["a", "b", "c", "d", "e"];
            float[] weights = [1f, 2f, 3f, 4f, 5f];

            var drawn = random.GetRandomSequence(sequence, weights, 3)!;

            Assert.Equal(3, drawn.Distinct().Count());
            // Drawing without repeats must work on copies, since callers may reuse their arrays
            // for the next draw.
            Assert.Equal(["a", "b", "c", "d", "e"], sequence);
            Assert.Equal([1f, 2f, 3f, 4f, 5f], weights);
        }
    }

    [Fact]
    public void Sequence_draws_past_the_weighted_entries_still_give_distinct_entries()
    {
        // Only "a" carries weight, so it comes first. The weight left after it is zero, where a
        // single draw would give -1, yet the sequence still has to fill up with distinct entries.
        var drawn = new SystemRandom(5).GetRandomSequence(["a", "b", "c", "d"], [1f, 0f, 0f, 0f], 3)!;
        Assert.Equal("a", drawn[0]);
        Assert.Equal(3, drawn.Distinct().Count());
    }

    [Fact]
    public void Sequence_of_all_candidates_is_returned_in_order_and_too_many_gives_nothing()
    {
        var random = new SystemRandom(1);
        // Asking for as many as there are skips the draw and keeps the given order; callers
        // wanting a shuffle do not get one here.
        Assert.Equal(["a", "b"], random.GetRandomSequence(["a", "b"], [1f, 1f], 2)!);
        Assert.Null(random.GetRandomSequence(["a", "b"], [1f, 1f], 3));
    }

    [Fact]
    public void Numeric_ranges_hold_and_bad_ranges_fail()
    {
        var random = new SystemRandom(7);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(random.Random(3, 6), 3, 5);
            Assert.InRange(random.Random(2f, 4f), 2f, 4f);
            Assert.InRange(random.Random(10L, 20L), 10L, 19L);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Random(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Random(3f, 2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Random(5L, 4L));
        Assert.Equal(7, random.Seed);
    }

    [Fact]
    public void Ranges_stay_half_open_and_finite_at_their_extremes()
    {
        // This is the largest double below 1. Narrowed to float it rounds up to 1, so the strict
        // comparisons below fail if a range does not guard its open end after rounding.
        var top = Pinned(Math.BitDecrement(1.0));
        Assert.True(top.Random(1f) < 1f);
        Assert.True(top.Random(2f, 3f) < 3f);
        Assert.True(top.Random(long.MaxValue) < long.MaxValue);
        // The width of this range is 2^64 - 1, too wide for a long. Doubles just under 2^64 lie
        // 2048 apart, so the top draw cannot hit the last value exactly, hence the 4096 of slack.
        Assert.InRange(top.Random(long.MinValue, long.MaxValue), long.MaxValue - 4096, long.MaxValue - 1);
        // A unit of exactly 1.0 would land on the excluded bound, so the result is held at one
        // below it.
        Assert.Equal(long.MaxValue - 1, Pinned(1.0).Random(long.MinValue, long.MaxValue));
        // The width is twice float.MaxValue, which is infinite as a float; the result has to stay
        // finite all the same.
        Assert.True(float.IsFinite(top.Random(-float.MaxValue, float.MaxValue)));
        Assert.True(top.Random(TimeSpan.MinValue, TimeSpan.MaxValue) < TimeSpan.MaxValue);

        var bottom = Pinned(0.0);
        Assert.Equal(long.MinValue, bottom.Random(long.MinValue, long.MaxValue));
        Assert.Equal(-float.MaxValue, bottom.Random(-float.MaxValue, float.MaxValue));
        Assert.Equal(0f, Pinned(0.5).Random(-float.MaxValue, float.MaxValue));

        // Equal bounds are accepted and return that bound, unlike reversed bounds, which throw.
        Assert.Equal(2f, top.Random(2f, 2f));
        Assert.Equal(5L, top.Random(5L, 5L));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, float.NaN)]
    public void A_range_with_a_bound_that_is_not_a_number_fails(float min, float max) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SystemRandom(1).Random(min, max));

    [Fact]
    public void A_negative_sequence_length_is_refused()
    {
        var random = new SystemRandom(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.GetRandomSequence(["a", "b", "c"], [1f, 1f, 1f], -1));
        // Zero is a valid length and gives an empty sequence; null is kept for asking for more
        // than there are.
        Assert.Empty(random.GetRandomSequence(["a", "b", "c"], [1f, 1f, 1f], 0)!);
    }
}
