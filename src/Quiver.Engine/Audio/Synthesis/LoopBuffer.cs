using System.Runtime.CompilerServices;

namespace Quiver.Engine.Audio.Synthesis;

/// <summary>A circular mix buffer: whatever rings past the end wraps into the start, so the loop joins without a click.</summary>
internal sealed class LoopBuffer
{
    // Echo repeats stop once they are this quiet relative to the dry part.
    private const float EchoFloor = 0.01f;

    public LoopBuffer(int length, int sampleRate)
    {
        Samples = new float[length];
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> clip, int start, float gain)
    {
        int position = start % Samples.Length;
        int done = 0;
        while (done < clip.Length)
        {
            int count = Math.Min(Samples.Length - position, clip.Length - done);
            for (int i = 0; i < count; i++)
            {
                Samples[position + i] += clip[done + i] * gain;
            }

            done += count;
            position = 0;
        }
    }

    public void AddEcho(int delaySamples, float feedback)
    {
        float[] dry = (float[])Samples.Clone();
        float gain = feedback;
        for (int repeat = 1; gain >= EchoFloor; repeat++, gain *= feedback)
        {
            Add(dry, repeat * delaySamples, gain);
        }
    }

    public void RemoveMean()
    {
        float mean = (float)Samples.Average(sample => (double)sample);
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }
}
