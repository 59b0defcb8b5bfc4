using System.Numerics;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The two edges of a band through screen points: each point is pushed out both ways along the mean of its
/// segments' normals, lengthened at bends (up to a limit) so the band keeps its width round corners.
/// </summary>
public static class StripGeometry
{
    /// <summary>A corner is never pushed out more than this many half widths (sharp turns would spike).</summary>
    public const float MiterLimit = 2f;

    /// <param name="centres">Points along the band, pixels.</param>
    /// <param name="halfWidths">Half the band's width at each point, pixels.</param>
    /// <param name="left">Receives the edge on the left of the direction of travel.</param>
    /// <param name="right">Receives the other edge.</param>
    public static void Edges(ReadOnlySpan<Vector2> centres, ReadOnlySpan<float> halfWidths, Span<Vector2> left, Span<Vector2> right)
    {
        int count = centres.Length;
        for (int i = 0; i < count; i++)
        {
            Vector2 incoming = i > 0 ? Direction(centres[i - 1], centres[i]) : Vector2.Zero;
            Vector2 outgoing = i < count - 1 ? Direction(centres[i], centres[i + 1]) : Vector2.Zero;
            Vector2 normal = Normal(incoming) + Normal(outgoing);
            float length = normal.Length();
            Vector2 offset;
            if (length < 1e-4f)
            {
                offset = Vector2.Zero;
            }
            else
            {
                normal /= length;
                // The miter: half width over the cosine of half the turn.
                Vector2 reference = Normal(outgoing == Vector2.Zero ? incoming : outgoing);
                float cosine = MathF.Max(Vector2.Dot(normal, reference), 1f / MiterLimit);
                offset = normal * (halfWidths[i] / cosine);
            }
            left[i] = centres[i] + offset;
            right[i] = centres[i] - offset;
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        Vector2 delta = to - from;
        float length = delta.Length();
        return length < 1e-4f ? Vector2.Zero : delta / length;
    }

    // Screen y points down, so (y, -x) is on the left of travel as seen on screen.
    private static Vector2 Normal(Vector2 direction) => new(direction.Y, -direction.X);
}
