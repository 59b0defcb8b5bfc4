using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>One of two ground segments that leapfrog: each time the hero enters this one, the other jumps <see cref="LeapDistance"/> ahead, its collider off for an instant.</summary>
public sealed class RepetingGroundBoss : Behaviour
{
    /// <summary>Units: the two segments' combined length, so the jump keeps the ground seamless.</summary>
    public const float LeapDistance = 143.06f;
    /// <summary>Scaled seconds the moved segment's collider stays off.</summary>
    public const float ColliderOffSeconds = 0.1f;

    public GameObject? buddyPlane;
    public bool safetyForFirstEnter;
    public CapsuleCollider? col;

    protected override void Start() => col = GetComponentInChildren<CapsuleCollider>(includeInactive: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (safetyForFirstEnter)
        {
            safetyForFirstEnter = false;
            return;
        }
        if (buddyPlane == null) return;
        if (Buddy?.col is { } buddyCollider) buddyCollider.Enabled = false;
        buddyPlane.Transform.Position += new Vector3(LeapDistance, 0f, 0f);
        StartRoutine(nameof(ActivateCollider));
    }

    public IEnumerator<Wait> ActivateCollider()
    {
        yield return Wait.Seconds(ColliderOffSeconds);
        if (Buddy?.col is { } buddyCollider) buddyCollider.Enabled = true;
    }

    private RepetingGroundBoss? Buddy => buddyPlane?.GetComponent<RepetingGroundBoss>();
}
