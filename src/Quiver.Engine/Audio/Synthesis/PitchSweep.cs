namespace Quiver.Engine.Audio.Synthesis;

/// <summary>Glides a voice's pitch to <see cref="EndFrequency"/> (Hz) over <see cref="Seconds"/>, then holds it.</summary>
public sealed record PitchSweep(double EndFrequency, double Seconds, SweepCurve Curve)
{
    internal double FrequencyAt(double startFrequency, double time)
    {
        if (time >= Seconds)
        {
            return EndFrequency;
        }

        double progress = time / Seconds;
        return Curve == SweepCurve.Linear
            ? startFrequency + (EndFrequency - startFrequency) * progress
            : startFrequency * Math.Pow(EndFrequency / startFrequency, progress);
    }
}
