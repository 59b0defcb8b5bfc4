namespace Quiver.Engine.Audio;

/// <summary>
/// One sound of a source: its clip played from Play (or a one-shot) until it ends or is stopped.
/// Volume and pitch are the effective values (source × mixer groups) last sent to the device.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        Volume = source.VolumeFor(volumeScale);
        Pitch = source.EffectivePitch;
        Loop = !isOneShot && source.Loop;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool IsOneShot { get; }

    /// <summary>The device's handle while it sounds; 0 before it starts and while paused.</summary>
    public int Handle { get; internal set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Seconds into the clip (at pitch 1), from real time passed at the voice's pitch.</summary>
    public double Position { get; internal set; }

    internal float VolumeScale { get; }

    internal bool StopRequested { get; set; }
}
