using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.Physics;

/// <summary>
/// What a ray or a cast hit, in world metres. A miss is the default value: no collider, point (0, 0),
/// normal (0, 0), distance 0.
/// </summary>
public readonly record struct RaycastHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit hit) => hit.Hit;
}
