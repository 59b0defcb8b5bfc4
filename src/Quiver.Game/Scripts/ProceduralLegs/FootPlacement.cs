using System.Numerics;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>A foothold: the point on a surface and the surface's unit normal there.</summary>
public record struct FootPlacement(Vector2 position, Vector2 normal);
