using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// What the hero touches, by the other object's tag: bird areas and cloud jumpers, enemies, bombs and
/// shards (five arrows, unless invulnerable), springs, spirits, zoom areas and water; a dash into a
/// wall ends in a bonk.
/// </summary>
public sealed partial class PlayerScript
{
    /// <summary>Arrows one hit costs.</summary>
    public const int HitCost = 5;
    /// <summary>Units around the hero within which a bomb or a shard breaks every shard.</summary>
    public const float ShardSweepRadius = 5f;
    /// <summary>Where a "Spring" area puts the hero, from the spring.</summary>
    public static readonly Vector3 SpringPlacement = new(-0.7f, 1f, 0f);
    public const string DamageText = "-5";
    /// <summary>World units before the floating text's own scale.</summary>
    public const float DamageTextFontSize = 9.5f;
    public static readonly Color DamageTextColor = new(1f, 0f, 0f, 1f);

    [NonSerialized] private readonly ShardSweep shardSweep = new();

    protected override void OnTriggerEnter(Collider other)
    {
        GameObject area = other.GameObject;
        string tag = area.Tag;
        if (tag == Tags.UsingFlappyControlls)
        {
            isUsingFlappyControlls = !isUsingFlappyControlls;
            flappyCeiling = other.Bounds.Max.Y;
            flappyAnim?.SetBool(AnimatorParameters.BirdIsPresent, isUsingFlappyControlls);
            if (rb != null) rb.GravityScale = GroundedGravityScale;
        }
        if (tag == Tags.CloudJumper && isUsingFlappyControlls)
        {
            if (arrowIsDrawn) ReleaseArrow();
            Jump();
        }
        if (tag == Tags.Enemy)
        {
            EndSplit(keepCombo: true);
            if (arrowIsDrawn) ReleaseArrow();
            glasSfx?.Play();
            if (has_I_Frames) return;
            ContactHit();
        }
        if (tag == Tags.Bomb)
        {
            ShatterAround();
            if (has_I_Frames) return;
            ContactHit();
        }
        if (tag == Tags.Spring)
        {
            SpringJump();
            Transform.Position = area.Transform.Position + SpringPlacement;
            return;
        }
        if (tag == Tags.Spirit || tag == Tags.AppleSpirit)
        {
            if (!arrowIsDrawn) riggedAnimator?.SetTrigger(AnimatorParameters.Pickup);
            arrowCount += 1;
            UpdateArrowCount();
            SpiritSfx?.Play();
            arrowCountAnim?.SetTrigger(AnimatorParameters.SpiritUpdate);
        }
        else if (tag == Tags.ZoomTrigger)
        {
            if (area.GetComponent<ZoomTrigger>() is { } zoom) s_cameraFollow?.SetZoomValue(zoom.zoomValue);
        }
        if (tag == Tags.Water) SetInWater(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Tags.Water) SetInWater(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        string tag = collision.GameObject.Tag;
        if (isDashing && (tag == Tags.Ground || tag == Tags.Reflective || tag == Tags.GrowingVine))
        {
            camAnim?.SetTrigger(AnimatorParameters.Shake1);
            isDashing = false;
            xMove = 1f;
            if (rb != null)
            {
                rb.GravityScale = GroundedGravityScale;
                rb.Velocity = Vector2.Zero;
            }
            StartRoutine(nameof(Bonking));
            isBonking = true;
        }
        if (tag == Tags.Shard)
        {
            ShatterAround();
            if (!has_I_Frames) ContactHit();
        }
    }

    /// <summary>Five arrows for touching an enemy, a bomb or a shard: the run stops dead and restarts, and the hero is invulnerable for a while.</summary>
    private void ContactHit()
    {
        arrowCountAnim?.SetTrigger(AnimatorParameters.SpiritUpdate);
        xMove = 0f;
        TakeHit();
        if (rb != null) rb.Velocity = Vector2.Zero;
    }

    /// <summary>A bomb or a shard against the hero: glass, a forced release, and every shard within reach broken.</summary>
    private void ShatterAround()
    {
        EndSplit(keepCombo: true);
        Vector3 position = Transform.Position;
        objectPooler?.SpawnFromPool(PoolKeys.ShardEffect, position, Quaternion.Identity);
        if (arrowIsDrawn) ReleaseArrow();
        glasSfx?.Play();
        shardSweep.Break(Runtime.Physics, position, ShardSweepRadius, shardsLayerMask);
    }

    private void SetInWater(bool inWater)
    {
        isInWater = inWater;
        if (s_animationFunctions != null) s_animationFunctions.isInWater = inWater;
    }

    /// <summary>The red "-5" floating up from the hero.</summary>
    private void ShowDamageText()
    {
        GameObject? shown = objectPooler?.SpawnFromPool(PoolKeys.TextDisplay, Transform.Position, Quaternion.Identity);
        if (shown?.GetComponentInChildren<WorldText>() is not { } text) return;
        text.Text = DamageText;
        text.Color = DamageTextColor;
        text.FontSize = DamageTextFontSize;
    }
}
