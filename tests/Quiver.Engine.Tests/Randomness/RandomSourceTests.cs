/*
 * Pins down RandomSource in two ways: exact sequences for known seeds, and general properties such
 * as range, rough uniformity, argument checks and freedom from allocation. Every test builds its
 * own source from a fixed seed, so a failure repeats on each run. The statistical tests share the
 * Draws count, and ChiSquare condenses a run of draws into one number that is compared with a
 * loose bound.
 */
using Quiver.Engine.Randomness;

namespace Quiver.Engine.Tests.Randomness;

public class RandomSourceTests
{
    private const int Draws = 60_000;

    // From an independent reference of SplitMix64 + xoshiro128** with multiply-and-reject ranges;
    // these must never change. The full range shows the raw output, the 3 * 2^30 range rejects a quarter of it.
    [Theory]
    [InlineData(0, int.MinValue, int.MaxValue, new[] { 1590232157, 436772213, 729273186, 1138844677, -594171686 })]
    [InlineData(12345, int.MinValue, int.MaxValue, new[] { 167034621, 350837368, -92105796, 1895025912, -879680812 })]
    [InlineData(-1, int.MinValue, int.MaxValue, new[] { -1669793892, 346514986, -1591787872, -1539675229, -2086142669 })]
    [InlineData(12345, 1, 6, new[] { 4, 4, 3, 6, 2, 1, 3, 5, 5, 4, 4, 3 })]
    [InlineData(12345, int.MinValue, (1 << 30) - 1, new[]
    {
        -411594947, -1769503027, -1064991410, 437888298, -312345040, -53428910,
        138849187, -760594129, -1149491955, 741275725, -1892156172, -2134035792,
    })]
    public void Draws_match_the_reference_sequence(int seed, int from, int to, int[] expected)
    {
        var random = new RandomSource(seed);
        // The draws share one advancing state, so the expected array also fixes how many raw
        // outputs each draw consumes, including rejected ones.
        var drawn = expected.Select(_ => random.IntInclusive(from, to)).ToArray();
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Same_seed_gives_the_same_mixed_sequence_and_another_seed_does_not()
    {
        // Interleaving the four kinds of draw shows that they repeat together from one state. The
        // int results are small enough to convert to float exactly.
        static float[] Mixed(int seed)
        {
            var random = new RandomSource(seed);
            return Enumerable.Range(0, 100)
                .Select(i => (i % 4) switch
                {
                    0 => random.IntInclusive(-5, 5),
                    1 => random.FloatInclusive(-2f, 3f),
                    2 => random.Value01(),
                    _ => random.IndexBelow(7),
                })
                .ToArray();
        }

        Assert.Equal(Mixed(42), Mixed(42));
        Assert.NotEqual(Mixed(42), Mixed(43));
    }

    [Theory]
    [InlineData(8, 17)]
    [InlineData(-3, 3)]
    [InlineData(0, 1)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void IntInclusive_reaches_both_ends_and_nothing_outside(int from, int to)
    {
        var random = new RandomSource(7);
        // With at most ten values and 60,000 draws, a fair source has practically no chance of
        // missing one, so a gap means an end cannot be reached.
        var seen = Enumerable.Range(0, Draws).Select(_ => random.IntInclusive(from, to)).ToHashSet();
        // The count is computed in int, so rows must stay narrow; the full int range would
        // overflow here.
        var everyValue = Enumerable.Range(0, to - from + 1).Select(offset => from + offset);
        Assert.Equal(everyValue.ToHashSet(), seen);
    }

    [Fact]
    public void IntInclusive_and_IndexBelow_are_roughly_uniform()
    {
        const int buckets = 10;
        var random = new RandomSource(99);
        // Subtracting 8 maps the results 8 to 17 onto bucket indexes 0 to 9.
        Assert.InRange(ChiSquare(buckets, () => random.IntInclusive(8, 8 + buckets - 1) - 8), 0, ChiSquareLooseBound);
        Assert.InRange(ChiSquare(buckets, () => random.IndexBelow(buckets)), 0, ChiSquareLooseBound);
        // Value01 is allowed to return 1, which would give index 10; the remainder wraps that to
        // bucket 0 instead of running off the array.
        Assert.InRange(ChiSquare(buckets, () => (int)(random.Value01() * buckets) % buckets), 0, ChiSquareLooseBound);
    }

    // 9 degrees of freedom: 27.9 is the 0.1 % tail, so this only fails for a real bias.
    private const double ChiSquareLooseBound = 40;

    /// <summary>
    /// Sums the squared deviation from an even spread, scaled by the expected count. With 10
    /// buckets 6,000 draws are expected in each, so a count of 6,100 adds 100 * 100 / 6000, about
    /// 1.67. The draw must return an index from 0 to buckets - 1.
    /// </summary>
    private static double ChiSquare(int buckets, Func<int> draw)
    {
        var counts = new int[buckets];
        for (var i = 0; i < Draws; i++)
            counts[draw()]++;
        var expected = (double)Draws / buckets;
        return counts.Sum(count => (count - expected) * (count - expected) / expected);
    }

    /// <summary>
    /// In the last row the width, to - from, overflows float to infinity, so a plain interpolation
    /// over it would leave the range.
    /// </summary>
    [Theory]
    [InlineData(-4f, 9.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void FloatInclusive_and_Value01_stay_inside_their_ends(float from, float to)
    {
        var random = new RandomSource(3);
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(random.FloatInclusive(from, to), from, to);
            Assert.InRange(random.Value01(), 0f, 1f);
        }
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    [InlineData(17)]
    public void Equal_ends_give_that_value(int value)
    {
        var random = new RandomSource(1);
        Assert.Equal(value, random.IntInclusive(value, value));
        Assert.Equal(value, random.FloatInclusive(value, value));
        Assert.Equal(0, random.IndexBelow(1));
    }

    [Fact]
    public void Reversed_ends_throw_naming_both_arguments()
    {
        var random = new RandomSource(1);
        // Assert.Throws accepts the exact type only, so a derived ArgumentOutOfRangeException
        // would fail here.
        var intError = Assert.Throws<ArgumentException>(() => random.IntInclusive(17, 8));
        var floatError = Assert.Throws<ArgumentException>(() => random.FloatInclusive(1f, 0f));
        foreach (var error in new[] { intError, floatError })
        {
            Assert.Contains("from is", error.Message);
            Assert.Contains("to is", error.Message);
        }
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void FloatInclusive_rejects_ends_that_are_not_finite(float from, float to)
    {
        Assert.Throws<ArgumentException>(() => new RandomSource(1).FloatInclusive(from, to));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void IndexBelow_without_items_throws(int count)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new RandomSource(1).IndexBelow(count));
        Assert.Equal("count", error.ParamName);
    }

    [Fact]
    public void Draws_allocate_nothing()
    {
        var random = new RandomSource(5);
        // One round before the baseline keeps first-call costs out of the measurement.
        DrawEach(random);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            DrawEach(random);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Calls each kind of draw once and discards the results, so that a single helper covers them
    /// all in the allocation test.
    /// </summary>
    private static void DrawEach(RandomSource random)
    {
        random.IntInclusive(8, 17);
        random.FloatInclusive(-1f, 1f);
        random.Value01();
        random.IndexBelow(3);
    }
}
