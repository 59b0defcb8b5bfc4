using System.Numerics;

namespace Quiver.Engine.Randomness;

/// <summary>
/// Deterministic random numbers: xoshiro128** seeded through SplitMix64, written out here so that
/// a seed gives the same sequence on every .NET version and platform.
/// </summary>
public sealed class RandomSource
{
    private const ulong SplitMixIncrement = 0x9E3779B97F4A7C15;
    private const uint UnitSteps = 1u << 24; // float has 24 significant bits, so k / 2^24 is exact
    private const float UnitStep = 1f / UnitSteps;

    private uint s0, s1, s2, s3;

    public RandomSource(int seed)
    {
        // SplitMix64 outputs of consecutive states differ, so the state can never be all zeros.
        var splitMix = unchecked((ulong)seed);
        var low = SplitMix64(ref splitMix);
        var high = SplitMix64(ref splitMix);
        s0 = (uint)low;
        s1 = (uint)(low >> 32);
        s2 = (uint)high;
        s3 = (uint)(high >> 32);
    }

    /// <summary>
    /// A whole number from <paramref name="from"/> to <paramref name="to"/>, both ends included:
    /// <c>IntInclusive(8, 17)</c> returns any of 8, 9, ..., 17 with equal chance.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="from"/> is greater than <paramref name="to"/>.</exception>
    public int IntInclusive(int from, int to)
    {
        if (from > to)
        {
            throw new ArgumentException(
                $"IntInclusive needs from <= to, but from is {from} and to is {to}; pass the smaller end first.",
                nameof(from));
        }

        var span = (ulong)((long)to - from) + 1;
        return unchecked((int)((uint)from + Below(span)));
    }

    /// <summary>
    /// A number from <paramref name="from"/> to <paramref name="to"/>, both ends included, spread evenly.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// <paramref name="from"/> is greater than <paramref name="to"/>, or either is NaN or infinite.
    /// </exception>
    public float FloatInclusive(float from, float to)
    {
        if (!float.IsFinite(from) || !float.IsFinite(to) || from > to)
        {
            throw new ArgumentException(
                $"FloatInclusive needs finite from <= to, but from is {from} and to is {to}; pass the smaller end first.",
                nameof(from));
        }

        // Double keeps to - from finite for the widest float ranges; the clamp absorbs rounding at the ends.
        var value = (float)(from + ((double)to - from) * Value01());
        return Math.Clamp(value, from, to);
    }

    /// <summary>A number from 0 to 1, both ends included, on an even grid of 2^24 + 1 values.</summary>
    public float Value01() => (uint)Below((ulong)UnitSteps + 1) * UnitStep;

    /// <summary>
    /// An index from 0 to <paramref name="count"/> - 1, for picking one of <paramref name="count"/> items.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="count"/> is less than 1.</exception>
    public int IndexBelow(int count)
    {
        if (count < 1)
        {
            throw new ArgumentOutOfRangeException(
                nameof(count), count, "IndexBelow needs a count of at least 1 item to pick from.");
        }

        return (int)Below((ulong)count);
    }

    /// <summary>Unbiased value in [0, span) for 1 &lt;= span &lt;= 2^32 (Lemire's multiply-and-reject).</summary>
    private uint Below(ulong span)
    {
        if (span > uint.MaxValue)
            return NextUInt();

        var range = (uint)span;
        var product = (ulong)NextUInt() * range;
        if ((uint)product < range)
        {
            var threshold = unchecked(0u - range) % range;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * range;
        }

        return (uint)(product >> 32);
    }

    private uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += SplitMixIncrement;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
