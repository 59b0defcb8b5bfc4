using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>A surface probe of the walker, in the body's own frame: where it starts, which way it looks (degrees from the body's up, counter-clockwise; 180 is straight down) and how far.</summary>
public struct GroundDetector
{
    public Vector2 offset;
    public float angle;
    public float length;

    public GroundDetector(Vector2 offset, float angle, float length)
    {
        this.offset = offset;
        this.angle = angle;
        this.length = length;
    }

    public readonly float Length => length;

    /// <summary>The probe's start for a body: its position plus the offset along its right and up axes.</summary>
    public readonly Vector2 GetRelativePosition(Transform body)
    {
        Vector3 p = body.Position + body.Right * offset.X + body.Up * offset.Y;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The body's up axis turned by <see cref="angle"/>.</summary>
    public readonly Vector2 GetRelativeDirection(Vector3 upwardsDirection)
    {
        Vector3 turned = Vector3.Transform(upwardsDirection, Rotation.AboutZ(angle));
        return new Vector2(turned.X, turned.Y);
    }
}
