using Quiver.Engine.Core;

namespace Quiver.Engine.Physics;

/// <summary>A shape that collides or, as a trigger area, reports overlaps.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
