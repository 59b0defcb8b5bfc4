using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// A spirit arrow, full or small: flies under physics pointing along its velocity and reacts to what it
/// hits by tag — sticks in ground, targets, vines and bridges, rides on props and moving bodies,
/// shatters the shards around the point of impact, breaks on reflective surfaces and vanishes in
/// enemies, acorns and the arrow killers. Back to the pool 10 scaled seconds after the shot at the latest.
/// </summary>
public sealed class ArrowScript : Behaviour, IPooledObjects
{
    /// <summary>Scaled seconds an arrow lives after the shot.</summary>
    public const float LifetimeSeconds = 10f;
    public const float QuickDeactivateSeconds = 0.3f;
    public const float DefaultDestroyRadius = 1.7f;
    public const string ShakeTrigger = "ArrowShake";

    public Body? rb;
    public Animator? anim;
    public Collider? col;
    public Collider? triggerColider;
    public LayerMask shardLayer;
    /// <summary>Units around the point of impact within which shards break.</summary>
    public float destroyRadius = DefaultDestroyRadius;
    public AudioSource? arrowHitSfx;
    /// <summary>Degrees.</summary>
    public float angle;
    public bool isStatic;
    public AudioSource? glassSfx;
    public AudioSource? glassSfx2;
    public TrailRenderer? trailRend;
    public ObjectPooler? objectPooler;
    public GameManager? s_gameManager;
    public ParticleSystem? particle;
    public Transform? gfxParentPos;
    public Transform? worldParent;

    [NonSerialized] private readonly ShardSweep shardSweep = new();

    public void OnObjectSpawn()
    {
        trailRend?.Clear();
        isStatic = false;
        if (rb != null) rb.IsKinematic = false;
        if (col != null) col.Enabled = true;
        angle = 0f;
        if (triggerColider != null) triggerColider.Enabled = false;
        // Local: the shake leaves the graphics turned on their own pivot, never against the flight.
        if (gfxParentPos != null) gfxParentPos.LocalRotation = Quaternion.Identity;
        if (rb != null) rb.Velocity = Vector2.Zero;
        StopRoutine(nameof(DeactivateTimer));
        StartRoutine(nameof(DeactivateTimer));
        Transform.SetParent(worldParent, keepWorldPose: true);
    }

    /// <summary>For the arrow's animation events.</summary>
    public void PlayParticle() => particle?.Play();

    /// <summary>For the arrow's animation events.</summary>
    public void DeactivateDirectly() => StartRoutine(nameof(DeactivateTimer2));

    public IEnumerator<Wait> DeactivateTimer()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }

    public IEnumerator<Wait> DeactivateTimer2()
    {
        yield return Wait.Seconds(QuickDeactivateSeconds);
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        arrowHitSfx = SoundNamed(ObjectNames.PlayerArrowHit);
        glassSfx = SoundNamed(ObjectNames.GlassBreak);
        glassSfx2 = SoundNamed(ObjectNames.GlassBreak2);
        s_gameManager = Runtime.Scene.Find(ObjectNames.GameManager)?.GetComponent<GameManager>();
        objectPooler = ObjectPooler.Instance(Runtime);
        worldParent = Runtime.Scene.Find(ObjectNames.WorldTransform)?.Transform;
    }

    protected override void Update()
    {
        if (isStatic || rb == null) return;
        Vector2 velocity = rb.Velocity;
        angle = MathF.Atan2(velocity.Y, velocity.X) * Rotation.RadiansToDegrees;
        Transform.Rotation = Rotation.AboutZ(angle);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        switch (other.Tag)
        {
            case Tags.Ground:
            case Tags.Bullseye:
            case Tags.GrowingVine:
            case Tags.RopeBridge:
                // Only an arrow in the ground keeps a trigger, so the arrow killers still find it.
                if (other.Tag == Tags.Ground && triggerColider != null) triggerColider.Enabled = true;
                Stick();
                if (other.Tag == Tags.RopeBridge) Transform.SetParent(collision.Transform, keepWorldPose: true);
                break;
            case Tags.Shard:
                Shatter();
                break;
            case Tags.Prop:
            case Tags.ParentRb:
                Stick();
                Transform.SetParent(other.Transform, keepWorldPose: true);
                break;
            case Tags.Switch:
                Stick();
                if (other.GetComponent<SwitchScript>()?.handleTransform is { } handle) Transform.SetParent(handle, keepWorldPose: true);
                break;
            case Tags.Reflective:
                objectPooler?.SpawnFromPool(PoolKeys.BrokenSpirit, Transform.Position, Transform.Rotation);
                objectPooler?.SpawnFromPool(PoolKeys.ArrowReflectParticle, Transform.Position, Transform.Rotation);
                GameObject.SetActive(false);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.GameObject.Tag)
        {
            case Tags.ArrowKiller:
            case Tags.Acorn:
                GameObject.SetActive(false);
                break;
            case Tags.Enemy:
                GameObject.SetActive(false);
                s_gameManager?.EffectFreeze();
                SpawnImpact(Transform.Position);
                glassSfx?.Play();
                break;
        }
    }

    private void Stick()
    {
        anim?.SetTrigger(ShakeTrigger);
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        isStatic = true;
        if (col != null) col.Enabled = false;
        if (rb != null) rb.IsKinematic = true;
        arrowHitSfx?.Play();
    }

    /// <summary>A hit-stop, glass, and every shard within <see cref="destroyRadius"/> broken: one call per crystal involved, with all the shards.</summary>
    private void Shatter()
    {
        Vector3 impact = Transform.Position;
        s_gameManager?.EffectFreeze();
        SpawnImpact(impact);
        GameObject.SetActive(false);
        (Runtime.Random.IntInclusive(0, 1) == 1 ? glassSfx : glassSfx2)?.Play();

        shardSweep.Break(Runtime.Physics, impact, destroyRadius, shardLayer);
    }

    private void SpawnImpact(Vector3 position)
    {
        objectPooler?.SpawnFromPool(PoolKeys.ShardEffect, position, Quaternion.Identity);
        objectPooler?.SpawnFromPool(PoolKeys.ArrowImpactUI, position, Quaternion.Identity);
    }

    private AudioSource? SoundNamed(string name) => Runtime.Scene.Find(name)?.GetComponent<AudioSource>();
}
