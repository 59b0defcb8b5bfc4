using Raylib_cs;

namespace Quiver.Desktop.Audio;

/// <summary>
/// One playing music loop: an audio stream that the device tops up every frame from the rendered loop,
/// wrapping round to its start when looping. Until the loop has been rendered the voice is silent and
/// only counts the time, so it starts at the right place.
/// </summary>
internal sealed class MusicVoice : IDisposable
{
    /// <summary>Frames per stream buffer: about 0.19 s at 44.1 kHz, so a slow frame does not run it dry.</summary>
    public const int BufferFrames = 8192;

    private readonly int sampleRate;
    private readonly float[] chunk = new float[BufferFrames];
    private AudioStream stream;
    private float[]? loop;
    private long position;
    private double pendingSeconds;

    public MusicVoice(string clipId, int sampleRate, float startSeconds, float volume, float pitch, bool looping)
    {
        ClipId = clipId;
        this.sampleRate = sampleRate;
        pendingSeconds = startSeconds;
        Volume = volume;
        Pitch = pitch;
        Looping = looping;
    }

    public string ClipId { get; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Looping { get; set; }

    /// <summary>Starts the stream once the samples are there, then keeps it fed; <paramref name="elapsed"/> is real seconds since the last call.</summary>
    public unsafe void Update(float[]? samples, float elapsed)
    {
        if (loop is null)
        {
            if (samples is null)
            {
                pendingSeconds += elapsed * Pitch;
                return;
            }
            loop = samples;
            position = (long)(pendingSeconds * sampleRate) % Math.Max(loop.Length, 1);
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
            Raylib.PlayAudioStream(stream);
        }

        Raylib.SetAudioStreamVolume(stream, Volume);
        Raylib.SetAudioStreamPitch(stream, Pitch);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Fill();
            fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void SetPaused(bool paused)
    {
        if (loop is null) return;
        if (paused) Raylib.PauseAudioStream(stream);
        else Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        if (loop is null) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    private void Fill()
    {
        float[] samples = loop!;
        for (int i = 0; i < chunk.Length; i++)
        {
            if (position >= samples.Length)
            {
                if (!Looping || samples.Length == 0)
                {
                    Array.Clear(chunk, i, chunk.Length - i);
                    return;
                }
                position = 0;
            }
            chunk[i] = samples[position++];
        }
    }
}
