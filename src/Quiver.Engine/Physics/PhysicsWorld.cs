using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Quiver.Engine.Core;
using Angles = Quiver.Engine.Mathematics.Rotation;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Quaternion = System.Numerics.Quaternion;
using Transform = Quiver.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Quiver.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime, in metres and seconds, on Aether.Physics2D. Each step: colliders and
/// bodies catch up with their transforms, the world steps, bodies write their poses back, then the
/// contact callbacks go out. Queries see the shapes as of the last step, plus colliders added or
/// changed since; call <see cref="SyncTransforms"/> to have them see transforms moved since as well.
/// The bookkeeping of a step looks only at what moved or is awake: transforms tell the world when
/// they move, and a sleeping body's pose is left alone.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    public const int DefaultVelocityIterations = 8;
    public const int DefaultPositionIterations = 3;

    private readonly GameRuntime runtime;
    private readonly World world;
    private readonly ContactTracker contacts;
    private readonly ShapeBuilder builder = new();
    private static readonly Comparison<Collider> ByJoining = static (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Comparison<Body> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);
    private static readonly Comparer<Body> OrderComparer = Comparer<Body>.Create(ByOrder);

    private readonly List<Body> bodies = new();
    /// <summary>Kinematic bodies in joining order, for the overlap sweep Aether does not do.</summary>
    private readonly List<Body> kinematicBodies = new();
    /// <summary>Bodies whose gravity scale is neither 0 nor 1: the world pushes them the difference.</summary>
    private readonly List<Body> scaledGravityBodies = new();
    private readonly List<Body> movingBodies = new();
    private readonly List<Collider> colliders = new();
    /// <summary>Colliders with trigger shapes in the world.</summary>
    private readonly List<Collider> triggers = new();
    private readonly List<Collider> refreshQueue = new();
    private readonly List<Transform> movedTransforms = new();
    private readonly List<Collider> colliderChecks = new();
    private readonly List<Body> bodyChecks = new();
    private readonly List<Collider> scratch = new();
    private readonly List<Collider> overlapScratch = new();
    /// <summary>Per layer, the bits of the layers it collides with.</summary>
    private readonly int[] layerCollisions = new int[LayerMask.LayerCount];
    private SolverIterations iterations;
    private Vector2 gravity = DefaultGravity;
    private int nextColliderId;
    private long nextBodyOrder;

    internal PhysicsWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        world = new World(gravity.ToAether());
        // Single-threaded solving keeps runs repeatable.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        Array.Fill(layerCollisions, -1);
        iterations = new SolverIterations
        {
            VelocityIterations = DefaultVelocityIterations,
            PositionIterations = DefaultPositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        Queries = new PhysicsQueries(this, world);
        contacts = new ContactTracker(runtime, world.ContactManager, Queries);
    }

    /// <summary>Acceleration of every body with gravity scale 1, metres per second squared.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value.ToAether();
            foreach (Body body in bodies) body.WakeUp();
        }
    }

    /// <summary>Whether rays, casts and overlap queries see trigger colliders; off by default.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Solver passes over velocities per step; more is stiffer and slower.</summary>
    public int VelocityIterations
    {
        get => iterations.VelocityIterations;
        set => iterations.VelocityIterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Velocity iterations must be 1 or more.");
    }

    /// <summary>Solver passes over positions per step; more corrects overlaps better and is slower.</summary>
    public int PositionIterations
    {
        get => iterations.PositionIterations;
        set => iterations.PositionIterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Position iterations must be 1 or more.");
    }

    /// <summary>Steps taken since the runtime started.</summary>
    public long StepCount { get; private set; }

    internal PhysicsQueries Queries { get; }

    /// <summary>Makes colliders on the two layers collide (and report triggers) or pass through each other. By default all layers collide.</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        LayerMask.CheckLayer(layerA, nameof(layerA));
        LayerMask.CheckLayer(layerB, nameof(layerB));
        SetBit(layerA, layerB, collide);
        SetBit(layerB, layerA, collide);
        foreach (Collider collider in colliders)
            if (collider.FilteredLayer == layerA || collider.FilteredLayer == layerB) ApplyFilter(collider);
    }

    public bool LayersCollide(int layerA, int layerB) =>
        (layerCollisions[LayerMask.CheckLayer(layerA, nameof(layerA))] & (1 << LayerMask.CheckLayer(layerB, nameof(layerB)))) != 0;

    /// <summary>
    /// The nearest collider on the ray within the distance (metres; infinity reaches 10 km), triggers only with
    /// <see cref="QueriesHitTriggers"/>. A miss is the default hit: null collider, point (0, 0). A ray starting inside a
    /// shape does not hit that shape.
    /// </summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance) => Raycast(origin, direction, distance, LayerMask.Everything);

    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) => Queries.Raycast(origin, direction, distance, mask);

    /// <summary>
    /// Sweeps a circle along the direction and fills <paramref name="results"/> (cleared first) with every collider it
    /// touches, nearest first, one hit per collider: the distance travelled, the touching point and the surface normal.
    /// A collider the circle overlaps at the start is hit at distance 0 with the normal against the direction. Returns the count.
    /// </summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, List<RaycastHit> results) =>
        Queries.CircleCastAll(origin, radius, direction, distance, mask, results);

    /// <summary>The collider on the mask's layers that overlaps the circle and joined the world first; null if none.</summary>
    public Collider? OverlapCircle(Vector2 point, float radius, LayerMask mask)
    {
        Collider? first = Queries.OverlapCircleAll(point, radius, mask, overlapScratch) > 0 ? overlapScratch[0] : null;
        overlapScratch.Clear();
        return first;
    }

    public Collider? OverlapCircle(Vector2 point, float radius) => OverlapCircle(point, radius, LayerMask.Everything);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap the circle, in the order they joined the world. Returns the count.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, LayerMask mask, List<Collider> results) =>
        Queries.OverlapCircleAll(point, radius, mask, results);

    /// <summary>Brings colliders and bodies up to date with transforms moved since the last step, without stepping.</summary>
    public void SyncTransforms()
    {
        ResolvePending();
        GatherMoved();
        SyncColliders();
        SyncBodies();
    }

    /// <summary>Advances the bodies by one step and delivers the contact callbacks of that step.</summary>
    internal void Step(float deltaSeconds)
    {
        StepCount++;
        contacts.BeginStep();
        SyncTransforms();
        PrepareStep(deltaSeconds);
        world.Step(deltaSeconds, ref iterations);
        foreach (Body body in bodies)
        {
            // Asleep before and after the step: the step did not move it.
            bool awake = body.Simulated!.Awake;
            if (body.MayMove || awake || body.HasPendingMove) WriteBack(body);
            body.MayMove = awake;
        }
        if (kinematicBodies.Count > 0 && AnyTriggerOffDynamicBodies()) contacts.SweepKinematicOverlaps(kinematicBodies);
        contacts.Dispatch();
    }

    /// <summary>A transform with bodies or colliders on it or below it changed; they are looked at in the next sync.</summary>
    internal void TransformMoved(Transform transform) => movedTransforms.Add(transform);

    internal void LayerChanged(GameObject gameObject)
    {
        gameObject.GetComponents(scratch);
        foreach (Collider collider in scratch) QueueCheck(collider);
        scratch.Clear();
    }

    internal void KinematicChanged(Body body) => Keep(kinematicBodies, body, body.IsKinematic && body.Simulated is not null);

    internal void GravityScaleChanged(Body body)
    {
        bool scaled = body.GravityScale != 1f && body.GravityScale != 0f && body.Simulated is not null;
        if (scaled != scaledGravityBodies.Contains(body))
        {
            if (scaled) scaledGravityBodies.Add(body);
            else scaledGravityBodies.Remove(body);
        }
    }

    internal void QueueMove(Body body)
    {
        if (body.MoveQueued) return;
        body.MoveQueued = true;
        movingBodies.Add(body);
    }

    internal void BodyLiveChanged(Body body, bool live)
    {
        if (live)
        {
            Transform transform = body.Transform;
            Vector3 position = transform.Position;
            Quaternion rotation = transform.Rotation;
            AetherBody simulated = world.CreateBody(Flat(position), AngleOf(rotation), BodyType.Dynamic);
            body.Attach(simulated);
            body.SyncedPosition = position;
            body.SyncedRotation = rotation;
            body.SyncedStamp = runtime.TransformStamp;
            body.Order = ++nextBodyOrder;
            bodies.Add(body);
            body.Transform.CountPhysics(1);
            KinematicChanged(body);
            GravityScaleChanged(body);
            // Colliders below now belong to this body (or still to a nearer one).
            body.GameObject.GetComponentsInChildren(scratch);
            foreach (Collider collider in scratch) QueueRefresh(collider);
            scratch.Clear();
            return;
        }

        if (body.Simulated is not { } removed) return;
        scratch.AddRange(body.Colliders);
        foreach (Collider collider in scratch)
        {
            RemoveShapes(collider);
            QueueRefresh(collider);
        }
        scratch.Clear();
        bodies.Remove(body);
        body.Transform.CountPhysics(-1);
        body.Detach();
        KinematicChanged(body);
        GravityScaleChanged(body);
        world.Remove(removed);
    }

    internal void ColliderLiveChanged(Collider collider, bool live)
    {
        if (live)
        {
            collider.Id = ++nextColliderId;
            colliders.Add(collider);
            collider.Transform.CountPhysics(1);
            QueueRefresh(collider);
            QueueCheck(collider);
            return;
        }
        if (collider.Id == 0) return;
        RemoveShapes(collider);
        colliders.Remove(collider);
        collider.Transform.CountPhysics(-1);
        collider.Id = 0;
    }

    internal void QueueRefresh(Collider collider)
    {
        if (collider.RefreshQueued || collider.Id == 0) return;
        collider.RefreshQueued = true;
        refreshQueue.Add(collider);
    }

    /// <summary>Builds the shapes of colliders added or changed since the last step or query.</summary>
    internal void ResolvePending()
    {
        for (int i = 0; i < refreshQueue.Count; i++)
        {
            Collider collider = refreshQueue[i];
            collider.RefreshQueued = false;
            if (collider.Id != 0) Refresh(collider);
        }
        refreshQueue.Clear();
    }

    /// <summary>Moves the simulated body to its transform's pose at once, keeping its velocity.</summary>
    internal void PushPose(Body body, AetherBody simulated)
    {
        Transform transform = body.Transform;
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        // An unchanged rotation keeps the body's unwrapped angle.
        float angle = rotation == body.SyncedRotation ? simulated.Rotation : AngleOf(rotation);
        simulated.SetTransform(Flat(position), angle);
        simulated.Awake = true;
        body.SeenPosition = simulated.Position.ToNumerics();
        body.SeenAngle = simulated.Rotation;
        body.SyncedPosition = position;
        body.SyncedRotation = rotation;
        body.SyncedStamp = runtime.TransformStamp;
    }

    private void QueueCheck(Collider collider)
    {
        if (collider.CheckQueued || collider.Id == 0) return;
        collider.CheckQueued = true;
        colliderChecks.Add(collider);
    }

    /// <summary>Queues the bodies and colliders on and below the transforms that moved since the last sync.</summary>
    private void GatherMoved()
    {
        for (int i = 0; i < movedTransforms.Count; i++)
        {
            Transform transform = movedTransforms[i];
            transform.PhysicsSawMove();
            QueueSubtree(transform);
        }
        movedTransforms.Clear();
    }

    private void QueueSubtree(Transform transform)
    {
        if (!transform.HasPhysicsInSubtree) return;
        IReadOnlyList<Component> components = transform.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider) QueueCheck(collider);
            else if (components[i] is Body { Simulated: not null, SyncQueued: false } body)
            {
                body.SyncQueued = true;
                bodyChecks.Add(body);
            }
        }
        for (int i = 0; i < transform.ChildCount; i++) QueueSubtree(transform.GetChild(i));
    }

    /// <summary>The queued colliders catch up with their transforms and layers, in the order they joined (building order is Aether's order).</summary>
    private void SyncColliders()
    {
        if (colliderChecks.Count > 1) colliderChecks.Sort(ByJoining);
        foreach (Collider collider in colliderChecks)
        {
            collider.CheckQueued = false;
            if (collider.Id == 0) continue;
            // Shapes and static poses depend on the transforms from the collider up; what did not move keeps them.
            if (collider.Transform.ChangedSince(collider.SyncedStamp))
            {
                Refresh(collider);
                if (collider.StaticBody is { } staticBody) SyncStatic(collider, staticBody);
                collider.SyncedStamp = runtime.TransformStamp;
            }
            if (collider.Fixtures.Count > 0 && collider.GameObject.Layer != collider.FilteredLayer) ApplyFilter(collider);
        }
        colliderChecks.Clear();
    }

    private void SyncBodies()
    {
        if (bodyChecks.Count > 1) bodyChecks.Sort(ByOrder);
        foreach (Body body in bodyChecks)
        {
            body.SyncQueued = false;
            if (body.Simulated is not null) SyncFromTransform(body);
        }
        bodyChecks.Clear();
    }

    private void SyncFromTransform(Body body)
    {
        Transform transform = body.Transform;
        if (!transform.ChangedSince(body.SyncedStamp)) return;
        body.SyncedStamp = runtime.TransformStamp;
        if (transform.Position != body.SyncedPosition || transform.Rotation != body.SyncedRotation) PushPose(body, body.Simulated!);
    }

    /// <summary>Gravity other than the world's for awake bodies that scale it, and the velocities of this step's moves.</summary>
    private void PrepareStep(float deltaSeconds)
    {
        foreach (Body body in scaledGravityBodies)
        {
            AetherBody simulated = body.Simulated!;
            if (simulated.BodyType == BodyType.Dynamic && simulated.Awake)
                simulated.ApplyForce((gravity * (body.GravityScale * simulated.Mass)).ToAether());
        }
        foreach (Body body in movingBodies)
        {
            body.MoveQueued = false;
            if (body is not { HasPendingMove: true, Simulated: { } simulated }) continue;
            // The velocity that lands on the target after one step of the solver's integration (gravity, then damping).
            body.VelocityBeforeMove = simulated.LinearVelocity.ToNumerics();
            Vector2 velocity = (body.PendingMove - simulated.Position.ToNumerics()) / deltaSeconds;
            if (simulated.BodyType == BodyType.Dynamic) velocity = velocity * (1f + deltaSeconds * body.LinearDamping) - gravity * (body.GravityScale * deltaSeconds);
            simulated.LinearVelocity = velocity.ToAether();
            simulated.Awake = true;
        }
        movingBodies.Clear();
    }

    private void WriteBack(Body body)
    {
        AetherBody simulated = body.Simulated!;
        if (body.HasPendingMove)
        {
            simulated.LinearVelocity = body.VelocityBeforeMove.ToAether();
            body.HasPendingMove = false;
        }
        Vector2 position = simulated.Position.ToNumerics();
        float angle = simulated.Rotation;
        bool moved = position != body.SeenPosition;
        // Only a body that turned writes its rotation, so a resting or frozen one keeps any other turn its transform has.
        bool turned = angle != body.SeenAngle;
        body.SeenPosition = position;
        body.SeenAngle = angle;
        if (!moved && !turned) return;
        Transform transform = body.Transform;
        if (moved) transform.Position = new Vector3(position, body.SyncedPosition.Z);
        if (turned) transform.Rotation = Angles.AboutZ(angle * Angles.RadiansToDegrees);
        body.SyncedPosition = transform.Position;
        body.SyncedRotation = transform.Rotation;
        body.SyncedStamp = runtime.TransformStamp;
    }

    private bool AnyTriggerOffDynamicBodies()
    {
        foreach (Collider trigger in triggers)
            if (trigger.Placement.Holder is not { IsKinematic: false }) return true;
        return false;
    }

    private static void Keep(List<Body> list, Body body, bool keep)
    {
        int index = list.BinarySearch(body, OrderComparer);
        if (keep && index < 0) list.Insert(~index, body);
        else if (!keep && index >= 0) list.RemoveAt(index);
    }

    private void SyncStatic(Collider collider, AetherBody staticBody)
    {
        Transform transform = collider.Transform;
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        if (position == collider.SyncedPosition && rotation == collider.SyncedRotation) return;
        staticBody.SetTransform(Flat(position), AngleOf(rotation));
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        WakeBodiesTouching(collider);
    }

    /// <summary>Puts the collider's shapes where its transform and its nearest body say, rebuilding them if anything they depend on changed.</summary>
    private void Refresh(Collider collider)
    {
        Body? nearest = collider.GameObject.GetComponentInParent<Body>();
        ColliderPlacement target = nearest switch
        {
            null => new ColliderPlacement(null, isStatic: true, ShapeFrame.Own(collider.Transform), collider.ShapeVersion),
            { Simulated: not null } => new ColliderPlacement(nearest, isStatic: false, ShapeFrame.Relative(collider.Transform, nearest.Transform), collider.ShapeVersion),
            // Under a disabled body: out of the simulation with it.
            _ => default,
        };
        if (target.SameAs(collider.Placement)) return;

        RemoveShapes(collider);
        collider.Placement = target;
        if (!target.HasShapes) return;
        AetherBody holder = target.Holder?.Simulated ?? CreateStaticBody(collider);
        try
        {
            builder.Build(collider, holder, target.Frame);
        }
        catch (Exception exception)
        {
            runtime.ReportException(collider, "building the shapes", exception);
            RemoveFixtures(collider);
        }
        if (collider.IsTrigger && collider.Fixtures.Count > 0)
        {
            collider.ListedAsTrigger = true;
            triggers.Add(collider);
        }
        ApplyFilter(collider);
        if (target.Holder is { } body)
        {
            body.Colliders.Add(collider);
            body.ApplyMass();
            holder.Awake = true;
        }
        else
        {
            WakeBodiesTouching(collider);
        }
    }

    private AetherBody CreateStaticBody(Collider collider)
    {
        Transform transform = collider.Transform;
        Vector3 position = transform.Position;
        Quaternion rotation = transform.Rotation;
        AetherBody staticBody = world.CreateBody(Flat(position), AngleOf(rotation), BodyType.Static);
        staticBody.Tag = collider;
        collider.StaticBody = staticBody;
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        return staticBody;
    }

    /// <summary>Takes the collider's shapes out of the world; touching pairs end (Aether reports each ended contact).</summary>
    private void RemoveShapes(Collider collider)
    {
        RemoveFixtures(collider);
        if (collider.StaticBody is { } staticBody)
        {
            world.Remove(staticBody);
            collider.StaticBody = null;
        }
        if (collider.Placement.Holder is { } body)
        {
            body.Colliders.Remove(collider);
            body.ApplyMass();
        }
        collider.Placement = default;
    }

    private void RemoveFixtures(Collider collider)
    {
        if (collider.ListedAsTrigger)
        {
            collider.ListedAsTrigger = false;
            triggers.Remove(collider);
        }
        foreach (Fixture fixture in collider.Fixtures) fixture.Body.Remove(fixture);
        collider.Fixtures.Clear();
        collider.FilteredLayer = -1;
    }

    private void ApplyFilter(Collider collider)
    {
        int layer = collider.GameObject.Layer;
        var category = (Category)(1 << layer);
        var collidesWith = (Category)layerCollisions[layer];
        foreach (Fixture fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
        collider.FilteredLayer = layer;
    }

    /// <summary>Static shapes that appear or move do not wake resting bodies by themselves.</summary>
    private void WakeBodiesTouching(Collider collider)
    {
        foreach (Fixture own in collider.Fixtures)
        {
            for (int child = 0; child < own.Shape.ChildCount; child++)
            {
                AABB bounds = ShapeTests.Bounds(own, child);
                foreach (Fixture fixture in Queries.GatherIn(bounds))
                    if (fixture.Body.BodyType == BodyType.Dynamic && !fixture.Body.Awake) fixture.Body.Awake = true;
            }
        }
    }

    private void SetBit(int layer, int other, bool collide)
    {
        if (collide) layerCollisions[layer] |= 1 << other;
        else layerCollisions[layer] &= ~(1 << other);
    }

    private static AetherVector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static float AngleOf(Quaternion rotation) => Angles.ZDegrees(rotation) * Angles.DegreesToRadians;
}
