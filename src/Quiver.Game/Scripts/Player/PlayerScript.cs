using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// The hero: runs right by itself, jumps with coyote time, draws the bow from the joystick, and holds
/// every field the bow, contacts, damage, abilities and camera work on. This file has the data model
/// and the frame and physics-step flows; the other concerns live in the other parts of the class.
/// </summary>
public sealed partial class PlayerScript : Behaviour
{
    /// <summary>Bow charge countdown at rest; 0 is fully charged.</summary>
    public const float SightRestRotation = 40f;
    /// <summary>Handle travel past which the bow is drawn, canvas units.</summary>
    public const float DrawThreshold = 60f;
    public const float CoyoteTimeSeconds = 0.1f;
    public const float JumpForce = 22f;
    public const float FlapForce = 18f;
    /// <summary>Rising at this speed or faster, units per second, a ground jump is refused.</summary>
    public const float GroundJumpMaxRise = 8f;
    /// <summary>Rising at this speed or faster, units per second, a coyote jump is refused.</summary>
    public const float CoyoteJumpMaxRise = 4f;
    /// <summary>Units per second; faster rises stop dead, faster falls are held at this speed.</summary>
    public const float SpeedLimit = 30f;
    public const float GroundedGravityScale = 5f;
    public const float ApexGravityScale = 2.7f;
    public const float FastFallGravityScale = 8f;
    public const float FlappyGravityScale = 3.5f;
    /// <summary>Units under the flight's ceiling over which a flap's lift fades to nothing; more than a full flap rises, so no flap carries the hero above it.</summary>
    public const float FlapCeilingBand = 5f;
    /// <summary>Vertical speeds strictly inside ± this, units per second, get the floaty apex gravity.</summary>
    public const float ApexSpeedBand = 6f;
    public const float GroundCheckRadius = 0.2f;
    public const float FacePlantCheckRadius = 0.1f;
    /// <summary>Units ahead of the feet where the jump dust appears.</summary>
    public const float JumpDustOffsetX = 0.55f;
    /// <summary>A ground jump from closer to the ground than this, units, grants an air dash.</summary>
    public const float DashGrantHeight = 0.35f;
    public const float WaterSpeedDivisor = 1.7f;
    public const float ShadowRayLength = 5f;
    public const float ShadowMaxScale = 1.15f;
    public const float ShadowMinScale = 0.3f;
    /// <summary>Spine turn while not aiming, degrees.</summary>
    public const float RestingSpineDegrees = 15.493f;
    public const float BlinkIntervalSeconds = 2f;
    /// <summary>Run factor of the developer fly mode.</summary>
    public const float FlyRunFactor = 8f;
    /// <summary>Units per second.</summary>
    public const float FlySpeed = 15f;
    /// <summary>Falling faster than this, units per second, shows the fall pose.</summary>
    public const float FallingSpeed = -0.1f;
    public const float JumpingUpSpeed = 4f;
    public const float JumpingDownSpeed = -0.2f;
    private const float MinimumDirectionLength = 0.00001f;

    [NonSerialized] private bool stickWasPulled;

    // Developer keys that set the split count and refresh the markers; 2 sets it alone.
    private static readonly (Key Key, int Split)[] SplitKeys =
        [(Key.Digit0, 0), (Key.Digit1, 1), (Key.Digit3, 3), (Key.Digit4, 4), (Key.Digit5, 5)];

    // The hero's own parts.
    public Body? rb;
    public Collider? col;
    public Transform? groundCheckPos;
    public Transform? facePlantCheckPos;
    public Transform? Gfx_parentTrans;
    public Transform? spineRotation;
    public GameObject? arrowSight;
    public Transform? sightParent1;
    public Transform? sightParent2;
    public SpriteRenderer? sightSprite1;
    public SpriteRenderer? sightSprite2;
    public GameObject? shadow;
    public GameObject? deathObject;
    public GameObject? spriteMaskFeet;
    public Transform? arrowDashPosition;
    public Transform? worldTransform;
    /// <summary>A small cue over the head, shown while the hero is pressed against a wall: jump.</summary>
    public GameObject? facePlantCue;

