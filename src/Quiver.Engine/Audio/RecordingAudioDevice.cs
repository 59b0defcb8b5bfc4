using Quiver.Engine.Timing;

namespace Quiver.Engine.Audio;

/// <summary>
/// The audio device of headless runs and tests: plays nothing, remembers what was played (frame, clip,
/// volume, pitch) and what is sounding now.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>At least this many of the latest plays stay in the history; older ones are dropped in batches.</summary>
    public const int HistoryLimit = 4096;

    private readonly Clock clock;
    private readonly List<PlayedSound> history = new();
    private readonly Dictionary<string, int> playCounts = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PlayedSound> sounding = new();

    public RecordingAudioDevice(Clock clock) => this.clock = clock;

    /// <summary>Plays in order, each with the frame it started in.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    /// <summary>Voices started and not stopped, with their current volume, pitch and loop.</summary>
    public IReadOnlyCollection<PlayedSound> Sounding => sounding.Values;

    public bool WasPlayed(string clipId) => playCounts.ContainsKey(clipId);

    public int PlayCount(string clipId) => playCounts.GetValueOrDefault(clipId);

    /// <summary>Whether the clip was started in <paramref name="frame"/> or later (within the history).</summary>
    public bool WasPlayedSince(string clipId, long frame)
    {
        for (int i = history.Count - 1; i >= 0 && history[i].Frame >= frame; i--)
            if (history[i].ClipId == clipId) return true;
        return false;
    }

    public bool IsSounding(string clipId)
    {
        foreach (PlayedSound sound in sounding.Values)
            if (sound.ClipId == clipId) return true;
        return false;
    }

    public void Clear()
    {
        history.Clear();
        playCounts.Clear();
    }

    public void Play(int voice, string clipId, float volume, float pitch, bool loop, float startSeconds)
    {
        var sound = new PlayedSound(clock.FrameCount, voice, clipId, volume, pitch, loop, startSeconds);
        history.Add(sound);
        if (history.Count > 2 * HistoryLimit) history.RemoveRange(0, history.Count - HistoryLimit);
        playCounts[clipId] = PlayCount(clipId) + 1;
        sounding[voice] = sound;
    }

    public void Stop(int voice) => sounding.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (sounding.TryGetValue(voice, out PlayedSound sound)) sounding[voice] = sound with { Volume = volume };
    }

    public void SetPitch(int voice, float pitch)
    {
        if (sounding.TryGetValue(voice, out PlayedSound sound)) sounding[voice] = sound with { Pitch = pitch };
    }

    public void SetLoop(int voice, bool loop)
    {
        if (sounding.TryGetValue(voice, out PlayedSound sound)) sounding[voice] = sound with { Loop = loop };
    }
}
