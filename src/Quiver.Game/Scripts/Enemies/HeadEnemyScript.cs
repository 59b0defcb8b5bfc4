using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>
/// A flying head that wakes when the hero enters its zone, hunts the hero for <see cref="HuntSeconds"/> and
/// vanishes; touching the hero or an arrow breaks it into pieces.
/// </summary>
public sealed class HeadEnemyScript : Behaviour
{
    public const float WakeSeconds = 0.7f;
    public const float HuntSeconds = 8f;
    /// <summary>Units per scaled second.</summary>
    public const float HuntSpeed = 4.4f;
    /// <summary>The head aims this far below the hero's position, units.</summary>
    public const float AimBelow = 0.7f;
    public const string ActivatedTrigger = "activated";
    /// <summary>The broken head appears this far above the head, units.</summary>
    public static readonly Vector3 PartsOffset = new(0f, 0.4f, 0f);

    public bool isHuntingPlayer;
    public Animator? anim;
    public Transform? target;
    public GameObject? partsObject;
    public Body? rb;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Body>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        StartRoutine(nameof(ActivateEnemy));
        target = other.Transform;
        anim?.SetTrigger(ActivatedTrigger);
    }

    public IEnumerator<Wait> ActivateEnemy()
    {
        yield return Wait.Seconds(WakeSeconds);
        isHuntingPlayer = true;
        StartRoutine(nameof(TimerOfDeath));
    }

    public IEnumerator<Wait> TimerOfDeath()
    {
        yield return Wait.Seconds(HuntSeconds);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (!isHuntingPlayer || target == null) return;
        Vector3 aim = target.Position - new Vector3(0f, AimBelow, 0f);
        Transform.Position = Approach.MoveTowards(Transform.Position, aim, HuntSpeed * Time.DeltaTime);
        if (target.Position.X > Transform.Position.X)
        {
            Vector3 scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = -1f };
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        if (!other.CompareTag(Tags.Player) && !other.CompareTag(Tags.SpiritArrow)) return;
        GameObject.SetActive(false);
        if (partsObject != null) Runtime.Instantiate(partsObject, Transform.Position + PartsOffset, Quaternion.Identity);
        HitReactions.ShakeCamera(Runtime);
        HitReactions.Freeze(Runtime);
    }
}
