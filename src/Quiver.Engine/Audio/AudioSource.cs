using Quiver.Engine.Core;

namespace Quiver.Engine.Audio;

/// <summary>
/// Plays clips on its object. It is playing from Play until the clip's length has passed at its
/// effective pitch in real (unscaled) time, or until Stop; a looping clip stays playing. One-shots
/// sound alongside without changing IsPlaying. A source whose object goes inactive, or that is
/// disabled or removed, stops everything it plays. Volume is linear (0 to 1); pitch is a speed factor.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaximumPitch = 3f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool playOnAwake;
    private AudioMixerGroup? output;
    private bool mute;
    private bool ignoreListenerPause;
    [NonSerialized] private AudioVoice? voice;

    public AudioClip? Clip { get => clip; set => clip = value; }

    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaximumPitch); }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Play the clip each time the source starts taking part (object activated, source enabled). Off by default.</summary>
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>The mixer group it plays through; none plays through the audio world's default group, if any, else at its own volume and pitch.</summary>
    public AudioMixerGroup? Output { get => output; set => output = value; }

    /// <summary>Keeps playing, silently.</summary>
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>Keeps playing while the audio world is paused.</summary>
    public bool IgnoreListenerPause { get => ignoreListenerPause; set => ignoreListenerPause = value; }

    public bool IsPlaying => voice is not null;

    /// <summary>Seconds into the playing clip, 0 when none plays.</summary>
    public float PlaybackSeconds => voice is null ? 0f : (float)voice.Position;

    /// <summary>Linear gain of the clip as heard: volume through the mixer groups, 0 when muted.</summary>
    public float EffectiveVolume => VolumeFor(1f);

    public float EffectivePitch => pitch * (Route?.EffectivePitch ?? 1f);

    /// <summary>Starts the clip from its beginning, ending the one that played. Nothing happens without a clip or while the source does not take part.</summary>
    public void Play()
    {
        if (!IsLive || clip is null) return;
        Stop();
        voice = Runtime.Audio.Start(this, clip, 1f, isOneShot: false);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!IsLive) return;
        Runtime.Audio.Start(this, oneShot, float.IsNaN(volumeScale) ? 0f : MathF.Max(volumeScale, 0f), isOneShot: true);
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        voice = null;
        if (IsAttached) Runtime.Audio.StopAll(this);
    }

    internal float VolumeFor(float volumeScale) => mute ? 0f : volume * volumeScale * (Route?.EffectiveVolume ?? 1f);

    private AudioMixerGroup? Route => output ?? (IsAttached ? Runtime.Audio.DefaultOutput : null);

    internal void VoiceEnded(AudioVoice ended)
    {
        if (ReferenceEquals(voice, ended)) voice = null;
    }

    private protected override void OnLiveChanged(bool live)
    {
        if (!live) Stop();
        else if (playOnAwake) Play();
    }

    private protected override void OnRemoved() => Stop();
}
