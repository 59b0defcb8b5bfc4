using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>A road that scrolls left at a fixed speed and lowers each bump piece by its distance from the road.</summary>
public sealed class BumpyRoadScript : Behaviour
{
    /// <summary>Units per second towards −x.</summary>
    public const float ScrollSpeed = 17f;
    /// <summary>Units below its parent's origin that a bump piece sinks at most.</summary>
    public const float DeepestBump = 10f;

    public List<Transform> bumpParts = new();

    protected override void FixedUpdate()
    {
        Transform.Position += new Vector3(-ScrollSpeed * Time.DeltaTime, 0f, 0f);
        Vector3 road = Transform.Position;
        foreach (Transform part in bumpParts)
        {
            if (part == null) continue;
            float d = Vector2.Distance(new Vector2(part.Position.X, part.Position.Y), new Vector2(road.X, road.Y));
            part.LocalPosition = new Vector3(part.LocalPosition.X, d > DeepestBump ? -DeepestBump : -d, 0f);
        }
    }
}
