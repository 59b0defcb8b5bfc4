using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// Damage costs arrows: every hit takes five and gives a short invulnerability; pits and spikes freeze
/// the hero for a second, put it back at a respawn point and then hurt it; at zero arrows the hero
/// bursts into a flying body and the game manager leaves the level.
/// </summary>
public sealed partial class PlayerScript
{
    /// <summary>Scaled seconds of invulnerability after the latest hit.</summary>
    public const float IframesSeconds = 1.5f;
    /// <summary>Scaled seconds a damage trigger holds the hero before the respawn.</summary>
    public const float DamageTriggerSeconds = 1f;

    /// <summary>Damage after a damage trigger; it does not look at invulnerability.</summary>
    public void Hurt()
    {
        EndSplit(keepCombo: false);
        TakeHit();
        arrowCountAnim?.SetTrigger(AnimatorParameters.SpiritUpdate);
        CancelDashForDamage();
    }

    /// <summary>Damage by bursting through a door: the run stops and the camera shakes.</summary>
    public void HurtBad()
    {
        EndSplit(keepCombo: false);
        xMove = 0f;
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        TakeHit();
        CancelDashForDamage();
    }

    /// <summary>Once: the body is left to fly, the hero's graphics and object go, and the game manager takes over.</summary>
    public void Die()
    {
        if (isDead) return;
        isDead = true;
        arrowCount = 0;
        xMove = 0f;
        if (deathObject != null) Runtime.Instantiate(deathObject, Transform.Position, Quaternion.Identity);
        Gfx_parentTrans?.GameObject.SetActive(false);
        s_gameManager?.EndGame();
        GameObject.SetActive(false);
    }

    /// <summary>A pit: the hero sits frozen for a second (a falling hero keeps falling), then is put back and hurt.</summary>
    public void DamageTrigger(Transform respawnPosition)
    {
        chachedRespawnposition = respawnPosition;
        standingStill = true;
        if (arrowIsDrawn) ReleaseArrow();
        StartRoutine(nameof(DamageTriggerCor));
    }

    /// <summary>Spikes: as a pit, but the hero stops dead at once.</summary>
    public void DamageTriggerSpikes(Transform respawnPosition)
    {
        chachedRespawnposition = respawnPosition;
        if (arrowIsDrawn) ReleaseArrow();
        StartRoutine(nameof(DamageTriggerCorSpikes));
    }

    /// <summary>A teleport ends the frozen second: no respawn, no damage, input back.</summary>
    public void CancelDamageTrigger()
    {
        standingStill = false;
        inputCanvas?.SetActive(true);
        StopRoutine(nameof(DamageTriggerCor));
        StopRoutine(nameof(DamageTriggerCorSpikes));
    }

    public IEnumerator<Wait> IframesDelay()
    {
        takingDamageParticle?.Play();
        yield return Wait.Seconds(IframesSeconds);
        has_I_Frames = false;
    }

    public IEnumerator<Wait> DamageTriggerCor()
    {
        inputCanvas?.SetActive(false);
        isBonking = false;
        riggedAnimator?.SetTrigger(AnimatorParameters.Sit);
        yield return Wait.Seconds(DamageTriggerSeconds);
        RespawnHurt();
    }

    public IEnumerator<Wait> DamageTriggerCorSpikes()
    {
        standingStill = true;
        if (rb != null) rb.Velocity = Vector2.Zero;
        inputCanvas?.SetActive(false);
        isBonking = false;
        riggedAnimator?.SetTrigger(AnimatorParameters.Sit);
        xMove = 0f;
        yield return Wait.Seconds(DamageTriggerSeconds);
        RespawnHurt();
    }

    /// <summary>What every hit costs, however it lands: the red "-5", five arrows (which may kill), invulnerability and the hurt sound.</summary>
    private void TakeHit()
    {
        ShowDamageText();
        arrowCount -= HitCost;
        UpdateArrowCount();
        BecomeInvulnerable();
        takeDmgSfx?.Play();
    }

    /// <summary>Rig cue "dmg" and 1.5 s of invulnerability from now; a later hit restarts the timer.</summary>
    private void BecomeInvulnerable()
    {
        riggedAnimator?.SetTrigger(AnimatorParameters.Damage);
        has_I_Frames = true;
        if (!GameObject.ActiveInHierarchy) return;
        StopRoutine(nameof(IframesDelay));
        StartRoutine(nameof(IframesDelay));
    }

    /// <summary>Unlike a draw or a bonk, damage stops the dash routine itself.</summary>
    private void CancelDashForDamage()
    {
        if (!isDashing) return;
        StopRoutine(nameof(Dash));
        isDashing = false;
        if (rb == null) return;
        rb.Velocity = Vector2.Zero;
        rb.GravityScale = GroundedGravityScale;
    }

    /// <summary>The end of a damage trigger's second: still, input back, at the respawn point, hurt.</summary>
    private void RespawnHurt()
    {
        if (rb != null) rb.Velocity = Vector2.Zero;
        inputCanvas?.SetActive(true);
        if (chachedRespawnposition != null) Transform.Position = chachedRespawnposition.Position;
        standingStill = false;
        Hurt();
    }
}
