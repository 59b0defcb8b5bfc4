namespace Quiver.Engine.Audio;

/// <summary>
/// Every sound a game can play, by id: short effects and music loops, each rendered on request as mono
/// samples in [-1, 1] at the sample rate asked for.
/// </summary>
public sealed record SoundCatalogue(
    IReadOnlyList<string> EffectIds,
    IReadOnlyList<string> MusicIds,
    Func<string, int, float[]> RenderEffect,
    Func<string, int, float[]> RenderMusic)
{
    public static SoundCatalogue Empty { get; } = new([], [], NoSound, NoSound);

    public bool IsMusic(string id) => MusicIds.Contains(id);

    public bool IsKnown(string id) => IsMusic(id) || EffectIds.Contains(id);

    private static float[] NoSound(string id, int sampleRate) => throw new ArgumentException($"Unknown sound id '{id}'; this game has no sounds.", nameof(id));
}
