namespace Quiver.Engine.Audio.Synthesis;

/// <summary><see cref="Repeats"/> copies of the sound, each <see cref="DelaySeconds"/> later and <see cref="Feedback"/> times quieter.</summary>
public sealed record Echo(double DelaySeconds, double Feedback, int Repeats)
{
    public double TailSeconds => DelaySeconds * Repeats;

    internal float[] Apply(float[] dry, int sampleRate)
    {
        int delay = (int)Math.Round(DelaySeconds * sampleRate);
        var wet = new float[dry.Length + delay * Repeats];
        float gain = 1;
        for (int repeat = 0; repeat <= Repeats; repeat++, gain *= (float)Feedback)
        {
            int start = repeat * delay;
            for (int i = 0; i < dry.Length; i++)
            {
                wet[start + i] += dry[i] * gain;
            }
        }

        return wet;
    }
}
