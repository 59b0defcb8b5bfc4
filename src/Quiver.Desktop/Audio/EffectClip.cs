using Raylib_cs;

namespace Quiver.Desktop.Audio;

/// <summary>
/// One effect loaded as a raylib sound, with aliases that share its samples so that several copies can
/// sound at once; when every copy is busy the one started longest ago is cut off and reused.
/// </summary>
internal sealed class EffectClip : IDisposable
{
    /// <summary>Copies of one effect that can sound at once.</summary>
    public const int MaximumCopies = 8;

    private readonly Sound source;
    private readonly List<Sound> copies = new();
    private readonly List<long> startedAt = new();
    private readonly List<int> owners = new();

    public unsafe EffectClip(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32, // raylib reads 32-bit samples as floats
                Channels = 1,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Starts a copy for a voice: a free one, or the one started longest ago, cut off.</summary>
    public void Play(int voice, long now, float volume, float pitch)
    {
        int chosen = -1;
        for (int i = 0; i < copies.Count && chosen < 0; i++)
            if (!Raylib.IsSoundPlaying(copies[i])) chosen = i;
        if (chosen < 0 && copies.Count < MaximumCopies)
        {
            copies.Add(copies.Count == 0 ? source : Raylib.LoadSoundAlias(source));
            startedAt.Add(now);
            owners.Add(voice);
            chosen = copies.Count - 1;
        }
        if (chosen < 0)
        {
            chosen = startedAt.IndexOf(startedAt.Min());
            Raylib.StopSound(copies[chosen]);
        }
        startedAt[chosen] = now;
        owners[chosen] = voice;
        Sound copy = copies[chosen];
        Raylib.SetSoundVolume(copy, volume);
        Raylib.SetSoundPitch(copy, pitch);
        Raylib.PlaySound(copy);
    }

    /// <summary>The copy a voice plays on, unless another voice has taken it over since.</summary>
    public Sound? CopyOf(int voice)
    {
        int index = owners.IndexOf(voice);
        return index < 0 ? null : copies[index];
    }

    public void Dispose()
    {
        for (int i = 1; i < copies.Count; i++) Raylib.UnloadSoundAlias(copies[i]);
        Raylib.UnloadSound(source);
    }
}