    // Input and interface.
    public Joystick? r_joystick;
    public Transform? joystickHandlePos;
    public Transform? joystickBackgroundPos;
    public GameObject? inputCanvas;
    public Label? arrowCountText;
    public WorldText? arrowCountTextPopUp;
    public GameObject? splitUI1;
    public GameObject? splitUI2;
    public GameObject? splitUI3;
    public GameObject? splitUI4;
    public GameObject? splitUI1_player;
    public GameObject? splitUI2_player;
    public GameObject? splitUI3_player;
    public GameObject? splitUI4_player;

    // Other behaviours.
    public GameManager? s_gameManager;
    public AnimationFunctions? s_animationFunctions;
    public CameraFollow? s_cameraFollow;
    public ObjectPooler? objectPooler;

    // Animators, sounds and effects.
    public Animator? anim_parent;
    public Animator? riggedAnimator;
    public Animator? arrowCountAnim;
    public Animator? camAnim;
    public Animator? HUDAnim;
    public Animator? arrowSightAnim;
    public Animator? flappyAnim;
    public AudioSource? jumpSfx;
    public AudioSource? landingSfx;
    public AudioSource? drawArrowSfx;
    public AudioSource? releaseArrowSfx;
    public AudioSource? takeDmgSfx;
    public AudioSource? glasSfx;
    public AudioSource? SpiritSfx;
    public AudioSource? dashSfx;
    public AudioSource? bonkSoundEffect;
    public AudioSource? fullyChargedSfx;
    public AudioSource? bounceSfx;
    public ParticleSystem? chargeParticle;
    public ParticleSystem? speedLinesParticle;
    public ParticleSystem? goldenAppleParticle;
    public ParticleSystem? takingDamageParticle;

    // Physics probes and tuning.
    public LayerMask groundLayerMask;
    public LayerMask onlyGroundLayer;
    public LayerMask facePlantLayerMask;
    public LayerMask shardsLayerMask;
    /// <summary>Units per second at full run.</summary>
    public float levelRunSpeed;

    // State.
    public bool isGrounded;
    public bool isFacePlanting;
    public bool jumpRequest;
    public bool justLandedLock;
    public bool arrowIsDrawn;
    public bool isUsingInverted;
    public bool aimLock;
    public bool isDead;
    public bool has_I_Frames;
    public bool standingStill;
    public bool isSpringBoardJumping;
    public bool isDashing;
    public bool canDash;
    public bool isClimbing;
    public bool isBonking;
    public bool isSitting;
    public bool isArrowDashing;
    public bool fullyChargePlayed;
    public bool isInWater;
    public bool shouldUpdateCameraY;
    public bool isUsingFlappyControlls;
    /// <summary>World height where flaps have no lift left: the top of the bird area the flight began in.</summary>
    public float flappyCeiling = float.PositiveInfinity;
    public int arrowCount;
    public int splitCount;
    public int appleCombos;
    public int bowJumps;
    /// <summary>Run factor: 0 stands, 1 runs at levelRunSpeed, 8 during dashes.</summary>
    public float xMove;
    /// <summary>Seconds.</summary>
    public float cayoteTime;
    public float distanceJoystickTravel;
    /// <summary>Degrees.</summary>
    public float bowSightAngle;
    public float sightParentRotation;
    public Quaternion aimRotation;
    public float distanceToGround;
    public Transform? chachedRespawnposition;

    // Declared for authored content; no behaviour reads them.
    public bool buildIsControllerSupported;
    public AudioSource? spiritSoundEffect;
    public Vector2 joystickDirection;
    public bool lateDash;
    public bool DashActive;
    public bool isLastLevel;
    public int currentCheckpoint;

