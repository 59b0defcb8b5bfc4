using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A spirit released by a pickup or a target: it shoots out, slows to a creep, then chases the hero;
/// touching the hero gives an arrow (the hero's contact does that) and it fades. A golden spirit
/// waits still, counts one step of the apple combo when touched and vanishes at once.
/// </summary>
public sealed class SpiritScript : Behaviour, IPooledObjects
{
    /// <summary>Scaled seconds of drifting before the chase, with the collider off.</summary>
    public const float DriftSeconds = 0.7f;
    /// <summary>Units per second.</summary>
    public const float SpawnDriftSpeed = 25f;
    /// <summary>Units per second lost per second while drifting.</summary>
    public const float DriftDeceleration = 140f;
    public const float CreepBelow = 2f;
    public const float CreepSpeed = 1.3f;
    public const float GoldenChaseSpeed = 35f;
    public const float GoldenRandomSpeed = 20f;
    public const int MinChaseSpeed = 25;
    public const int MaxChaseSpeed = 39;
    /// <summary>Scaled seconds a collected spirit keeps fading before it returns to the pool.</summary>
    public const float FadeSeconds = 1f;

    public bool isChasingPlayer;
    public Transform? playerTransform;
    public float moveMultiplyer;
    public Collider? col;
    public TrailRenderer? trailRend;
    public ParticleSystem? partSystem;
    public float randomSpeed;
    public bool isGoldenSpirit;
    public PlayerScript? s_playerscript;

    protected override void Awake()
    {
        randomSpeed = isGoldenSpirit ? GoldenRandomSpeed : Runtime.Random.IntInclusive(MinChaseSpeed, MaxChaseSpeed);
        playerTransform = Runtime.Scene.FindObjectOfType<PlayerScript>()?.Transform;
    }

    public void OnObjectSpawn()
    {
        isChasingPlayer = false;
        StartRoutine(nameof(SpiritTimer));
        if (!isGoldenSpirit)
        {
            if (col != null) col.Enabled = false;
            if (trailRend != null)
            {
                trailRend.Enabled = true;
                trailRend.Clear();
            }
        }
        moveMultiplyer = SpawnDriftSpeed;
    }

    public IEnumerator<Wait> SpiritTimer()
    {
        yield return Wait.Seconds(DriftSeconds);
        isChasingPlayer = true;
        if (!isGoldenSpirit && col != null) col.Enabled = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isChasingPlayer)
        {
            if (playerTransform == null) return;
            float speed = isGoldenSpirit ? GoldenChaseSpeed : randomSpeed;
            Transform.Position = Approach.MoveTowards(Transform.Position, playerTransform.Position, dt * speed);
        }
        else if (!isGoldenSpirit)
        {
            Transform.Position += Transform.Right * (dt * moveMultiplyer);
            moveMultiplyer -= DriftDeceleration * dt;
            if (moveMultiplyer < CreepBelow) moveMultiplyer = CreepSpeed;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (isGoldenSpirit)
        {
            SplitPlayer();
            GameObject.SetActive(false);
        }
        else StartRoutine(nameof(DelayDeactivate));
    }

    public IEnumerator<Wait> DelayDeactivate()
    {
        if (col != null) col.Enabled = false;
        if (trailRend != null) trailRend.Enabled = false;
        partSystem?.Stop();
        yield return Wait.Seconds(FadeSeconds);
        GameObject.SetActive(false);
    }

    /// <summary>One step of the hero's apple combo, unless it is full.</summary>
    public void SplitPlayer()
    {
        s_playerscript = Runtime.Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerScript>();
        if (s_playerscript == null || s_playerscript.appleCombos == PlayerScript.ApplesPerSplit) return;
        s_playerscript.appleCombos += 1;
        s_playerscript.SplitArrows();
    }
}
