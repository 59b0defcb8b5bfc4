using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A golden apple: an arrow splits it in two, flies on as a fresh arrow and counts one step of the
/// hero's apple combo; an apple that falls into a kill zone whole breaks the combo.
/// </summary>
public sealed class ComboObject : Behaviour
{
    /// <summary>Scaled seconds from the arrow's hit until the apple is gone.</summary>
    public const float RemoveAfterHitSeconds = 2f;
    /// <summary>Newton-seconds of the first half; the second flies mirrored.</summary>
    public static readonly Vector2 HalfImpulse = new(8f, 16f);
    public const float HalfSpin = 10f;

    public bool hasBeenHit;
    public Collider? col;
    public PlayerScript? s_playerScript;
    public SpriteRenderer? sprite;
    /// <summary>The two halves, each with a body; inactive until the apple is split.</summary>
    public List<GameObject> appleSplits = new();
    public AudioSource? appleSlashSFX;
    public AudioSource? groundSFX;
    public ParticleSystem? glowParticle;
    public ObjectPooler? objectPooler;
    public Animator? camAnim;

    protected override void Start()
    {
        objectPooler = ObjectPooler.Instance(Runtime);
        s_playerScript = Runtime.Scene.FindWithTag(Tags.Player)?.GetComponent<PlayerScript>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Transform other = collision.Transform;
        if (other.CompareTag(Tags.Ground) && groundSFX != null && !groundSFX.IsPlaying) groundSFX.Play();
        if (!other.CompareTag(Tags.SpiritArrow)) return;
        StartRoutine(nameof(SelfDestroy));
        if (hasBeenHit) return;

        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        other.GameObject.SetActive(false);
        objectPooler?.SpawnFromPool(PoolKeys.SpiritArrow, other.Position, other.Rotation);
        appleSlashSFX?.Play();
        glowParticle?.Play();
        if (col != null) col.Enabled = false;
        hasBeenHit = true;
        if (sprite != null) sprite.Enabled = false;

        Split(0, HalfImpulse, HalfSpin);
        Split(1, HalfImpulse with { X = -HalfImpulse.X }, -HalfSpin);
        s_playerScript?.CollectGoldenApple();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.ObjctKiller) || hasBeenHit) return;
        if (s_playerScript != null)
        {
            s_playerScript.splitCount = 0;
            s_playerScript.appleCombos = 0;
            s_playerScript.SplitArrows();
        }
        Destroy(GameObject);
    }

    public IEnumerator<Wait> SelfDestroy()
    {
        yield return Wait.Seconds(RemoveAfterHitSeconds);
        Destroy(GameObject);
    }

    private void Split(int index, Vector2 impulse, float spin)
    {
        if (index >= appleSplits.Count || appleSplits[index] is not { } half || !half) return;
        half.SetActive(true);
        if (half.GetComponent<Body>() is not { } body) return;
        body.AddImpulse(impulse);
        body.AddAngularImpulse(spin);
    }
}
