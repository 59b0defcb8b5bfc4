using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A crystal that pulls the hero into itself when an arrow hits it: the game manager stops the world
/// and hides the hero here until a jump or a draw. A moving one carries the hero along its facing by a
/// fixed step per frame until it runs into something. Back at its start 1 scaled second after the teleport ended.
/// </summary>
public sealed class TeleportCrystal : Behaviour
{
    /// <summary>Units per rendered frame a moving crystal travels; frames, not time, since the world is stopped.</summary>
    public const float MoveStepPerFrame = 0.6f;
    /// <summary>Units around the crystal within which something of <see cref="canCollideWith"/> stops it.</summary>
    public const float CollisionRadius = 0.4f;
    /// <summary>Scaled seconds after the teleport until the crystal is back and can be hit again.</summary>
    public const float ReturnDelaySeconds = 1f;
    public const string StopLogLine = "hej";
    /// <summary>The beam widens by this per frame for the first frames and narrows by it after, units.</summary>
    public const float BeamWidthStep = 0.1f;
    public const int BeamSteps = 14;
    public const int BeamWideningSteps = 6;
    /// <summary>The crystal pops in from this many times its size, shrinking by <see cref="PopShrink"/> per frame.</summary>
    public const float PopStartScale = 5f;
    public const float PopShrink = 0.9f;

    public Animator? anim;
    public Collider? colSelf;
    public AudioSource? shatterSfx;
    public AudioSource? SFX_Teleport;
    public GameObject? player;
    public LineRenderer? lineRend;
    public bool isMovingTeleport;
    public bool moving;
    public Vector2 startinPos;
    public LayerMask canCollideWith;
    public bool isColiding;
    public ParticleSystem? trailEffect;
    /// <summary>Units below the hero the camera's target height goes during a teleport; 0 leaves it at the start.</summary>
    public float extraYValueForPositionCamera;
    public CameraFollow? s_cameraFollow;

    protected override void Start()
    {
        player = Runtime.Scene.Find(ObjectNames.Player);
        startinPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (shatterSfx == null)
        {
            SFX_Teleport = SoundNamed(ObjectNames.Teleport);
            shatterSfx = SoundNamed(ObjectNames.GlassBreak2);
        }
        s_cameraFollow = Runtime.Scene.FindObjectOfType<CameraFollow>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.SpiritArrow) || player == null) return;
        PlayerScript? hero = player.GetComponent<PlayerScript>();
        if (hero == null || hero.isDead) return;

        if (extraYValueForPositionCamera != 0f && s_cameraFollow != null)
            s_cameraFollow.yValue = player.Transform.Position.Y - extraYValueForPositionCamera;
        hero.CancelDamageTrigger();
        if (lineRend != null)
        {
            lineRend.Enabled = true;
            lineRend.SetPosition(0, Transform.Position);
            lineRend.SetPosition(1, player.Transform.Position);
        }
        anim?.SetTrigger(CrystalAnimatorParameters.Shatter);
        if (colSelf != null) colSelf.Enabled = false;
        if (SFX_Teleport == null) return;
        SFX_Teleport.Play();

        GameManager? manager = Runtime.Scene.FindObjectOfType<GameManager>();
        manager?.TeleportingFreeze(player.Transform, Transform, this);
        StartRoutine(nameof(LineWidthAnim));
        hero.isInWater = false;
        manager?.SetChromaticAbereation();
        trailEffect?.Play();
        if (!isMovingTeleport) return;
        Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>()?.SetTrigger(AnimatorParameters.TeleportShake);
        moving = true;
    }

    protected override void Update()
    {
        if (moving && player != null)
        {
            Transform.Position += Transform.Right * MoveStepPerFrame;
            player.Transform.Position = Transform.Position;
            if (s_cameraFollow != null) s_cameraFollow.yValue = player.Transform.Position.Y - extraYValueForPositionCamera;
        }
        Vector3 here = Transform.Position;
        isColiding = Runtime.Physics.OverlapCircle(new Vector2(here.X, here.Y), CollisionRadius, canCollideWith) != null;
        if (!isColiding || !moving) return;
        StopMovingTeleport();
        Runtime.Log.Info(StopLogLine);
        Runtime.Scene.FindObjectOfType<GameManager>()?.TeleportCancel();
    }

    /// <summary>Ends the crystal's travel; it returns to its start once a scaled second has passed.</summary>
    public void StopMovingTeleport()
    {
        moving = false;
        trailEffect?.Stop();
        StartRoutine(nameof(MoveToStartingPose));
    }

    public IEnumerator<Wait> MoveToStartingPose()
    {
        yield return Wait.Seconds(ReturnDelaySeconds);
        if (colSelf != null) colSelf.Enabled = true;
        anim?.SetTrigger(CrystalAnimatorParameters.RestartObject);
        Transform.Position = new Vector3(startinPos, 0f);
    }

    /// <summary>One step per rendered frame, so it runs while the world is stopped: the beam flares and the crystal pops back to size.</summary>
    public IEnumerator<Wait> LineWidthAnim()
    {
        float width = 0f;
        float scale = PopStartScale;
        for (int step = 1; step <= BeamSteps; step++)
        {
            width = MathF.Max(0f, step <= BeamWideningSteps ? width + BeamWidthStep : width - BeamWidthStep);
            if (lineRend != null) lineRend.StartWidth = width;
            scale *= PopShrink;
            Transform.LocalScale = new Vector3(scale);
            yield return Wait.Frame;
        }
        Transform.LocalScale = Vector3.One;
    }

    private AudioSource? SoundNamed(string name) => Runtime.Scene.Find(name)?.GetComponent<AudioSource>();
}
