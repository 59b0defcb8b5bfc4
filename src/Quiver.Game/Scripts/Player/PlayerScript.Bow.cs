using System.Globalization;
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// The bow: drawing slows the world, the sight charges in real time while aiming, the release shoots one
/// arrow or a fan of them and spends exactly one arrow, a steep downward shot throws the hero up, and
/// the count is shown, greys the screen as it runs low and kills the hero at zero.
/// </summary>
public sealed partial class PlayerScript
{
    /// <summary>Sight countdown lost per real second of aiming: full charge 40/45 ≈ 0.89 s after a release.</summary>
    public const float ChargeRate = 45f;
    /// <summary>Newton-seconds of a fully charged shot; it scales with the charge factor.</summary>
    public const float ArrowImpulse = 50f;
    /// <summary>Newton-seconds of a bow jump.</summary>
    public const float BowJumpForce = 14f;
    /// <summary>The third downward shot in one stay in the air no longer jumps.</summary>
    public const int MaxBowJumps = 3;
    /// <summary>Sight angles below these (normal, inverted aiming), degrees, count as shooting downwards.</summary>
    public const float DownwardShotBelow = 40f;
    public const float InvertedDownwardShotBelow = -320f;
    /// <summary>Below this many arrows the screen starts to lose colour.</summary>
    public const int GreyOutBelow = 7;
    public const int MaxSplitCount = 4;
    public const int ApplesPerSplit = 4;
    /// <summary>Real seconds of holding before the camera's hold cue, and then before the bow lets go by itself.</summary>
    public const float HoldCueSeconds = 2.5f;
    public const float HoldReleaseSeconds = 1f;

    // Pool key, distance along the sight (units) and turn from it (degrees) of each arrow; a shot with n splits takes the first n + 1.
    private static readonly (string Key, float Distance, float Degrees) SingleArrow = (PoolKeys.SpiritArrow, 1f, 0f);
    private static readonly (string Key, float Distance, float Degrees)[] SplitFan =
    [
        (PoolKeys.SpiritArrow, 1.6f, 0f),
        (PoolKeys.SpiritArrowSmall, 1f, 3f),
        (PoolKeys.SpiritArrowSmall, 1f, -2f),
        (PoolKeys.SpiritArrowSmall, 0.4f, 6f),
        (PoolKeys.SpiritArrowSmall, 0.4f, -4f),
    ];

    /// <summary>1/9 just after a release, 1 when fully charged.</summary>
    public float ChargeFactor => 1f - sightParentRotation / ChargeRate;

    public void DrawArrow()
    {
        if (isDashing)
        {
            // The dash's routine runs on; only its effect on the run ends here.
            isDashing = false;
            lateDash = false;
            xMove = 1f;
        }
        if (s_gameManager != null && s_gameManager.playerIsTeleporting) s_gameManager.TeleportCancel();
        s_gameManager?.SlowDownGame();
        arrowSight?.SetActive(true);
        drawArrowSfx?.Play();
        chargeParticle?.Play();
    }

    /// <summary>Shoots and spends one arrow, whoever forces the bow shut; the next draw waits for <see cref="AimLockToggle"/>.</summary>
    public void ReleaseArrow()
    {
        if (isGrounded) riggedAnimator?.SetTrigger(AnimatorParameters.Recoil);
        float charge = ChargeFactor;
        LowerBow();
        releaseArrowSfx?.Play();

        // The arrow dash uses the release without an arrow.
        if (!isArrowDashing) Shoot(charge);
        if (!isUsingFlappyControlls) BowJump();

        arrowCount -= 1;
        UpdateArrowCount();
        arrowCountAnim?.SetTrigger(AnimatorParameters.SpiritUpdate);
    }

    /// <summary>
    /// Closes the bow without a shot: the sight, its charge, the hold timer and the slow motion all end,
    /// and the next draw waits for <see cref="AimLockToggle"/>. A release shoots after it; a pause only lowers.
    /// </summary>
    public void LowerBow()
    {
        fullyChargePlayed = false;
        drawArrowSfx?.Stop();
        StopRoutine(nameof(HoldingTimer));
        camAnim?.SetBool(AnimatorParameters.IsHolding, false);
        arrowIsDrawn = false;
        aimLock = false;
        s_gameManager?.SpeedUpGame();
        arrowSight?.SetActive(false);
        chargeParticle?.Stop();
        sightParentRotation = SightRestRotation;
    }

    /// <summary>Holding the bow drawn too long: the camera's cue after 2.5 real seconds, the shot one second later.</summary>
    public IEnumerator<Wait> HoldingTimer()
    {
        yield return Wait.RealSeconds(HoldCueSeconds);
        camAnim?.SetBool(AnimatorParameters.IsHolding, true);
        yield return Wait.RealSeconds(HoldReleaseSeconds);
        ReleaseArrow();
    }

    /// <summary>Shows the count in the interface and above the hero; below 7 the screen greys, at 0 the hero dies.</summary>
    public void UpdateArrowCount()
    {
        if (arrowCount <= 0)
        {
            Die();
            arrowCount = 0;
        }
        HUDAnim?.SetTrigger(AnimatorParameters.PickedUpSpirit);
        string shown = arrowCount.ToString(CultureInfo.InvariantCulture);
        if (arrowCountText != null) arrowCountText.Text = shown;
        if (arrowCountTextPopUp != null) arrowCountTextPopUp.Text = shown;
        if (arrowCount < GreyOutBelow) s_gameManager?.SetGreyScale(arrowCount);
    }