    /// <summary>Asks for a jump, resolved in the next physics step; a teleport in progress is cancelled instead.</summary>
    public void Jump()
    {
        // A press while the pause menu is open belongs to the menu, not to the run after it.
        if (arrowIsDrawn || (s_gameManager != null && s_gameManager.gameIsPaused)) return;
        if (s_gameManager != null && s_gameManager.playerIsTeleporting)
        {
            s_gameManager.TeleportCancel();
            return;
        }
        jumpRequest = true;
    }

    /// <summary>The on-screen jump button.</summary>
    public void PressJump() => Jump();

    /// <summary>A camera shake, for falling rocks.</summary>
    public void ShakeCam() => camAnim?.SetTrigger(AnimatorParameters.Shake1);

    public IEnumerator<Wait> Blinking()
    {
        yield return Wait.Seconds(BlinkIntervalSeconds);
        bool inputShown = inputCanvas != null && inputCanvas.ActiveSelf;
        if (Runtime.Random.IntInclusive(1, 2) == 2 && !arrowIsDrawn && inputShown) riggedAnimator?.SetTrigger(AnimatorParameters.Blink);
        StartRoutine(nameof(Blinking));
    }

    protected override void Awake() => arrowSight?.SetActive(true);

    protected override void Start()
    {
        arrowSight?.SetActive(false);
        worldTransform = Runtime.Scene.Find(ObjectNames.WorldTransform)?.Transform;
        col = GetComponent<Collider>();
        if (SavedKeys.CheckpointsReached.Read(Runtime.Preferences) == 0) riggedAnimator?.SetBool(AnimatorParameters.IsNewGame, true);
        isUsingInverted = SavedKeys.IsUsingInvertedControlls.Read(Runtime.Preferences) == 1;
        aimLock = true;
        UpdateArrowCount();
        s_cameraFollow = Runtime.Scene.FindObjectOfType<CameraFollow>();
        sightParentRotation = SightRestRotation;
        objectPooler = ObjectPooler.Instance(Runtime);
        StartRoutine(nameof(Blinking));
        if (arrowIsDrawn) ReleaseArrow();
    }

    protected override void Update()
    {
        if (isUsingFlappyControlls && rb != null) rb.GravityScale = FlappyGravityScale;
        if (Runtime.IsDeveloperMode) DeveloperKeys();
        // The keys and pads stand in for the jump button: they count only while the touch controls show.
        if (Runtime.Input.GetButtonDown(InputState.JumpButton) && inputCanvas is not { ActiveSelf: false }) Jump();
        Inputs();
        JoystickInputs();
        AnimationChecks();
        FacePlantCheck();
        UpdateShadowSize();
        CountCoyoteTime();
        anim_parent?.SetBool(AnimatorParameters.IsFaling, VerticalVelocity < FallingSpeed && !isGrounded && !isBonking);
        if (Runtime.IsDeveloperMode) FlyKey();
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        Movement();
        GroundCheck();
        if (!isDashing) ApplyGravityRule(rb);
        if (isGrounded) isArrowDashing = false;
        // A bonk has the hero seated until its rig gets it up; a jump would land it again and restart the seat.
        if (jumpRequest && !isBonking && ResolveJumpRequest(rb)) return;
        jumpRequest = false;
        if (rb.Velocity.Y > SpeedLimit) rb.Velocity = rb.Velocity with { Y = 0f };
    }

    /// <summary>The run factor: ramps up to 1 in a second, coasts down while held still.</summary>
    private void Inputs()
    {
        if (isDashing) return;
        float deltaTime = Time.DeltaTime;
        if (!isDead && !standingStill) xMove += deltaTime;
        if (standingStill)
        {
            xMove -= deltaTime;
            if (xMove < 0f) xMove = 0f;
        }
        if (xMove > 1f) xMove = 1f;
    }

