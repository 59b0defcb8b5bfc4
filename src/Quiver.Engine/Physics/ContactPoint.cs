using System.Numerics;

namespace Quiver.Engine.Physics;

/// <summary>Where two colliders touch, in world metres. The normal is a unit vector pointing from the other collider towards the receiving one.</summary>
public readonly record struct ContactPoint(Vector2 Point, Vector2 Normal);
