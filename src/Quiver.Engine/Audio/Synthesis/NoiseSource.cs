using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift32), so a recipe always renders the same samples.</summary>
internal struct NoiseSource
{
    private const uint SeedScramble = 0x9E3779B9;
    private const uint SeedSalt = 0xA511E9B3;
    private uint state;

    public NoiseSource(int seed)
    {
        state = unchecked((uint)seed * SeedScramble) ^ SeedSalt;
        if (state == 0)
        {
            state = SeedScramble;
        }
    }

    /// <summary>Next sample, uniform in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2.0 / uint.MaxValue) - 1;
    }
}
