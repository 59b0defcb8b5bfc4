using System.Numerics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// The scripted moves that take over the body for a moment: the air dash, the bonk that ends a dash
/// into a wall, the corner climb, the spring jump and the arrow dash.
/// </summary>
public sealed partial class PlayerScript
{
    /// <summary>Scaled seconds of each hang of the dash, before and after its burst.</summary>
    public const float DashHangSeconds = 0.15f;
    /// <summary>Physics steps of the dash's burst.</summary>
    public const int DashBurstSteps = 5;
    /// <summary>Run factor of the burst: eight times the run speed.</summary>
    public const float DashRunFactor = 8f;
    /// <summary>Scaled seconds after the dash before the dash state is fully gone.</summary>
    public const float DashTailSeconds = 0.1f;
    public const float BonkUpImpulse = 12f;
    /// <summary>Units per second backwards when the bonk starts.</summary>
    public const float BonkStartSpeed = -30f;
    /// <summary>Backwards speed, units per second, set on each physics step after the bonk starts; the hero sits from the third on.</summary>
    public static readonly float[] BonkSpeeds = [-27f, -24f, -21f, -18f, -15f, -12f, -12f, -9f, -9f, -6f, -6f];
    public const int BonkSitStep = 2;
    public const float BonkSlideSpeed = -3f;
    /// <summary>Scaled seconds of the last slow slide back.</summary>
    public const float BonkSlideSeconds = 0.7f;
    /// <summary>Scaled seconds the body is held kinematic at the corner before the pull up.</summary>
    public const float ClimbHoldSeconds = 0.15f;
    public const float ClimbUpImpulse = 13f;
    public const float ClimbBackImpulse = 2f;
    public const float ClimbSettleSeconds = 0.1f;
    public const float SpringImpulse = 29.5f;
    public const float ArrowDashWindUpSeconds = 0.25f;
    /// <summary>Units the arrow dash may travel before a wall stops it.</summary>
    public const float ArrowDashReach = 5f;
    public const float ArrowDashHangSeconds = 0.4f;

    /// <summary>A jump in the air: a hang, a burst of five physics steps at eight times the run, a second hang.</summary>
    public IEnumerator<Wait> Dash()
    {
        canDash = false;
        riggedAnimator?.SetTrigger(AnimatorParameters.DashTrigger);
        SetVelocity(Vector2.Zero);
        isDashing = true;
        lateDash = true;
        xMove = 0f;
        SetGravityScale(0f);
        dashSfx?.Play();
        yield return Wait.Seconds(DashHangSeconds);

        DashActive = true;
        objectPooler?.SpawnFromPool(PoolKeys.GhostTrail, Transform.Position, Quaternion.Identity);
        xMove = DashRunFactor;
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        speedLinesParticle?.Play();
        for (int i = 0; i < DashBurstSteps; i++) yield return Wait.FixedStep;

        xMove = 0f;
        DashActive = false;
        yield return Wait.Seconds(DashHangSeconds);

        xMove = 1f;
        isDashing = false;
        SetGravityScale(GroundedGravityScale);
        yield return Wait.Seconds(DashTailSeconds);
        lateDash = false;
    }

    /// <summary>Thrown back onto the seat by a dash into a wall; it lasts until <see cref="CancelBonking"/>.</summary>
    public IEnumerator<Wait> Bonking()
    {
        bonkSoundEffect?.Play();
        isBonking = true;
        riggedAnimator?.SetTrigger(AnimatorParameters.Bonk);
        anim_parent?.SetTrigger(AnimatorParameters.ParentBonk);
        rb?.AddImpulse(Flat(Transform.Up) * BonkUpImpulse);
        inputCanvas?.SetActive(false);
        SetHorizontalVelocity(BonkStartSpeed);
        for (int i = 0; i < BonkSpeeds.Length; i++)
        {
            yield return Wait.FixedStep;
            SetHorizontalVelocity(BonkSpeeds[i]);
            if (i == BonkSitStep) isSitting = true;
        }
        yield return Wait.FixedStep;
        SetHorizontalVelocity(BonkSlideSpeed);
        yield return Wait.Seconds(BonkSlideSeconds);
        SetHorizontalVelocity(0f);
    }

