using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>Grows a world box around the points a renderer covers; x and y widen by each point's radius.</summary>
internal struct BoundsAccumulator
{
    private Vector3 min;
    private Vector3 max;

    public bool IsEmpty { get; private set; }

    public static BoundsAccumulator Empty => new() { IsEmpty = true };

    public readonly Vector3 Min => min;

    public readonly Vector3 Max => max;

    public void Include(Vector3 point, float radius = 0f)
    {
        var reach = new Vector3(radius, radius, 0f);
        if (IsEmpty)
        {
            min = point - reach;
            max = point + reach;
            IsEmpty = false;
            return;
        }
        min = Vector3.Min(min, point - reach);
        max = Vector3.Max(max, point + reach);
    }

    /// <summary>Includes the four corners of a local rectangle placed by a pose.</summary>
    public void IncludeRect(in WorldPose pose, Vector2 min, Vector2 max)
    {
        Include(pose.TransformPoint(min));
        Include(pose.TransformPoint(max));
        Include(pose.TransformPoint(new Vector2(min.X, max.Y)));
        Include(pose.TransformPoint(new Vector2(max.X, min.Y)));
    }
}
