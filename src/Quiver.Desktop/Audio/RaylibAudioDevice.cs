using Raylib_cs;
using Quiver.Engine.Audio;
using Quiver.Engine.Logging;

namespace Quiver.Desktop.Audio;

/// <summary>
/// Plays the engine's audio commands through raylib: effects as sounds with several copies each, music
/// as streams fed from the rendered loops. Effects always start from their beginning (raylib sounds
/// cannot seek); music resumes where it was.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Log log;
    private readonly SoundBank bank;
    private readonly Dictionary<string, EffectClip> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, EffectVoice> effectVoices = new();
    private readonly Dictionary<int, MusicVoice> musicVoices = new();
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private readonly List<int> ended = new();
    private long plays;

    private RaylibAudioDevice(Log log, SoundCatalogue sounds)
    {
        this.log = log;
        bank = new SoundBank(sounds);
    }

    /// <summary>Opens the system's sound output; null (after one log line) when there is none, and the game runs silent.</summary>
    public static RaylibAudioDevice? Open(Log log, bool muted, SoundCatalogue sounds)
    {
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("Audio: no sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetMasterVolume(muted ? 0f : 1f);
        return new RaylibAudioDevice(log, sounds);
    }

    public void Play(int voice, string clipId, float volume, float pitch, bool loop, float startSeconds)
    {
        if (!bank.Sounds.IsKnown(clipId))
        {
            if (unknownClips.Add(clipId)) log.Warning($"Audio: no sound has the id '{clipId}'; it is not played.");
            return;
        }
        if (bank.Sounds.IsMusic(clipId))
        {
            bank.Request(clipId);
            musicVoices[voice] = new MusicVoice(clipId, SoundBank.SampleRate, startSeconds, volume, pitch, loop);
            return;
        }
        if (!effects.TryGetValue(clipId, out EffectClip? clip))
            effects[clipId] = clip = new EffectClip(bank.Get(clipId), SoundBank.SampleRate);
        clip.Play(voice, ++plays, volume, pitch);
        effectVoices[voice] = new EffectVoice(clip, loop);
    }

    public void Stop(int voice)
    {
        if (musicVoices.Remove(voice, out MusicVoice? music)) music.Dispose();
        if (effectVoices.Remove(voice, out EffectVoice? effect) && effect.Clip.CopyOf(voice) is { } copy) Raylib.StopSound(copy);
    }

    public void SetVolume(int voice, float volume)
    {
        if (musicVoices.TryGetValue(voice, out MusicVoice? music)) music.Volume = volume;
        if (effectVoices.TryGetValue(voice, out EffectVoice? effect) && effect.Clip.CopyOf(voice) is { } copy) Raylib.SetSoundVolume(copy, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (musicVoices.TryGetValue(voice, out MusicVoice? music)) music.Pitch = pitch;
        if (effectVoices.TryGetValue(voice, out EffectVoice? effect) && effect.Clip.CopyOf(voice) is { } copy) Raylib.SetSoundPitch(copy, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (musicVoices.TryGetValue(voice, out MusicVoice? music)) music.Looping = loop;
        if (effectVoices.TryGetValue(voice, out EffectVoice? effect)) effect.Loop = loop;
    }

    /// <summary>Keeps the music streams fed and restarts looping effects; call once a frame with the real seconds since the last call.</summary>
    public void Update(float elapsed)
    {
        foreach (MusicVoice music in musicVoices.Values) music.Update(bank.TryGet(music.ClipId), elapsed);

        ended.Clear();
        foreach ((int voice, EffectVoice effect) in effectVoices)
        {
            if (effect.Clip.CopyOf(voice) is not { } copy) ended.Add(voice);
            else if (effect.Loop && !Raylib.IsSoundPlaying(copy)) Raylib.PlaySound(copy);
        }
        foreach (int voice in ended) effectVoices.Remove(voice);
    }

    /// <summary>Holds every sound where it is while the window host pauses the game, and lets them go on after.</summary>
    public void SetPaused(bool paused)
    {
        foreach (MusicVoice music in musicVoices.Values) music.SetPaused(paused);
        foreach ((int voice, EffectVoice effect) in effectVoices)
        {
            if (effect.Clip.CopyOf(voice) is not { } copy) continue;
            if (paused) Raylib.PauseSound(copy);
            else Raylib.ResumeSound(copy);
        }
    }

    public void Dispose()
    {
        foreach (MusicVoice music in musicVoices.Values) music.Dispose();
        musicVoices.Clear();
        foreach (EffectClip clip in effects.Values) clip.Dispose();
        effects.Clear();
        bank.WaitForWorkers();
        Raylib.CloseAudioDevice();
    }

    private sealed class EffectVoice(EffectClip clip, bool loop)
    {
        public EffectClip Clip { get; } = clip;
        public bool Loop { get; set; } = loop;
    }
}
