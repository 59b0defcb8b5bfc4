using System.Collections.Concurrent;
using Quiver.Engine.Audio.Synthesis;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Tests.Sounds.Library;

/// <summary>Renders each music loop once for all the tests that inspect it.</summary>
public sealed class RenderedMusic
{
    private readonly ConcurrentDictionary<string, float[]> loops = new();

    public float[] this[string id] => loops.GetOrAdd(id, key => SoundLibrary.RenderMusic(key, Pcm.DefaultSampleRate));
}
