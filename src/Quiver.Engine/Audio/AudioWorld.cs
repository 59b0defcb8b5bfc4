namespace Quiver.Engine.Audio;

/// <summary>
/// The sounds of one runtime. Sources ask it to start and stop voices at any point of a frame; once a
/// frame, after the animators, it works out what the host must do (start, stop, change volume, pitch
/// or loop), keeps those commands in <see cref="Commands"/> and sends them to <see cref="Device"/>.
/// Time passes for voices in real seconds, so sounds end during pauses and freezes too.
/// </summary>
public sealed class AudioWorld
{
    private readonly GameRuntime runtime;
    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioCommand> commands = new();
    private IAudioDevice device;
    private int nextHandle = 1;

    internal AudioWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        device = new RecordingAudioDevice(runtime.Clock);
    }

    /// <summary>Where the frame's commands go; a <see cref="RecordingAudioDevice"/> until the host sets its own.</summary>
    public IAudioDevice Device
    {
        get => device;
        set => device = value ?? throw new ArgumentNullException(nameof(value), "The audio world needs a device; use a RecordingAudioDevice to play nothing.");
    }

    /// <summary>
    /// The group a source without an output of its own plays through, so sources made during play
    /// (copies of templates) sound like the scene's others. Cleared when a scene is unloaded.
    /// </summary>
    public AudioMixerGroup? DefaultOutput { get; set; }

    /// <summary>Pauses every voice whose source does not ignore the pause.</summary>
    public bool Paused { get; set; }

    /// <summary>What the device was told in the last update, in order.</summary>
    public IReadOnlyList<AudioCommand> Commands => commands;

    /// <summary>Every voice playing or about to, with its effective volume and pitch.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        var voice = new AudioVoice(source, clip, volumeScale, isOneShot);
        voices.Add(voice);
        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (AudioVoice voice in voices)
            if (ReferenceEquals(voice.Source, source)) voice.StopRequested = true;
    }

    internal void Update()
    {
        commands.Clear();
        float elapsed = runtime.Clock.UnscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            AudioVoice voice = voices[i];
            if (Advance(voice, elapsed)) voices[kept++] = voice;
            else voice.Source.VoiceEnded(voice);
        }
        voices.RemoveRange(kept, voices.Count - kept);

        foreach (AudioCommand command in commands) Send(command);
    }

    /// <summary>One frame of a voice; false once it has ended.</summary>
    private bool Advance(AudioVoice voice, float elapsed)
    {
        if (voice.StopRequested)
        {
            if (voice.Handle != 0) commands.Add(new AudioCommand(AudioCommandKind.Stop, voice.Handle));
            return false;
        }

        AudioSource source = voice.Source;
        bool held = Paused && !source.IgnoreListenerPause;
        float volume = source.VolumeFor(voice.VolumeScale);
        float pitch = source.EffectivePitch;
        bool loop = !voice.IsOneShot && source.Loop;

        if (voice.Handle == 0)
        {
            // Starts (or resumes) now: heard from this frame on, so no time has passed for it yet.
            if (held) return true;
            voice.Handle = nextHandle++;
            (voice.Volume, voice.Pitch, voice.Loop) = (volume, pitch, loop);
            commands.Add(new AudioCommand(AudioCommandKind.Play, voice.Handle, voice.Clip.Id, volume, pitch, loop, (float)voice.Position));
            return true;
        }

        if (held)
        {
            commands.Add(new AudioCommand(AudioCommandKind.Stop, voice.Handle));
            voice.Handle = 0;
            return true;
        }

        // The time since the last frame was heard at the pitch sent then.
        voice.Position += elapsed * (double)voice.Pitch;
        if (voice.Clip.Length is { } length)
        {
            if (!voice.Loop && voice.Position >= length)
            {
                commands.Add(new AudioCommand(AudioCommandKind.Stop, voice.Handle));
                return false;
            }
            if (voice.Loop && length > 0f) voice.Position %= length;
        }

        if (volume != voice.Volume) commands.Add(new AudioCommand(AudioCommandKind.SetVolume, voice.Handle, Volume: voice.Volume = volume));
        if (pitch != voice.Pitch) commands.Add(new AudioCommand(AudioCommandKind.SetPitch, voice.Handle, Pitch: voice.Pitch = pitch));
        if (loop != voice.Loop) commands.Add(new AudioCommand(AudioCommandKind.SetLoop, voice.Handle, Loop: voice.Loop = loop));
        return true;
    }

    private void Send(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Play: device.Play(command.Voice, command.ClipId!, command.Volume, command.Pitch, command.Loop, command.StartSeconds); break;
            case AudioCommandKind.Stop: device.Stop(command.Voice); break;
            case AudioCommandKind.SetVolume: device.SetVolume(command.Voice, command.Volume); break;
            case AudioCommandKind.SetPitch: device.SetPitch(command.Voice, command.Pitch); break;
            case AudioCommandKind.SetLoop: device.SetLoop(command.Voice, command.Loop); break;
        }
    }
}