    private void Movement()
    {
        if (rb == null) return;
        Vector2 velocity = rb.Velocity;
        if (!isClimbing && !isBonking && !isArrowDashing)
        {
            float runSpeed = levelRunSpeed * xMove;
            velocity.X = isInWater ? runSpeed / WaterSpeedDivisor : runSpeed;
        }
        if (velocity.Y < -SpeedLimit) velocity.Y = -SpeedLimit;
        rb.Velocity = velocity;
    }

    private void GroundCheck()
    {
        if (rb == null || groundCheckPos == null) return;
        Vector2 feet = Flat(groundCheckPos.Position);
        isGrounded = Runtime.Physics.OverlapCircle(feet, GroundCheckRadius, groundLayerMask) != null;
        shouldUpdateCameraY = Runtime.Physics.OverlapCircle(feet, GroundCheckRadius, onlyGroundLayer) != null;

        if (isGrounded && !justLandedLock)
        {
            anim_parent?.SetTrigger(AnimatorParameters.ParentLanding);
            canDash = true;
            isSpringBoardJumping = false;
            justLandedLock = true;
            if (isInWater) Runtime.Scene.FindObjectOfType<AnimationFunctions>()?.WaterLanding();
            else landingSfx?.Play();
            anim_parent?.SetBool(AnimatorParameters.IsFaling, false);
            anim_parent?.SetTrigger(AnimatorParameters.Landing);
            if (isBonking) riggedAnimator?.SetTrigger(AnimatorParameters.Sit);
        }
        if (isGrounded && isBonking && isSitting) rb.Velocity = Vector2.Zero;
        if (!isGrounded) justLandedLock = false;
    }

    private void ApplyGravityRule(Body body)
    {
        if (isGrounded || isArrowDashing || isUsingFlappyControlls)
        {
            if (!isArrowDashing && !isUsingFlappyControlls) body.GravityScale = GroundedGravityScale;
            return;
        }
        float vertical = body.Velocity.Y;
        if (vertical > -ApexSpeedBand && vertical < ApexSpeedBand) body.GravityScale = ApexGravityScale;
        else if (vertical < -ApexSpeedBand) body.GravityScale = FastFallGravityScale;
        else body.GravityScale = GroundedGravityScale;
    }

    /// <summary>Resolves a jump request by the first case that applies; true when the step ends here (a flap).</summary>
    private bool ResolveJumpRequest(Body body)
    {
        float vertical = body.Velocity.Y;
        if (isUsingFlappyControlls)
        {
            JumpImpulse(body, FlapForce * Math.Clamp((flappyCeiling - Transform.Position.Y) / FlapCeilingBand, 0f, 1f));
            bowJumps = 0;
            jumpRequest = false;
            riggedAnimator?.SetTrigger(AnimatorParameters.BirdJump);
            flappyAnim?.SetTrigger(AnimatorParameters.Flap);
            return true;
        }
        if (isGrounded && !arrowIsDrawn && !isSpringBoardJumping && vertical < GroundJumpMaxRise)
        {
            JumpImpulse(body, JumpForce);
            anim_parent?.SetTrigger(AnimatorParameters.JumpParent);
            jumpSfx?.Play();
            jumpRequest = false;
            cayoteTime = 0f;
            if (groundCheckPos != null)
                objectPooler?.SpawnFromPool(PoolKeys.JumpDust, groundCheckPos.Position + new Vector3(JumpDustOffsetX, 0f, 0f), Quaternion.Identity);
            if (distanceToGround < DashGrantHeight) canDash = true;
        }
        else if (cayoteTime > 0f && !arrowIsDrawn && !isSpringBoardJumping && vertical < CoyoteJumpMaxRise)
        {
            body.Velocity = body.Velocity with { Y = 0f };
            body.AddImpulse(Flat(Transform.Up) * JumpForce);
            anim_parent?.SetTrigger(AnimatorParameters.JumpParent);
            jumpSfx?.Play();
            jumpRequest = false;
            cayoteTime = 0f;
        }
        else if (canDash && !arrowIsDrawn && !isSpringBoardJumping && !isFacePlanting)
        {
            StartRoutine(nameof(Dash));
        }
        return false;
    }