    /// <summary>Every fourth golden apple in a row adds an arrow to each shot, up to four; the markers show the extra arrows.</summary>
    public void SplitArrows()
    {
        arrowCountAnim?.SetTrigger(AnimatorParameters.AppleUI);
        if (appleCombos >= ApplesPerSplit)
        {
            splitCount += 1;
            appleCombos = 0;
            HUDAnim?.SetTrigger(AnimatorParameters.ComboTrigger);
        }
        if (splitCount > MaxSplitCount) splitCount = MaxSplitCount;
        ShowSplitMarker(1, splitUI1, splitUI1_player);
        ShowSplitMarker(2, splitUI2, splitUI2_player);
        ShowSplitMarker(3, splitUI3, splitUI3_player);
        ShowSplitMarker(4, splitUI4, splitUI4_player);
    }

    public void CollectGoldenApple()
    {
        SpiritSfx?.Play();
        goldenAppleParticle?.Play();
        if (!arrowIsDrawn) riggedAnimator?.SetTrigger(AnimatorParameters.ApplePickup);
        if (appleCombos == ApplesPerSplit) return;
        appleCombos += 1;
        SplitArrows();
    }

    /// <summary>Allows the next draw. The joystick calls it when a finger touches it again.</summary>
    public void AimLockToggle() => aimLock = true;

    /// <summary>The sight charges in real time, unaffected by the slow motion; run in every frame the hero aims.</summary>
    private void ChargeStep()
    {
        sightParentRotation -= ChargeRate * Time.UnscaledDeltaTime;
        if (sightParentRotation < 0f)
        {
            sightParentRotation = 0f;
            if (!fullyChargePlayed)
            {
                fullyChargePlayed = true;
                fullyChargedSfx?.Play();
                arrowSightAnim?.SetTrigger(AnimatorParameters.FullyCharged);
            }
        }

        float charge = ChargeFactor;
        if (sightSprite1 != null)
        {
            var shade = sightSprite1.Color.WithAlpha(charge);
            sightSprite1.Color = shade;
            if (sightSprite2 != null) sightSprite2.Color = shade;
        }
        var bars = new Vector3(charge, 1f, 1f);
        if (sightParent1 != null) sightParent1.LocalScale = bars;
        if (sightParent2 != null) sightParent2.LocalScale = bars;
    }

    /// <summary>
    /// One arrow, or the fan of a split shot, from the sight. Every arrow gets the same impulse of the
    /// charge at the release along its own direction, so a split shot spreads by the fan's few degrees.
    /// </summary>
    private void Shoot(float charge)
    {
        if (arrowSight == null || splitCount > MaxSplitCount) return;
        if (splitCount == 0)
        {
            ShootArrow(arrowSight.Transform, SingleArrow, charge);
            return;
        }
        for (int i = 0; i <= splitCount; i++) ShootArrow(arrowSight.Transform, SplitFan[i], charge);
    }

    private void ShootArrow(Transform sight, (string Key, float Distance, float Degrees) arrow, float charge)
    {
        Vector3 position = sight.Position + sight.Right * arrow.Distance;
        Quaternion rotation = sight.Rotation * Rotation.AboutZ(arrow.Degrees);
        GameObject? shot = objectPooler?.SpawnFromPool(arrow.Key, position, rotation);
        if (shot?.GetComponent<Body>() is not { } body) return;
        Vector3 direction = shot.Transform.Right;
        body.AddImpulse(new Vector2(direction.X, direction.Y) * (ArrowImpulse * charge));
    }

    /// <summary>A shot between straight down and 40° from it throws the hero up, twice per stay in the air.</summary>
    private void BowJump()
    {
        bool downward = isUsingInverted ? bowSightAngle < InvertedDownwardShotBelow : bowSightAngle < DownwardShotBelow;
        if (!downward || rb == null) return;
        bowJumps += 1;
        if (bowJumps >= MaxBowJumps)
        {
            // Normal aiming stops the hero dead; slingshot aiming leaves its motion alone.
            if (!isUsingInverted) rb.Velocity = Vector2.Zero;
            return;
        }
        rb.Velocity = rb.Velocity with { Y = 0f };
        rb.AddImpulse(Flat(Transform.Up) * BowJumpForce);
        anim_parent?.SetTrigger(AnimatorParameters.JumpParent);
    }

    /// <summary>
    /// Danger ends the split power-up and hides its markers. A touch of danger leaves the golden-apple
    /// combo as it is; damage ends it too. Without a split nothing changes.
    /// </summary>
    private void EndSplit(bool keepCombo)
    {
        if (splitCount == 0) return;
        splitCount = 0;
        if (!keepCombo) appleCombos = 0;
        SplitArrows();
    }

    private void ShowSplitMarker(int marker, GameObject? inInterface, GameObject? onHero)
    {
        bool shown = marker <= splitCount;
        inInterface?.SetActive(shown);
        onHero?.SetActive(shown);
    }
}