    /// <summary>Ends a bonk: the rig's bonk animation calls it when the hero gets up.</summary>
    public void CancelBonking()
    {
        inputCanvas?.SetActive(true);
        xMove = 0f;
        isBonking = false;
        isSitting = false;
    }

    /// <summary>A ledge corner pulls the hero up; called by <see cref="CornerScript"/>.</summary>
    public void Climb() => StartRoutine(nameof(ClimbCor));

    public IEnumerator<Wait> ClimbCor()
    {
        // Drawn, bonking or arrow-dashing, the hero stays where the corner put it.
        if (arrowIsDrawn || isBonking || isArrowDashing) yield break;
        riggedAnimator?.SetTrigger(AnimatorParameters.Climb);
        canDash = true;
        landingSfx?.Play();
        isClimbing = true;
        SetVelocity(Vector2.Zero);
        if (rb != null) rb.IsKinematic = true;
        inputCanvas?.SetActive(false);
        yield return Wait.Seconds(ClimbHoldSeconds);

        if (rb != null) rb.IsKinematic = false;
        Transform.SetParent(worldTransform, keepWorldPose: true);
        rb?.AddImpulse(Flat(Transform.Up) * ClimbUpImpulse - Flat(Transform.Right) * ClimbBackImpulse);
        yield return Wait.Seconds(ClimbSettleSeconds);

        isClimbing = false;
        inputCanvas?.SetActive(true);
    }

    /// <summary>Springboards and "Spring" areas throw the hero high; a dash in progress loses its state but not its routine.</summary>
    public void SpringJump()
    {
        bounceSfx?.Play();
        if (arrowIsDrawn) ReleaseArrow();
        isDashing = false;
        SetGravityScale(GroundedGravityScale);
        SetVerticalVelocity(0f);
        riggedAnimator?.SetTrigger(AnimatorParameters.ArrowJump);
        rb?.AddImpulse(Flat(Transform.Up) * SpringImpulse);
        anim_parent?.SetTrigger(AnimatorParameters.JumpParent);
        jumpRequest = false;
        cayoteTime = 0f;
        if (s_cameraFollow != null) s_cameraFollow.yValue = Transform.Position.Y;
        canDash = true;
    }

    /// <summary>A blink towards <see cref="arrowDashPosition"/>, stopped by a wall in between; started by authored events.</summary>
    public IEnumerator<Wait> ArrowDashing()
    {
        isArrowDashing = true;
        ReleaseArrow();
        SetVelocity(Vector2.Zero);
        xMove = 0f;
        SetGravityScale(0f);
        yield return Wait.Seconds(ArrowDashWindUpSeconds);

        objectPooler?.SpawnFromPool(PoolKeys.GhostTrail, Transform.Position, Quaternion.Identity);
        if (arrowDashPosition != null)
        {
            Vector2 from = Flat(Transform.Position);
            Vector2 towards = Flat(arrowDashPosition.Position) - from;
            Vector2 direction = towards.LengthSquared() > 0f ? Vector2.Normalize(towards) : Vector2.UnitX;
            RaycastHit wall = Runtime.Physics.Raycast(from, direction, ArrowDashReach, groundLayerMask);
            Transform.Position = wall ? new Vector3(wall.Point, 0f) : arrowDashPosition.Position;
        }
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        speedLinesParticle?.Play();
        yield return Wait.Seconds(ArrowDashHangSeconds);

        isArrowDashing = false;
        xMove = 1f;
        SetGravityScale(GroundedGravityScale);
    }

    private void SetVelocity(Vector2 velocity)
    {
        if (rb != null) rb.Velocity = velocity;
    }

    private void SetHorizontalVelocity(float x)
    {
        if (rb != null) rb.Velocity = rb.Velocity with { X = x };
    }

    private void SetVerticalVelocity(float y)
    {
        if (rb != null) rb.Velocity = rb.Velocity with { Y = y };
    }

    private void SetGravityScale(float scale)
    {
        if (rb != null) rb.GravityScale = scale;
    }
}
