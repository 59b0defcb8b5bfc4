using System.Numerics;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A filled outline in the object's local plane, shaded from <see cref="Color"/> at its lowest point to
/// <see cref="TopColor"/> at its highest, with an optional edge: shapes that come straight from a level
/// drawing, such as crystal shards.
/// </summary>
public sealed class PolygonRenderer : Renderer
{
    private Vector2[] points = [];
    private int[] triangles = [];
    private float edgeWidth;

    /// <summary>The outline in local units, either winding; at least three points to draw anything.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            points = (Vector2[])value.Clone();
            triangles = Triangulation.Triangulate(points);
        }
    }

    public ReadOnlySpan<Vector2> LocalPoints => points;

    /// <summary>Indices into <see cref="LocalPoints"/>, three per triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Fill at the lowest point of the outline.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fill at the highest point of the outline.</summary>
    public Color TopColor { get; set; } = Color.White;

    public Color EdgeColor { get; set; } = Color.White;

    /// <summary>World units; 0 draws no edge.</summary>
    public float EdgeWidth
    {
        get => edgeWidth;
        set => edgeWidth = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Edge width must be 0 or more world units.");
    }

    public override RenderKind Kind => RenderKind.Polygon;

    internal override bool HasContent =>
        points.Length >= 3 && Pose.Scale.X != 0f && Pose.Scale.Y != 0f && (Color.A > 0f || TopColor.A > 0f || (edgeWidth > 0f && EdgeColor.A > 0f));

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        foreach (Vector2 point in points) bounds.Include(Pose.TransformPoint(point), edgeWidth * 0.5f);
    }
}
