using System.Numerics;
using Quiver.Engine.Core;
using Angles = Quiver.Engine.Mathematics.Rotation;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quiver.Engine.Physics;

/// <summary>
/// A rigid body: the colliders on its object and below it (down to another body) move with it.
/// Its pose follows the transform: moving the transform (or a parent) teleports the body before the
/// next step, and after each step the body writes its position (z kept) and its turn about z back.
/// A kinematic body moves only by its velocity or its transform, pushes dynamic bodies and is not
/// pushed. Velocities and momentum are run-time state: a copy of an object starts at rest.
/// Units: metres, seconds, kilograms, degrees for angles.
/// </summary>
public sealed class Body : Behaviour
{
    public const float DefaultMass = 1f;
    public const float DefaultAngularDamping = 0.05f;

    private bool isKinematic;
    private bool freezeRotation;
    private bool continuousCollision;
    private float mass = DefaultMass;
    private float gravityScale = 1f;
    private float linearDamping;
    private float angularDamping = DefaultAngularDamping;

    [NonSerialized] private Vector2 velocity;
    [NonSerialized] private float angularVelocity;
    [NonSerialized] internal AetherBody? Simulated;
    /// <summary>Colliders whose fixtures this body holds, in the order they were attached.</summary>
    [NonSerialized] internal readonly List<Collider> Colliders = new();
    [NonSerialized] internal Vector3 SyncedPosition;
    [NonSerialized] internal Quaternion SyncedRotation;
    /// <summary>The runtime's transform stamp when the synced pose was taken; the transform is compared again only after it changes.</summary>
    [NonSerialized] internal long SyncedStamp = -1;
    /// <summary>Order of joining the simulation; the world visits bodies in this order.</summary>
    [NonSerialized] internal long Order;
    /// <summary>The simulated pose after the last step or pose push; a step that leaves it there writes nothing back.</summary>
    [NonSerialized] internal Vector2 SeenPosition;
    [NonSerialized] internal float SeenAngle;
    /// <summary>Awake after the last step (or new): the next step may move it. A body woken since stays awake through that step.</summary>
    [NonSerialized] internal bool MayMove;
    [NonSerialized] internal bool SyncQueued;
    [NonSerialized] internal bool MoveQueued;
    [NonSerialized] internal bool HasPendingMove;
    [NonSerialized] internal Vector2 PendingMove;
    [NonSerialized] internal Vector2 VelocityBeforeMove;

