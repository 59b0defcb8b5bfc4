using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Quiver.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Quiver.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger area, reports overlaps. It belongs to the nearest
/// <see cref="Body"/> on its object or above it (offset by its pose relative to that body); with
/// no body above, it is static and follows its transform. Sizes are scaled by the transform's world
/// scale; a shape thinner than 5 mm is left out. Disabling the collider, or deactivating its object,
/// takes it out of the world.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector2 offset;
    private PhysicsMaterial material = PhysicsMaterial.Default;

    [NonSerialized] internal readonly List<Fixture> Fixtures = new();
    /// <summary>Order of joining the world, from 1; 0 while out of it. Orders contact pairs and query results.</summary>
    [NonSerialized] internal int Id;
    [NonSerialized] internal bool RefreshQueued;
    /// <summary>Waiting for the next sync to compare its transform and layer with what its shapes were made from.</summary>
    [NonSerialized] internal bool CheckQueued;
    [NonSerialized] internal bool ListedAsTrigger;
    [NonSerialized] internal int ShapeVersion;
    /// <summary>Where the fixtures were last built; default while there are none.</summary>
    [NonSerialized] internal ColliderPlacement Placement;
    /// <summary>The collider's own static body when no body is above it.</summary>
    [NonSerialized] internal AetherBody? StaticBody;
    [NonSerialized] internal Vector3 SyncedPosition;
    [NonSerialized] internal Quaternion SyncedRotation;
    /// <summary>The runtime's transform stamp when the shapes and static pose were last brought up to date; −1 before.</summary>
    [NonSerialized] internal long SyncedStamp = -1;
    [NonSerialized] internal int FilteredLayer = -1;

    /// <summary>A trigger area reports overlaps and does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => SetShape(ref isTrigger, value);
    }

    /// <summary>Local offset of the shape from the object's origin, in unscaled local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => SetShape(ref offset, value);
    }

    public PhysicsMaterial Material
    {
        get => material;
        set
        {
            material = value ?? throw new ArgumentNullException(nameof(value), "A collider needs a material; use PhysicsMaterial.Default for the usual surface.");
            foreach (Fixture fixture in Fixtures)
            {
                fixture.Friction = material.Friction;
                fixture.Restitution = material.Bounciness;
                // Contacts mix the two surfaces when they begin; ones already touching mix again.
                for (ContactEdge? edge = fixture.Body.ContactList; edge is not null; edge = edge.Next)
                {
                    if (edge.Contact.FixtureA != fixture && edge.Contact.FixtureB != fixture) continue;
                    edge.Contact.ResetFriction();
                    edge.Contact.ResetRestitution();
                }
            }
        }
    }

    /// <summary>The nearest body on this object or above it; null for a static collider.</summary>
    public Body? AttachedBody => IsAttached ? GetComponentInParent<Body>() : null;

    /// <summary>World bounds of the simulated shape; an empty box at the object's position while out of the world.</summary>
    public BoundingBox Bounds => Runtime.Physics.Queries.Bounds(this);

    /// <summary>Whether the two colliders' shapes touch or overlap now.</summary>
    public bool Overlaps(Collider other) => Runtime.Physics.Queries.Overlaps(this, other);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on the mask's layers that touch this one,
    /// in the order they joined the world; colliders of the same body are left out. Returns the count.
    /// </summary>
    public int OverlapCollider(LayerMask mask, List<Collider> results) => Runtime.Physics.Queries.OverlapCollider(this, mask, results);

    /// <summary>Adds the collider's shapes in its local units; the builder applies offset, scale and pose.</summary>
    internal abstract void BuildShapes(ShapeBuilder builder);

    /// <summary>Sets a value the shapes are built from; a change has them rebuilt before the next query or step.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ShapeVersion++;
        if (Id != 0) Runtime.Physics.QueueRefresh(this);
    }

    private protected static float Positive(float value, string name, string unit) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be more than 0 {unit}.");

    private protected static Vector2 Positive(Vector2 value, string name) =>
        value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"Both parts of {name} must be more than 0 (local units).");

    private protected static Vector2[] CopyOfPoints(Vector2[] points, int minimum, string shape)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < minimum) throw new ArgumentException($"{shape} needs at least {minimum} points; {points.Length} were given.", nameof(points));
        return (Vector2[])points.Clone();
    }

    private protected override void OnLiveChanged(bool live) => Runtime.Physics.ColliderLiveChanged(this, live);
}
