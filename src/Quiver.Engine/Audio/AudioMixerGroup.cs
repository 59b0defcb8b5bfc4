namespace Quiver.Engine.Audio;

/// <summary>
/// A bus of a mixer that sources play through. Its volume in decibels and its pitch factor apply on
/// top of those of the groups above it.
/// </summary>
public sealed class AudioMixerGroup
{
    public const float MaximumDecibels = 20f;
    /// <summary>At or below this many decibels a group is silent.</summary>
    public const float SilenceDecibels = -80f;

    private float volumeDecibels;
    private float pitch = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Volume in decibels: 0 leaves the sound as it is, -6.02 halves it; capped at +20, minus infinity is silence.</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Volume of mixer group '{Name}' must be a number of decibels.");
            volumeDecibels = MathF.Min(value, MaximumDecibels);
        }
    }

    /// <summary>Playback speed factor: 1 as recorded, 0.5 an octave down.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Pitch of mixer group '{Name}' must be a factor of 0 or more.");
            pitch = value;
        }
    }

    /// <summary>This group's linear gain, 10^(dB / 20).</summary>
    public float Volume => DecibelsToGain(volumeDecibels);

    /// <summary>Linear gain through this group and every group above it.</summary>
    public float EffectiveVolume => Volume * (Parent?.EffectiveVolume ?? 1f);

    public float EffectivePitch => pitch * (Parent?.EffectivePitch ?? 1f);

    public static float DecibelsToGain(float decibels) => decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
