using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>One part of the pillar figure: breaks to an arrow once the figure is pink, breaks the whole figure when the hero touches it, and shakes the camera when it lands after its first half second.</summary>
public sealed class PillarPart : Behaviour
{
    /// <summary>Scaled seconds after the first frame during which landings do not shake the camera.</summary>
    public const float ShakeSafeSeconds = 0.5f;

    public PillarGuyScript? s_pillarGuyScript;
    public bool isShakeSafe;
    public bool isHead;
    public GameObject? brokenParts;

    /// <summary>Set by the first break: an arrow and the hero in the same step leave one broken copy, not two.</summary>
    [NonSerialized] private bool isBroken;

    protected override void Awake() => isShakeSafe = true;

    protected override void Start()
    {
        StartRoutine(nameof(ShakeSafeTimer));
        s_pillarGuyScript = Transform.Parent?.GetComponentInParent<PillarGuyScript>();
    }

    public IEnumerator<Wait> ShakeSafeTimer()
    {
        yield return Wait.Seconds(ShakeSafeSeconds);
        isShakeSafe = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        if (other.CompareTag(Tags.SpiritArrow) && !isHead && s_pillarGuyScript != null && s_pillarGuyScript.isPink) DestroySelfFunction();
        if (other.CompareTag(Tags.Player) && !isHead) s_pillarGuyScript?.DestroyAllParts();
        if ((other.CompareTag(Tags.Shard) || other.CompareTag(Tags.Ground)) && !isShakeSafe) HitReactions.ShakeCamera(Runtime);
    }

    public void DestroySelfFunction()
    {
        if (isBroken) return;
        isBroken = true;
        if (brokenParts != null) Runtime.Instantiate(brokenParts, Transform.Position, System.Numerics.Quaternion.Identity);
        HitReactions.ShakeCamera(Runtime);
        Destroy(GameObject);
    }
}
