using System.Numerics;

namespace Quiver.Desktop.Art;

/// <summary>Runs of neighbouring bits in a word of cells or tiles, bit 0 first.</summary>
public static class BitRuns
{
    /// <summary>The bits <paramref name="first"/> to <paramref name="last"/>; none when last is before first.</summary>
    public static T Run<T>(int first, int last) where T : IBinaryInteger<T>
    {
        if (last < first) return T.Zero;
        int count = last - first + 1;
        return (count == Width<T>() ? T.AllBitsSet : (T.One << count) - T.One) << first;
    }

    /// <summary>The lowest run of set bits in <paramref name="bits"/> (not zero).</summary>
    public static (int First, int Last) Lowest<T>(T bits) where T : IBinaryInteger<T>
    {
        int first = int.CreateTruncating(T.TrailingZeroCount(bits));
        return (first, first + int.CreateTruncating(T.TrailingZeroCount(~(bits >> first))) - 1);
    }

    private static int Width<T>() where T : IBinaryInteger<T> => int.CreateTruncating(T.PopCount(T.AllBitsSet));
}
