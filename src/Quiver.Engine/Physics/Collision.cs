using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.Physics;

/// <summary>
/// A contact reported to a behaviour: its own collider, the other collider, its object and body,
/// where they touch and how fast they met. The engine reuses this object for the next callback:
/// read it during the call and copy what you need to keep.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> contacts = new();

    internal Collision() { }

    /// <summary>The receiving side's own collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider that was touched.</summary>
    public Collider OtherCollider { get; private set; } = null!;

    /// <summary>The body the other collider belongs to; null for a static collider.</summary>
    public Body? OtherBody { get; private set; }

    public GameObject GameObject => OtherCollider.GameObject;

    public Transform Transform => OtherCollider.Transform;

    /// <summary>Where the two first touched; each normal points from the other collider towards the receiving one.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    /// <summary>The other side's velocity minus the receiving side's as they met, metres per second.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Fills the collision for one side; <paramref name="flip"/> turns the pair's A-to-B normals round.</summary>
    internal void Set(Collider collider, Collider other, Body? otherBody, List<ContactPoint> points, Vector2 relativeVelocity, bool flip)
    {
        Collider = collider;
        OtherCollider = other;
        OtherBody = otherBody;
        RelativeVelocity = relativeVelocity;
        contacts.Clear();
        foreach (ContactPoint point in points) contacts.Add(flip ? point with { Normal = -point.Normal } : point);
    }

    internal void Clear()
    {
        Collider = null!;
        OtherCollider = null!;
        OtherBody = null;
        contacts.Clear();
    }
}
