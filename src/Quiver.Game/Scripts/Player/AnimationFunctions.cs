using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>Sounds and small effects of the hero's rig, called by its animation events and by the ground check.</summary>
public sealed class AnimationFunctions : Behaviour
{
    /// <summary>Start sizes of the splash: a footstep in water and a landing in it.</summary>
    public const float WaterStepSplashSize = 1f;
    public const float WaterLandingSplashSize = 3f;
    /// <summary>Scaled seconds from the jump's animation event to its sound.</summary>
    public const float JumpSoundDelaySeconds = 0.1f;

    public AudioSource? footStepSfx;
    public AudioSource? footStepWaterSfx1;
    public AudioSource? footStepWaterSfx2;
    public AudioSource? jumpSound;
    public AudioSource? landingSound;
    public AudioSource? rockSliding;
    public AudioSource? lidClosing;
    public ParticleSystem? dustParticle;
    public ParticleSystem? waterParticle;
    public PlayerScript? s_playerScript;
    public bool isInWater;
    public Animator? camAnim;
    public bool isLeavingSnowprints;

    /// <summary>A step on the ground: dust on dry land, one of two splashes in water; nothing in the air.</summary>
    public void PlayFootStep()
    {
        if (s_playerScript == null || !s_playerScript.isGrounded) return;
        if (!isInWater)
        {
            footStepSfx?.Play();
            dustParticle?.Play();
            return;
        }
        (Runtime.Random.IntInclusive(1, 2) == 1 ? footStepWaterSfx1 : footStepWaterSfx2)?.Play();
        if (waterParticle == null) return;
        waterParticle.StartSize = WaterStepSplashSize;
        waterParticle.Play();
    }

    public void WaterLanding()
    {
        if (waterParticle != null) waterParticle.StartSize = WaterLandingSplashSize;
        footStepWaterSfx1?.Play();
        waterParticle?.Play();
    }

    public void PlayJumpSound() => StartRoutine(nameof(CorJumpSound));

    public IEnumerator<Wait> CorJumpSound()
    {
        yield return Wait.Seconds(JumpSoundDelaySeconds);
        jumpSound?.Play();
    }

    public void PlayLanding() => landingSound?.Play();

    public void PlayLidClose() => lidClosing?.Play();

    public void PlayRockSliding() => rockSliding?.Play();

    public void StopRockSliding() => rockSliding?.Stop();

    public void ShakeCam() => camAnim?.SetTrigger(AnimatorParameters.Shake1);

    /// <summary>The end of the bonk animation: the hero gets up.</summary>
    public void CancelBonkers() => s_playerScript?.CancelBonking();

    protected override void Awake() => s_playerScript = GetComponentInParent<PlayerScript>();

    /// <summary>A rig built apart from its level's camera finds "Main Camera" for its shakes.</summary>
    protected override void Start() => camAnim ??= Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>();
}
