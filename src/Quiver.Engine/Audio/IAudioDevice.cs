namespace Quiver.Engine.Audio;

/// <summary>
/// What the host plays sound with. Each voice handle is started by one Play and ended by one Stop
/// (when the clip has run out by the engine's clock, too); handles are never reused.
/// Volume is a linear gain (may exceed 1 when a mixer group is above 0 dB); pitch a speed factor.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip <paramref name="startSeconds"/> into it (above 0 when a paused voice resumes).</summary>
    void Play(int voice, string clipId, float volume, float pitch, bool loop, float startSeconds);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);
}
