using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>One sine cycle in a table, read with linear interpolation: far cheaper than Math.Sin and within 1e-6 of it.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly double[] Values = [.. Enumerable.Range(0, Size + 1).Select(i => Math.Sin(2 * Math.PI * i / Size))];

    /// <summary>Sine of a phase in cycles, 0 ≤ phase &lt; 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double At(double phase)
    {
        double position = phase * Size;
        int index = (int)position;
        double fraction = position - index;
        return Values[index] + (Values[index + 1] - Values[index]) * fraction;
    }
}
