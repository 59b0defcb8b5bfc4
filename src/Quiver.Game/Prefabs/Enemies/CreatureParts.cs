using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>The pieces creature templates are made of: drawn parts, broken pieces that tumble on the ground, hurt areas and sound sources. Sizes and positions in units.</summary>
public static class CreatureParts
{
    /// <summary>Kilograms of one broken piece.</summary>
    public const float PieceMass = 1f;
    /// <summary>Pieces stop spinning over a second or two instead of whirling until they vanish.</summary>
    public const float PieceAngularDamping = 3f;
    /// <summary>Share of a piece's picture its collider covers.</summary>
    private const float PieceColliderShare = 0.7f;
    private static readonly PhysicsMaterial PieceMaterial = new() { Friction = 0.6f, Bounciness = 0.25f };

    /// <summary>
    /// The copy a level places: the creature's template copied where the drawing put it (its turn included),
    /// named and parented as the placement says; the one-off template itself is removed at the end of the frame.
    /// </summary>
    public static GameObject Place(Placement placement, GameObject template, Vector2 at)
    {
        GameRuntime runtime = placement.Runtime;
        GameObject placed = runtime.Instantiate(template, new Vector3(at, placement.Depth), Engine.Mathematics.Rotation.AboutZ(placement.RotationDegrees), placement.Parent);
        placed.Name = placement.Name;
        runtime.Destroy(template);
        return placed;
    }

    /// <summary>A drawn part under the parent at the local position; pivot 0..1 from the left and bottom.</summary>
    public static GameObject Part(GameRuntime runtime, Transform parent, string name, string sprite, Vector2 size, Vector2 local, int order, Vector2? pivot = null, float depth = 0f)
    {
        GameObject part = runtime.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(local, depth);
        SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        if (pivot is { } p) renderer.Pivot = p;
        return part;
    }

    /// <summary>A broken piece: a picture with a small collider and its own body, on the debris layer.</summary>
    public static Body Piece(GameRuntime runtime, Transform parent, string sprite, Vector2 size, Vector2 local, float degrees = 0f, bool flip = false, int order = GroundOrder.Props + 2)
    {
        GameObject piece = Part(runtime, parent, "Piece", sprite, size, local, order);
        piece.Layer = Layers.Debris;
        piece.Transform.LocalRotation = Engine.Mathematics.Rotation.AboutZ(degrees);
        piece.GetComponent<SpriteRenderer>()!.FlipX = flip;
        BoxCollider box = piece.AddComponent<BoxCollider>();
        box.Size = size * PieceColliderShare;
        box.Material = PieceMaterial;
        Body body = piece.AddComponent<Body>();
        body.Mass = PieceMass;
        body.AngularDamping = PieceAngularDamping;
        return body;
    }

    /// <summary>A template root for broken pieces (or a blast), sounding <paramref name="sound"/> as it appears and removed after <paramref name="lifetimeSeconds"/>.</summary>
    public static GameObject BrokenRoot(GameRuntime runtime, string name, float lifetimeSeconds, string sound = SoundIds.CreatureBreak)
    {
        GameObject root = runtime.CreateTemplate(name);
        root.AddComponent<Debris>().lifetimeSeconds = lifetimeSeconds;
        Voice(root, sound, playOnAwake: true);
        return root;
    }

    /// <summary>Units a hurt area reaches past the solid shape, so the hero overlaps it before the solids hold it off.</summary>
    public const float HurtMargin = 0.1f;

    /// <summary>An area tagged "Enemy" a little larger than the creature's solid shape, through which the hero's trigger handling feels it; arrows pass it and strike the solid.</summary>
    public static GameObject HurtArea(GameRuntime runtime, Transform parent)
    {
        GameObject area = runtime.CreateObject("HurtArea", parent);
        area.Tag = Tags.Enemy;
        area.Layer = Layers.HurtArea;
        return area;
    }

    /// <summary>A sound source on the object itself: played as it appears, or by the clips through <see cref="Voiced"/>.</summary>
    public static AudioSource Voice(GameObject owner, string clip, bool playOnAwake = false, bool loop = false)
    {
        AudioSource source = owner.AddComponent<AudioSource>();
        source.Clip = new AudioClip(clip);
        source.PlayOnAwake = playOnAwake;
        source.Loop = loop;
        return source;
    }

    /// <summary>A steady stream of embers from a small circle (radius in units) on a child of <paramref name="owner"/>, fading as they fly.</summary>
    public static ParticleSystem Embers(GameObject owner, string name, float perSecond, FloatRange lifetime, FloatRange speed, FloatRange size, float radius, int order)
    {
        ParticleSystem embers = owner.Runtime.CreateObject(name, owner.Transform).AddComponent<ParticleSystem>();
        embers.EmissionRate = perSecond;
        embers.StartLifetime = lifetime;
        embers.StartSpeed = speed;
        embers.StartSize = size;
        embers.AlphaOverLifetime = new LinearRamp(1f, 0f);
        embers.Shape = ParticleShape.Circle;
        embers.ShapeRadius = radius;
        embers.Sprite = EnemyArt.Ember;
        embers.SortingOrder = order;
        return embers;
    }

    /// <summary>A sound the object's clips play by calling <see cref="CreatureVoice.PlayVoice"/>.</summary>
    public static void Voiced(GameObject owner, string clip) => owner.AddComponent<CreatureVoice>().voice = Voice(owner, clip);
}
