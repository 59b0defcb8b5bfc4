using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>
/// The common ground enemy, a shield walker or a bomb thrower. It decides every <see cref="calculationInterval"/>
/// real seconds, so it keeps watching the hero through slow motion and freezes; it dies at the first solid
/// contact with an arrow, the hero or a bomb, or inside a bomb's blast, leaving a broken walker behind.
/// </summary>
public sealed class WalkerEnemyScript : Behaviour
{
    public const float DefaultCalculationInterval = 0.2f;
    /// <summary>Units within which a bomb thrower throws.</summary>
    public const float BombRange = 43f;
    /// <summary>Units within which a drawn bow makes a shield walker raise its shield.</summary>
    public const float DrawnBowRange = 50f;
    /// <summary>Units within which the shield goes up whatever the hero does.</summary>
    public const float CloseRange = 10f;
    /// <summary>Scaled seconds between two throws.</summary>
    public const float ThrowSeconds = 2.5f;
    /// <summary>Scaled seconds from the decision to the shield clip.</summary>
    public const float ShieldDelaySeconds = 0.1f;
    public const float ThrowLift = 4f;
    public const float ThrowSpin = 4f;
    public const string ThrowBombTrigger = "ThrowBomb";
    public const string ShieldUpTrigger = "ShieldUp";
    public const string ArrowHitShieldTrigger = "ArrowHitShield";
    /// <summary>Where a thrown bomb appears, from the walker: up and to its left, where bombs always go.</summary>
    public static readonly Vector3 ThrowOffset = new(-3f, 4f, 0f);

    public PlayerScript? s_playerscript;
    public Animator? anim;
    public GameObject? bomb;
    public bool isShielding;
    /// <summary>Real seconds.</summary>
    public float calculationInterval = DefaultCalculationInterval;
    /// <summary>Real seconds.</summary>
    public float timeSinceLastCalculation;
    public bool isStupidAndBackfacing;
    public GameObject? deadWalker;
    public Transform? shieldHand;
    public bool isDead;
    public bool isBombThrower;
    public bool isThrowingBomb;
    public float throwingForce;

    protected override void Update()
    {
        if (isStupidAndBackfacing) return;
        timeSinceLastCalculation += Time.UnscaledDeltaTime;
        if (timeSinceLastCalculation < calculationInterval) return;
        if (s_playerscript == null) return;

        Vector3 offset = s_playerscript.Transform.Position - Transform.Position;
        float distance = new Vector2(offset.X, offset.Y).Length();
        if (isBombThrower)
        {
            if (distance < BombRange && !isThrowingBomb)
            {
                isThrowingBomb = true;
                StartRoutine(nameof(ThorwBombCor));
            }
        }
        else if (s_playerscript.arrowIsDrawn && !isShielding && distance < DrawnBowRange)
        {
            StartRoutine(nameof(ShieldUp));
        }
        else if (distance < CloseRange)
        {
            StartRoutine(nameof(ShieldUp));
        }
        timeSinceLastCalculation = 0f;
    }

    public IEnumerator<Wait> ShieldUp()
    {
        isShielding = true;
        yield return Wait.Seconds(ShieldDelaySeconds);
        anim?.SetTrigger(ShieldUpTrigger);
    }

    public IEnumerator<Wait> ThorwBombCor()
    {
        anim?.SetTrigger(ThrowBombTrigger);
        yield return Wait.Seconds(ThrowSeconds);
        isThrowingBomb = false;
    }

    /// <summary>Called by the throw clip at the moment the arm lets go.</summary>
    public void ThrowBomb()
    {
        if (bomb == null) return;
        GameObject thrown = Runtime.Instantiate(bomb, Transform.Position + ThrowOffset, Quaternion.Identity);
        Body? body = thrown.GetComponent<Body>();
        if (body == null) return;
        body.AddImpulse(new Vector2(-throwingForce, ThrowLift));
        body.AddAngularImpulse(ThrowSpin);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        if (!other.CompareTag(Tags.SpiritArrow) && !other.CompareTag(Tags.Player) && !other.CompareTag(Tags.Bomb)) return;
        DropShield();
        BreakApart();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Bomb) || isDead) return;
        isDead = true;
        BreakApart();
    }

    /// <summary>The shield (and any arrows stuck in it) leaves the hand and goes out with the walker.</summary>
    private void DropShield()
    {
        if (shieldHand == null) return;
        for (int i = shieldHand.ChildCount - 1; i >= 0; i--)
        {
            Transform held = shieldHand.GetChild(i);
            held.SetParent(null);
            held.GameObject.SetActive(false);
        }
    }

    private void BreakApart()
    {
        if (deadWalker != null) Runtime.Instantiate(deadWalker, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
        HitReactions.ShakeCamera(Runtime);
        HitReactions.Freeze(Runtime);
        HitReactions.PlaySound(Runtime, ObjectNames.GlassBreak2);
    }
}
