/*
 * Runs one of two behaviours, chosen by isCloudPart. A whole cloud answers a collision with an
 * animation and particles, then ignores further landings until ResetAnimation clears its flag. A
 * cloud part answers a trigger instead: OnTriggerEnter sets a lower target, Update moves towards
 * it each frame, and MoveTimer later switches Update to the starting position.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A cloud that bounces when the hero lands on it, or (as a cloud part) a piece that sinks under the hero once and floats back.</summary>
public sealed class CloudScript : Behaviour
{
    public const string PlayerImpactTrigger = "playerImpact";
    public const float BounceLockOutSeconds = 2f;
    /// <summary>Units a cloud part sinks below where the hero found it.</summary>
    public const float SinkDepth = 0.5f;
    public const float SinkSpeed = 6f;
    public const float RiseDelaySeconds = 0.2f;
    public const float RiseSpeed = 2f;

    public Animator? anim;
    public bool hasPayedAnimation;
    public bool isCloudPart;
    public Vector3 startingPosition;
    public Vector3 downPosition;
    public bool hasTriggerdCloudPart;
    public bool isMovingUp;
    public ParticleSystem? cloudParticle;

    protected override void Start()
    {
        anim = GameObject.GetComponent<Animator>();
        startingPosition = Transform.Position;
        // Update moves a part from the first frame, so the target must equal the resting place
        // until the hero arrives; left at zero, it would pull the part towards the world origin.
        downPosition = Transform.Position;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Player) || isCloudPart || hasPayedAnimation) return;
        hasPayedAnimation = true;
        anim?.SetTrigger(PlayerImpactTrigger);
        cloudParticle?.Play();
        StartRoutine(nameof(ResetAnimation), ResetAnimation());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || !isCloudPart || hasTriggerdCloudPart) return;
        // Nothing in this class clears this flag or isMovingUp, so a part sinks once and then
        // stays at its starting position.
        hasTriggerdCloudPart = true;
        downPosition = Transform.Position - new Vector3(0f, SinkDepth, 0f);
        StartRoutine(nameof(MoveTimer), MoveTimer());
    }

    protected override void Update()
    {
        if (!isCloudPart) return;
        Transform.Position = isMovingUp
            ? Approach.MoveTowards(Transform.Position, startingPosition, RiseSpeed * Time.DeltaTime)
            : Approach.MoveTowards(Transform.Position, downPosition, SinkSpeed * Time.DeltaTime);
    }

    private IEnumerator<Wait> ResetAnimation()
    {
        yield return Wait.Seconds(BounceLockOutSeconds);
        hasPayedAnimation = false;
    }

    private IEnumerator<Wait> MoveTimer()
    {
        // Counted from the touch: sinking 0.5 units at 6 per second takes about 0.08 seconds, so
        // the part rests at the bottom before rising for about 0.25.
        yield return Wait.Seconds(RiseDelaySeconds);
        isMovingUp = true;
    }
}
