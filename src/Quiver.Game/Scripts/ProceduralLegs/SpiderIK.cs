using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>
/// A physics-driven walker: its body slides along its own right axis while a pull towards its own down keeps
/// it on floors, walls and ceilings; two ground detectors tilt it to the slope; and each time it has travelled
/// <see cref="stepDistance"/>, the next group of feet in the step cycle finds a foothold and steps there along
/// an arc. The leg rigs reach for the feet.
/// </summary>
public sealed class SpiderIK : Behaviour
{
    /// <summary>Step orders run from 0 to this.</summary>
    public const int HighestStepOrder = 7;
    public const string StepWaitRoutineName = "StepWaitRoutine";
    public const string StepRoutineName = "StepRoutine";

    /// <summary>Units per second along the body's right; the sign is the direction.</summary>
    public float horizontalMovementSpeed = 3f;
    /// <summary>Units per second towards the body's own down.</summary>
    public float relativeGravity = 2f;
    /// <summary>Share of the remaining turn per physics step.</summary>
    public float rotationSpeed = 0.9f;
    public GroundDetector leftGroundDetector;
    public GroundDetector rightGroundDetector;
    public LayerMask walkableLayers;
    public SpiderFoot[] feet = [];
    public Vector2 feetCheckOffset = new(1f, 1f);
    /// <summary>Scaled seconds one step takes; stepping is blocked as long.</summary>
    public float stepDuration = 0.5f;
    /// <summary>Units the body travels between two steps.</summary>
    public float stepDistance = 1f;
    /// <summary>Units the foot rises along the surface normal at mid-step.</summary>
    public float stepHeight = 1f;
    public bool drawFootCheckGizmos = true;
    public Vector2 lastStepPosition;
    public bool isStepping;
    public int currentStepIndex;
    public int highestStepIndex;
    [NonSerialized] public List<SpiderFoot[]> feetInStepOrder = new();
    public Body? myRigidbody;

    public float HorizontalMovementDirection => horizontalMovementSpeed >= 0f ? 1f : -1f;

    public LayerMask WalkableLayers => walkableLayers;

    public Vector2 FeetCheckOffset => feetCheckOffset;

    protected override void Start()
    {
        myRigidbody = GetComponent<Body>();
        lastStepPosition = BodyPosition;
        SetStepOrder();
        foreach (SpiderFoot foot in feet) foot.SetSharedParameters(this);
    }

    protected override void FixedUpdate()
    {
        if (Vector2.Distance(lastStepPosition, BodyPosition) > stepDistance && !isStepping) Step();
        UpdateBodyRotation();
        if (myRigidbody == null) return;
        Vector3 right = Transform.Right;
        Vector3 up = Transform.Up;
        myRigidbody.Velocity = new Vector2(right.X, right.Y) * horizontalMovementSpeed - new Vector2(up.X, up.Y) * relativeGravity;
    }

    public void SetStepOrder()
    {
        feetInStepOrder.Clear();
        highestStepIndex = 0;
        int collected = 0;
        var group = new List<SpiderFoot>();
        for (int order = 0; order <= HighestStepOrder; order++)
        {
            group.Clear();
            foreach (SpiderFoot foot in feet)
                if (foot.stepOrder == order) group.Add(foot);
            if (group.Count > 0) feetInStepOrder.Add(group.ToArray());
            collected += group.Count;
            if (collected == feet.Length)
            {
                highestStepIndex = order;
                break;
            }
        }
    }

    public void Step()
    {
        if (feetInStepOrder.Count == 0) return;
        foreach (SpiderFoot foot in feetInStepOrder[currentStepIndex])
        {
            foot.UpdateTargetFootPlacement();
            StartRoutine(StepRoutineName, foot.StepRoutine(stepDuration, stepHeight));
        }
        StartRoutine(nameof(StepWaitRoutine));
        currentStepIndex = currentStepIndex + 1 > highestStepIndex || currentStepIndex + 1 >= feetInStepOrder.Count ? 0 : currentStepIndex + 1;
        lastStepPosition = BodyPosition;
    }

    public IEnumerator<Wait> StepWaitRoutine()
    {
        isStepping = true;
        yield return Wait.Seconds(stepDuration);
        isStepping = false;
    }

    public void UpdateBodyRotation()
    {
        Vector2 a = GroundDetectorHit(leftGroundDetector);
        Vector2 b = GroundDetectorHit(rightGroundDetector);
        float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * Rotation.RadiansToDegrees;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotation.AboutZ(angle), rotationSpeed);
    }

    /// <summary>What the detector sees: the hit point, or the end of the probe when it sees nothing.</summary>
    public Vector2 GroundDetectorHit(GroundDetector detector)
    {
        Vector2 origin = detector.GetRelativePosition(Transform);
        Vector2 direction = detector.GetRelativeDirection(Transform.Up);
        RaycastHit hit = Runtime.Physics.Raycast(origin, direction, detector.Length, walkableLayers);
        return hit ? hit.Point : origin + direction * detector.Length;
    }

    private Vector2 BodyPosition => new(Transform.Position.X, Transform.Position.Y);
}
