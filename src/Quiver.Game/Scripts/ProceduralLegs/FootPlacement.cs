using System.Numerics;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>A foothold: the point on a surface and the surface's unit normal there.</summary>
public struct FootPlacement
{
    public Vector2 position;
    public Vector2 normal;

    public FootPlacement(Vector2 position, Vector2 normal)
    {
        this.position = position;
        this.normal = normal;
    }
}
