using System.Numerics;
using Quiver.Engine.Rendering;

namespace Quiver.Desktop.Rendering;

/// <summary>A sprite's or mask's rectangle projected into game-view pixels; "top" is the rectangle's local +y side.</summary>
internal readonly record struct ScreenQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    public static ScreenQuad Of(QuadRenderer quad, in WorldPose pose, in ViewProjection projection)
    {
        Vector2 min = quad.LocalMin;
        Vector2 max = quad.LocalMax;
        return new ScreenQuad(
            projection.ToPixels(pose.TransformPoint(new Vector2(min.X, max.Y))),
            projection.ToPixels(pose.TransformPoint(min)),
            projection.ToPixels(pose.TransformPoint(new Vector2(max.X, min.Y))),
            projection.ToPixels(pose.TransformPoint(max)));
    }

    /// <summary>Pixels along the rectangle's local x side.</summary>
    public float Width => Vector2.Distance(BottomLeft, BottomRight);

    /// <summary>Pixels along the rectangle's local y side.</summary>
    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    /// <summary>Top-left corner of the screen box around the quad.</summary>
    public Vector2 Min => Vector2.Min(Vector2.Min(TopLeft, BottomLeft), Vector2.Min(BottomRight, TopRight));

    /// <summary>Bottom-right corner of the screen box around the quad.</summary>
    public Vector2 Max => Vector2.Max(Vector2.Max(TopLeft, BottomLeft), Vector2.Max(BottomRight, TopRight));
}