    /// <summary>Vertical velocity to zero, rotation reset, then an impulse of the force along the hero's up.</summary>
    private void JumpImpulse(Body body, float force)
    {
        body.Velocity = body.Velocity with { Y = 0f };
        Transform.Rotation = Quaternion.Identity;
        body.AddImpulse(Flat(Transform.Up) * force);
    }

    private void JoystickInputs()
    {
        if (joystickBackgroundPos == null || joystickHandlePos == null) return;
        Vector3 background = joystickBackgroundPos.Position;
        Vector3 handle = joystickHandlePos.Position;
        float travel = Vector3.Distance(background, handle);
        distanceJoystickTravel = travel;

        bool pulled = travel > DrawThreshold;
        // A draw the wall refuses says why: the jump cue over the head nudges.
        if (pulled && !stickWasPulled && isFacePlanting && !arrowIsDrawn) facePlantCue?.GetComponent<Animator>()?.SetTrigger(AnimatorParameters.CueNudge);
        stickWasPulled = pulled;
        if (pulled && !arrowIsDrawn && aimLock && !isFacePlanting)
        {
            DrawArrow();
            arrowIsDrawn = true;
            riggedAnimator?.SetTrigger(AnimatorParameters.StartedAiming);
            StartRoutine(nameof(HoldingTimer));
        }
        else if (travel == 0f && arrowIsDrawn)
        {
            ReleaseArrow();
            StopRoutine(nameof(HoldingTimer));
        }

        Vector2 towardsBackground = Flat(background - handle);
        joystickDirection = towardsBackground.Length() < MinimumDirectionLength ? Vector2.Zero : Vector2.Normalize(towardsBackground);

        float horizontal = r_joystick?.Horizontal ?? 0f;
        float vertical = r_joystick?.Vertical ?? 0f;
        if (aimLock && arrowIsDrawn && (horizontal != 0f || vertical != 0f))
        {
            float angle = isUsingInverted ? InvertedAimAngle(horizontal, vertical) : NormalAimAngle(horizontal, vertical);
            bowSightAngle = angle;
            aimRotation = Rotation.AboutZ(angle - 90f);
            if (arrowSight != null) arrowSight.Transform.Rotation = aimRotation;
            if (spineRotation != null) spineRotation.LocalRotation = aimRotation;
            ChargeStep();
        }
        else if (spineRotation != null)
        {
            spineRotation.LocalRotation = Rotation.AboutZ(RestingSpineDegrees);
        }
    }

    /// <summary>Where the joystick points plus 90°, held to the right half-plane: 180 is straight up, 0 straight down.</summary>
    public static float NormalAimAngle(float horizontal, float vertical)
    {
        float angle = MathF.Atan2(horizontal, -vertical) * Rotation.RadiansToDegrees;
        if (angle < 0f) angle += 360f;
        if (angle > 180f && angle < 270f) return 180f;
        if (angle > 270f) return 0f;
        return angle;
    }

    /// <summary>Slingshot aiming: the arrow flies away from the pull; the result lies from −360 to −180.</summary>
    public static float InvertedAimAngle(float horizontal, float vertical)
    {
        float pull = MathF.Atan2(horizontal, vertical) * Rotation.RadiansToDegrees;
        if (pull < 0f) pull += 360f;
        if (pull > 89f && pull < 180f) pull = 180f;
        else if (pull < 90f) pull = 360f;
        return -pull;
    }

