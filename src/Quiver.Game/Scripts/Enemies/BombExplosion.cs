using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>
/// A bomb's blast: shakes the camera, breaks every crystal shard within <see cref="ShardRadius"/> at once, and
/// opens its trigger area for <see cref="BlastSeconds"/> from the end of its first frame, so walkers and the
/// hero inside it react through their own trigger handling.
/// </summary>
public sealed class BombExplosion : Behaviour
{
    public const float ShardRadius = 6f;
    /// <summary>Scaled seconds the blast area stays live.</summary>
    public const float BlastSeconds = 0.05f;

    public Collider? collider;
    public LayerMask shardsLayerMask;
    public Animator? camAnim;

    [NonSerialized] private readonly List<Collider> sweepHits = new();
    [NonSerialized] private readonly List<Shard> hitShards = new();
    [NonSerialized] private readonly List<Crystal> hitCrystals = new();

    protected override void Start()
    {
        if (collider != null) collider.Enabled = false;
        camAnim = HitReactions.CameraAnimator(Runtime);
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        StartRoutine(nameof(DeactivateCol));
        BreakShards();
    }

    public IEnumerator<Wait> DeactivateCol()
    {
        yield return Wait.EndOfFrame;
        if (collider != null) collider.Enabled = true;
        yield return Wait.Seconds(BlastSeconds);
        if (collider != null) collider.Enabled = false;
    }

    private void BreakShards()
    {
        Vector3 center = Transform.Position;
        hitShards.Clear();
        hitCrystals.Clear();
        Runtime.Physics.OverlapCircleAll(new Vector2(center.X, center.Y), ShardRadius, shardsLayerMask, sweepHits);
        foreach (Collider hit in sweepHits)
        {
            Shard? shard = hit.GetComponent<Shard>();
            if (shard == null || hitShards.Contains(shard)) continue;
            hitShards.Add(shard);
            shard.SpiritArrowPosition(center);
            Crystal? crystal = shard.GetComponentInParent<Crystal>();
            if (crystal != null && !hitCrystals.Contains(crystal)) hitCrystals.Add(crystal);
        }
        sweepHits.Clear();
        if (hitShards.Count == 0) return;
        Shard[] broken = hitShards.ToArray();
        foreach (Crystal crystal in hitCrystals) crystal.DestroyShards(broken, true);
    }
}
