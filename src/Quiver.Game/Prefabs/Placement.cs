using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Game.Levels;

namespace Quiver.Game.Prefabs;

/// <summary>
/// What a level file says about one placed object, in world units (x right, y up): its name (the
/// element's id), the box its picture covers, its turn and mirroring, and the parent it goes under.
/// </summary>
public sealed record Placement
{
    /// <summary>The level being read, for templates that place ground pieces or sprites with its words.</summary>
    public required Level Level { get; init; }
    public GameRuntime Runtime => Level.Runtime;
    /// <summary>The scene object's name: the element's id, else the template's name.</summary>
    public required string Name { get; init; }
    public required Transform Parent { get; init; }
    /// <summary>Lower-left and upper-right corners of the placed picture.</summary>
    public required Vector2 Min { get; init; }
    public required Vector2 Max { get; init; }
    /// <summary>Degrees counter-clockwise.</summary>
    public float RotationDegrees { get; init; }
    public bool FlipX { get; init; }
    /// <summary>Distance behind the play plane (negative: in front).</summary>
    public float Depth { get; init; }
    /// <summary>The outline of a shape the template was placed on (a trigger area's rectangle…), in world units; null for pictures.</summary>
    public IReadOnlyList<Vector2>? Outline { get; init; }
    /// <summary>The shards and links of a <c>data-kind="crystal"</c> group; null for other placements.</summary>
    public CrystalShape? Crystal { get; init; }

    public Vector2 Center => (Min + Max) * 0.5f;
    /// <summary>Bottom centre: where a figure standing on the ground has its feet.</summary>
    public Vector2 Feet => new((Min.X + Max.X) * 0.5f, Min.Y);
    public Vector2 Size => Max - Min;

    /// <summary>A new object named <see cref="Name"/> under <see cref="Parent"/> at <paramref name="position"/> (world, on the placement's depth).</summary>
    public GameObject CreateObject(Vector2 position)
    {
        GameObject placed = Runtime.CreateObject(Name, Parent);
        placed.Transform.Position = new Vector3(position, Depth);
        return placed;
    }
}
