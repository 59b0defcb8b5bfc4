/*
 * Assembles a golden apple straight into the scene, not as a template to be copied. GoldenApple
 * makes the whole fruit, calls Half twice for the pieces it splits into and Flash for its glow,
 * then stores them all in the ComboObject it returns, which is the one place they are reached
 * from. Pieces, sounds and glow are children of the apple. KillZone is built separately and shares
 * no reference with an apple.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A golden apple with its two halves, and the kill zone that breaks the combo of an apple that falls in whole.</summary>
public static class GoldenAppleTemplates
{
    public const float AppleRadius = 0.4f;
    public const float AppleMass = 1f;
    /// <summary>Apples fall gently, so there is time to shoot them.</summary>
    public const float AppleGravityScale = 0.6f;
    /// <summary>
    /// Two halves together weigh as much as the whole apple.
    /// </summary>
    public const float HalfMass = 0.5f;
    public const float HalfGravityScale = 2f;
    public const int SortingOrder = 20;

    public static ComboObject GoldenApple(GameRuntime runtime, string name, Vector2 at, Transform? parent = null)
    {
        GameObject apple = runtime.CreateObject(name, parent);
        apple.Transform.Position = new Vector3(at, 0f);
        CircleCollider collider = apple.AddComponent<CircleCollider>();
        collider.Radius = AppleRadius;
        Body body = apple.AddComponent<Body>();
        body.Mass = AppleMass;
        body.GravityScale = AppleGravityScale;
        SpriteRenderer sprite = apple.AddComponent<SpriteRenderer>();
        sprite.Sprite = CrystalArt.GoldenApple;
        // The picture is 1.04 units across while the collider is 0.8, so it reaches 0.12 past the
        // solid edge on each side.
        sprite.Size = new Vector2(AppleRadius * 2.6f);
        sprite.SortingOrder = SortingOrder;

        ComboObject combo = apple.AddComponent<ComboObject>();
        combo.col = collider;
        combo.sprite = sprite;
        combo.appleSplits = [Half(runtime, apple.Transform, "HalfLeft", flip: false), Half(runtime, apple.Transform, "HalfRight", flip: true)];
        combo.appleSlashSFX = HeroBuilder.Sound(runtime, apple.Transform, "AppleSlash", SoundIds.AppleSlash);
        combo.groundSFX = HeroBuilder.Sound(runtime, apple.Transform, "AppleGround", SoundIds.AppleLand);
        combo.glowParticle = Flash(runtime, apple.Transform);
        // Looked up once, at build time: with no main camera in the scene yet, or no animator on
        // it, this stays null.
        combo.camAnim = runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Engine.Animation.Animator>();
        return combo;
    }

    /// <summary>An area below apples: one that falls in whole is gone and the hero's combo starts over.</summary>
    public static GameObject KillZone(GameRuntime runtime, string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        GameObject zone = runtime.CreateObject(name, parent);
        zone.Transform.Position = new Vector3(center, 0f);
        zone.Tag = Tags.ObjctKiller;
        zone.Layer = Layers.Triggers;
        return zone.WithBox(size, trigger: true);
    }

    private static GameObject Half(GameRuntime runtime, Transform apple, string name, bool flip)
    {
        GameObject half = runtime.CreateObject(name, apple);
        // Half a radius to either side: the left piece stands at x = -0.2, the flipped one at 0.2.
        half.Transform.LocalPosition = new Vector3(flip ? AppleRadius * 0.5f : -AppleRadius * 0.5f, 0f, 0f);
        half.Layer = Layers.Effects;
        // Switched off before it gets a body, so it neither shows nor falls while the apple is
        // whole.
        half.SetActive(false);
        SpriteRenderer sprite = half.AddComponent<SpriteRenderer>();
        sprite.Sprite = CrystalArt.AppleHalf;
        sprite.Size = new Vector2(AppleRadius * 1.3f, AppleRadius * 2.6f);
        sprite.FlipX = flip;
        sprite.SortingOrder = SortingOrder;
        // Radius 0.2 at offsets of 0.2 makes the two circles just touch in the middle, so the
        // halves do not start inside each other.
        half.WithCircle(AppleRadius * 0.5f);
        Body body = half.AddComponent<Body>();
        body.Mass = HalfMass;
        body.GravityScale = HalfGravityScale;
        return half;
    }

    private static ParticleSystem Flash(GameRuntime runtime, Transform apple)
    {
        GameObject holder = runtime.CreateObject("GlowParticle", apple);
        // With onEnable false the burst does not fire as the apple appears; it waits to be played
        // through glowParticle.
        return CrystalParticles.Burst(holder, CrystalArt.GoldenGlow, count: 16, lifetime: new FloatRange(0.3f, 0.6f), speed: new FloatRange(1.5f, 5f),
            size: new FloatRange(0.15f, 0.4f), CrystalArt.Gold, SortingOrder + 1, onEnable: false);
    }
}