    private void AnimationChecks()
    {
        if (isGrounded) bowJumps = 0;
        if (riggedAnimator == null) return;
        float vertical = VerticalVelocity;
        riggedAnimator.SetBool(AnimatorParameters.IsGrounded, isGrounded);
        riggedAnimator.SetBool(AnimatorParameters.IsJumpingUp, vertical > JumpingUpSpeed && !isGrounded);
        riggedAnimator.SetBool(AnimatorParameters.IsJumpingDown, vertical < JumpingDownSpeed && !isGrounded);
        riggedAnimator.SetBool(AnimatorParameters.IsAiming, arrowIsDrawn);
        riggedAnimator.SetBool(AnimatorParameters.FacePlant, isFacePlanting);
    }

    private void FacePlantCheck()
    {
        if (facePlantCheckPos == null) return;
        bool wasFacePlanting = isFacePlanting;
        isFacePlanting = Runtime.Physics.OverlapCircle(Flat(facePlantCheckPos.Position), FacePlantCheckRadius, facePlantLayerMask) != null;
        if (isFacePlanting && !wasFacePlanting) FacePlantBump(facePlantCheckPos.Position);
        facePlantCue?.SetActive(isFacePlanting);
    }

    /// <summary>Running into a wall reads as a bump: a hop of the figure, a puff at the face and a soft thud.</summary>
    private void FacePlantBump(Vector3 face)
    {
        anim_parent?.SetTrigger(AnimatorParameters.ParentBonk);
        objectPooler?.SpawnFromPool(PoolKeys.JumpDust, face, Quaternion.Identity);
        landingSfx?.Play();
    }

    /// <summary>The shadow sits on the ground below and shrinks with height, gone above about 3.3 units.</summary>
    private void UpdateShadowSize()
    {
        if (groundCheckPos == null) return;
        Vector2 feet = Flat(groundCheckPos.Position);
        RaycastHit hit = Runtime.Physics.Raycast(feet, -Vector2.UnitY, ShadowRayLength, groundLayerMask);
        // Nothing within the ray's reach is as far as the ray looks, never the distance to y = 0.
        float height = hit ? MathF.Abs(hit.Point.Y - feet.Y) : ShadowRayLength;
        distanceToGround = height;
        if (shadow == null) return;
        float size = 0f;
        if (hit)
        {
            shadow.Transform.Position = new Vector3(hit.Point, 0f);
            size = MathF.Min(1f / height, ShadowMaxScale);
            if (size < ShadowMinScale) size = 0f;
        }
        shadow.Transform.LocalScale = new Vector3(size);
    }

    private void CountCoyoteTime()
    {
        // The frame after a ground jump still reads the grounded flags of before it: rising, the hero has left.
        if (isGrounded && VerticalVelocity <= JumpingUpSpeed)
        {
            if (shouldUpdateCameraY && s_cameraFollow != null) s_cameraFollow.yValue = Transform.Position.Y;
            cayoteTime = CoyoteTimeSeconds;
        }
        else
        {
            cayoteTime = MathF.Max(0f, cayoteTime - Time.DeltaTime);
        }
    }

    private void DeveloperKeys()
    {
        InputState input = Runtime.Input;
        if (input.GetKeyDown(Key.K)) Runtime.Preferences.DeleteAll();
        if (input.GetKeyDown(Key.Digit2)) splitCount = 2;
        foreach ((Key key, int split) in SplitKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            splitCount = split;
            SplitArrows();
        }
    }

    /// <summary>Developer fly mode while G is held; runs after the other steps of the frame.</summary>
    private void FlyKey()
    {
        InputState input = Runtime.Input;
        if (rb == null || !input.GetKey(Key.G)) return;
        xMove = FlyRunFactor;
        rb.Velocity = Vector2.Zero;
        if (input.GetKey(Key.Up)) rb.Velocity = rb.Velocity with { Y = FlySpeed };
        if (input.GetKey(Key.Down)) rb.Velocity = rb.Velocity with { Y = -FlySpeed };
    }

    private float VerticalVelocity => rb != null ? rb.Velocity.Y : 0f;

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);
}
