using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>What the mechanics' templates share: a picture on a child, sounds, and one-shot bursts left behind.</summary>
public static class MechanicsParts
{
    /// <summary>A child "Sprite" of <paramref name="parent"/> drawing <paramref name="sprite"/> over <paramref name="size"/>, its pivot at <paramref name="pivot"/>.</summary>
    public static SpriteRenderer Picture(GameRuntime runtime, Transform parent, string sprite, Vector2 size, Vector2? pivot = null, string name = "Sprite", int order = MechanicsArt.SortingOrder)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        SpriteRenderer renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        renderer.SortingOrder = order;
        return renderer;
    }

    public static AudioSource Sound(GameRuntime runtime, Transform parent, string name, string clip) => HeroBuilder.Sound(runtime, parent, name, clip);

    /// <summary>The scene's sound object of that name, made under <paramref name="parent"/> when the level has none yet.</summary>
    public static AudioSource SharedSound(GameRuntime runtime, Transform parent, string name, string clip) =>
        Named(runtime, name)?.GetComponent<AudioSource>() ?? Sound(runtime, parent, name, clip);

    /// <summary>An object the level has built so far, by name: while a level is read its objects are not active yet.</summary>
    public static GameObject? Named(GameRuntime runtime, string name) =>
        runtime.Scene.Objects.FirstOrDefault(o => !o.IsTemplate && !o.IsDestroyed && string.Equals(o.Name, name, StringComparison.Ordinal));

    /// <summary>
    /// An untagged trigger area of <paramref name="name"/>, a unit wide and <paramref name="height"/> tall, its lower left
    /// corner at <paramref name="corner"/>: the line the hero crosses to set a mechanic off.
    /// </summary>
    public static GameObject Tripline(Placement placement, string name, Vector2 corner, float height = 4f) =>
        placement.Level.Area(name, [corner, corner + new Vector2(1f, 0f), corner + new Vector2(1f, height), corner + new Vector2(0f, height)], Tags.Untagged);

    /// <summary>A template of a burst that plays once where it is copied.</summary>
    public static GameObject BurstTemplate(GameRuntime runtime, string name, string sprite, int count, FloatRange speed, FloatRange size, Color color)
    {
        GameObject template = runtime.CreateTemplate(name);
        template.Layer = Layers.Effects;
        ParticleSystem burst = EffectTemplates.Burst(template, sprite, count, lifetime: new FloatRange(0.6f, 1.2f), speed, size);
        burst.Shape = ParticleShape.Circle;
        burst.ShapeRadius = 0.4f;
        burst.StartColor = color;
        burst.Gravity = ParticleSystem.StandardGravity * 0.6f;
        template.AddComponent<DeactivateSelf>();
        return template;
    }
}
