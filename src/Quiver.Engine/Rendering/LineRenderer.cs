using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A polyline through authored points, in world space or in the object's local space. Width and colour
/// run from start to end by point index (the first point has the start values, the last the end values).
/// </summary>
public sealed class LineRenderer : StripRenderer
{
    private Vector3[] positions = [];
    private int positionCount;

    /// <summary>Whether the points are world positions (the default) or local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => positionCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line needs 0 or more points.");
            if (positions.Length < value) Array.Resize(ref positions, value);
            positionCount = value;
        }
    }

    public override RenderKind Kind => RenderKind.Line;

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        BeginStrip(positionCount);
        float lastIndex = Math.Max(positionCount - 1, 1);
        for (int i = 0; i < positionCount; i++)
        {
            Vector3 world = UseWorldSpace ? positions[i] : Pose.TransformPoint(positions[i]);
            AddStripPoint(world, i / lastIndex, ref bounds);
        }
    }

    private int CheckIndex(int index) =>
        (uint)index < (uint)positionCount
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"Line point index must be from 0 to {positionCount - 1}; set PositionCount first.");
}