    /// <summary>Linear velocity, metres per second.</summary>
    public Vector2 Velocity
    {
        get => Simulated is { } body ? body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Simulated is { } body) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Turning speed, degrees per second counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Simulated is { } body ? body.AngularVelocity * Angles.RadiansToDegrees : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Simulated is { } body) body.AngularVelocity = value * Angles.DegreesToRadians;
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Finite(value, nameof(GravityScale));
            if (Simulated is not { } body) return;
            body.IgnoreGravity = gravityScale != 1f;
            Runtime.Physics.GravityScaleChanged(this);
        }
    }

    /// <summary>Kilograms; the colliders' shapes only decide where the mass sits.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be more than 0 kg.");
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Slows the velocity by this share per second (1/s).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = NotNegative(value, nameof(LinearDamping));
            if (Simulated is { } body) body.LinearDamping = linearDamping;
        }
    }

    /// <summary>Slows the turning by this share per second (1/s).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = NotNegative(value, nameof(AngularDamping));
            if (Simulated is { } body) body.AngularDamping = angularDamping;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Simulated is not { } body) return;
            body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            ApplyMass();
            Runtime.Physics.KinematicChanged(this);
        }
    }

    /// <summary>Keeps the body from turning, whatever hits it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Simulated is not { } body) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Sweeps the body against other moving bodies too, so a fast one cannot pass through them between steps (costs more).</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Simulated is { } body) body.IsBullet = value;
        }
    }

    /// <summary>World position of the body's origin (its object's position), metres.</summary>
    public Vector2 Position => Simulated is { } body ? body.Position.ToNumerics() : Flat(Transform.Position);

    /// <summary>World turn about z in degrees; not wrapped, so it counts whole turns.</summary>
    public float Rotation => Simulated is { } body ? body.Rotation * Angles.RadiansToDegrees : Angles.ZDegrees(Transform.Rotation);

    /// <summary>True while the body rests and is left out of the simulation until something touches or wakes it.</summary>
    public bool IsSleeping => Simulated is { Awake: false };

    /// <summary>A push in newton-seconds at the centre of mass; the velocity changes at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (WithShapes is { } body) body.ApplyLinearImpulse(impulse.ToAether());
        else if (!isKinematic) velocity += impulse / mass;
    }

    /// <summary>A push in newton-seconds at a world point: changes velocity and, off the centre of mass, turning, at once.</summary>
    public void AddImpulseAt(Vector2 impulse, Vector2 worldPoint)
    {
        if (WithShapes is { } body) body.ApplyLinearImpulse(impulse.ToAether(), worldPoint.ToAether());
        else if (!isKinematic) velocity += impulse / mass;
    }

    /// <summary>A turning push in kilogram square metres per second (radian based, counter-clockwise); the turning speed changes at once.</summary>
    public void AddAngularImpulse(float impulse) => WithShapes?.ApplyAngularImpulse(impulse);

    /// <summary>
    /// Moves the body to a world position during the next step, pushing what it meets on the way (for
    /// kinematic movers); its velocity is restored after that step. One step moves at most 2 metres.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (Simulated is null)
        {
            Teleport(position);
            return;
        }
        HasPendingMove = true;
        PendingMove = position;
        Runtime.Physics.QueueMove(this);
    }

    /// <summary>Puts the body at a world position at once, keeping its velocity; the transform follows (z kept).</summary>
    public void Teleport(Vector2 position) => Teleport(position, null);

    /// <summary>Puts the body at a world position and turn (degrees about z) at once, keeping its velocity.</summary>
    public void Teleport(Vector2 position, float rotationDegrees) => Teleport(position, (float?)rotationDegrees);

    public void Sleep()
    {
        if (Simulated is { } body) body.Awake = false;
    }

    public void WakeUp()
    {
        if (Simulated is { } body) body.Awake = true;
    }

    private void Teleport(Vector2 position, float? rotationDegrees)
    {
        Transform transform = Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        if (rotationDegrees is { } degrees) transform.Rotation = Angles.AboutZ(degrees);
        HasPendingMove = false;
        if (Simulated is { } body) Runtime.Physics.PushPose(this, body);
    }

    /// <summary>Creates the simulated body at the transform's pose, with the authored settings and the run-time velocities.</summary>
    internal void Attach(AetherBody body)
    {
        Simulated = body;
        body.Tag = this;
        body.BodyType = isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.FixedRotation = freezeRotation;
        body.IsBullet = continuousCollision;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * Angles.DegreesToRadians;
        ApplyMass();
        SeenPosition = body.Position.ToNumerics();
        SeenAngle = body.Rotation;
        MayMove = true;
    }

    /// <summary>Keeps the velocities as plain values once the body leaves the simulation.</summary>
    internal void Detach()
    {
        if (Simulated is not { } body) return;
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * Angles.RadiansToDegrees;
        Simulated = null;
        HasPendingMove = false;
    }

    /// <summary>Sets the authored mass, keeping the distribution the shapes give (centre of mass and inertia scaled to match).</summary>
    internal void ApplyMass()
    {
        if (Simulated is not { BodyType: BodyType.Dynamic } body) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float shapeInertia = body.Inertia;
        body.Mass = mass;
        if (!freezeRotation && shapeInertia > 0f && shapeMass > 0f) body.Inertia = shapeInertia * (mass / shapeMass);
    }

    /// <summary>The simulated body with the shapes of colliders added since the last step, so its mass and inertia are current.</summary>
    private AetherBody? WithShapes
    {
        get
        {
            if (Simulated is not null) Runtime.Physics.ResolvePending();
            return Simulated;
        }
    }

    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);

    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");

    private static float NotNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be 0 or more (per second).");

    private protected override void OnLiveChanged(bool live) => Runtime.Physics.BodyLiveChanged(this, live);
}
