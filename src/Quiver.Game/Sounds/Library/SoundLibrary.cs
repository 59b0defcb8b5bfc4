using Quiver.Engine.Audio.Synthesis;

namespace Quiver.Game.Sounds.Library;

/// <summary>
/// Every sound effect and music loop of the game, synthesised on request from its recipe. Effects peak at
/// <see cref="EffectPeak"/>, start and end silent; music loops seamlessly and peaks at <see cref="Song.DefaultPeak"/>.
/// </summary>
public static class SoundLibrary
{
    public const float EffectPeak = 0.9f;

    public static IReadOnlyList<string> EffectIds { get; } = [.. EffectRecipes.All.Keys];

    public static IReadOnlyList<string> MusicIds { get; } = [.. MusicRecipes.All.Keys];

    public static Sound Effect(string id) => Find(EffectRecipes.All, id, "effects");

    public static Song Music(string id) => Find(MusicRecipes.All, id, "music tracks");

    /// <summary>Mono samples in [-1, 1].</summary>
    public static float[] RenderEffect(string id, int sampleRate = Pcm.DefaultSampleRate)
    {
        float[] samples = Effect(id).Render(sampleRate);
        Pcm.RemoveDcOffset(samples);
        Pcm.Normalise(samples, EffectPeak);
        return samples;
    }

    /// <summary>Mono samples of one loop; the last sample leads straight back into the first.</summary>
    public static float[] RenderMusic(string id, int sampleRate = Pcm.DefaultSampleRate) => Music(id).Render(sampleRate);

    private static T Find<T>(IReadOnlyDictionary<string, T> recipes, string id, string kind) =>
        recipes.TryGetValue(id, out T? recipe)
            ? recipe
            : throw new ArgumentException($"Unknown sound id '{id}'. Known {kind}: {string.Join(", ", recipes.Keys)}.", nameof(id));
}
