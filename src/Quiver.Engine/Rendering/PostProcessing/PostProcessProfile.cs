using System.Diagnostics.CodeAnalysis;

namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>
/// A shared asset listing screen effects, at most one of each type. Volumes that use the profile share it,
/// so changing an effect's value changes every volume that holds the profile.
/// </summary>
public sealed class PostProcessProfile
{
    private readonly List<PostProcessEffect> effects = new();

    public PostProcessProfile(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<PostProcessEffect> Effects => effects;

    /// <summary>Adds an effect of a type the profile does not have yet and returns it.</summary>
    public T Add<T>() where T : PostProcessEffect, new()
    {
        if (Has<T>()) throw new InvalidOperationException($"Profile '{Name}' already has {typeof(T).Name}; get it with TryGet instead of adding another.");
        var effect = new T();
        effects.Add(effect);
        return effect;
    }

    /// <summary>The profile's effect of this type; false (and null) when the profile lacks it.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? effect) where T : PostProcessEffect
    {
        foreach (PostProcessEffect candidate in effects)
        {
            if (candidate is T match)
            {
                effect = match;
                return true;
            }
        }
        effect = null;
        return false;
    }

    public bool Has<T>() where T : PostProcessEffect => TryGet<T>(out _);

    public bool Remove<T>() where T : PostProcessEffect =>
        TryGet(out T? effect) && effects.Remove(effect);

    internal PostProcessSettings BlendInto(PostProcessSettings settings, float weight)
    {
        foreach (PostProcessEffect effect in effects)
            settings = effect.BlendInto(settings, weight);
        return settings;
    }
}
