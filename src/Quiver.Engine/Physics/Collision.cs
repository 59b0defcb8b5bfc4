using Quiver.Engine.Core;

namespace Quiver.Engine.Physics;

/// <summary>A contact reported to a behaviour: the other collider, its object, and where they touch.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The receiving side's own collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider that was touched.</summary>
    public Collider OtherCollider { get; }

    public GameObject GameObject => OtherCollider.GameObject;

    public Transform Transform => OtherCollider.Transform;
}
