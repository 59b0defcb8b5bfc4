using System.Collections.Concurrent;
using Quiver.Engine.Audio;
using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Desktop.Audio;

/// <summary>
/// The game's sounds as float samples, synthesised from their recipes on worker threads: every effect
/// right away (they are short), each music loop when it is first wanted (they take a tenth of a second
/// or more each), so nothing delays the first frame.
/// </summary>
internal sealed class SoundBank
{
    public const int SampleRate = Pcm.DefaultSampleRate;

    private readonly ConcurrentDictionary<string, Lazy<Task<float[]>>> renders = new(StringComparer.Ordinal);

    public SoundBank(SoundCatalogue sounds)
    {
        Sounds = sounds;
        foreach (string id in sounds.EffectIds) Request(id);
    }

    public SoundCatalogue Sounds { get; }

    /// <summary>Starts rendering a sound if it is not under way.</summary>
    public void Request(string id) => _ = Render(id);

    /// <summary>The samples if rendering has finished; null while it runs.</summary>
    public float[]? TryGet(string id)
    {
        Task<float[]> render = Render(id);
        return render.IsCompletedSuccessfully ? render.Result : null;
    }

    /// <summary>Waits for an effect (a few milliseconds at most), for the first time it is played.</summary>
    public float[] Get(string id) => Render(id).GetAwaiter().GetResult();

    /// <summary>Lets the workers finish before the program exits.</summary>
    public void WaitForWorkers()
    {
        foreach (Lazy<Task<float[]>> render in renders.Values)
            if (render.IsValueCreated) ((IAsyncResult)render.Value).AsyncWaitHandle.WaitOne();
    }

    private Task<float[]> Render(string id) =>
        renders.GetOrAdd(id, key => new Lazy<Task<float[]>>(() => Task.Run(() =>
            Sounds.IsMusic(key) ? Sounds.RenderMusic(key, SampleRate) : Sounds.RenderEffect(key, SampleRate)))).Value;
}
