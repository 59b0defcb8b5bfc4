using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>Measures, every frame, the distance in the play plane between two points (an author's readout; it removes nothing).</summary>
public sealed class DistanceDelete : Behaviour
{
    public Transform? distance1;
    public Transform? distance2;
    public float theDistance;

    protected override void Update()
    {
        if (distance1 == null || distance2 == null) return;
        Vector3 a = distance1.Position;
        Vector3 b = distance2.Position;
        theDistance = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
