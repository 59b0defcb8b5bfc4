using System.Numerics;

namespace Quiver.Engine.Mathematics;

/// <summary>Splits a simple polygon (either winding, convex or not) into triangles by clipping ears.</summary>
public static class Triangulation
{
    /// <summary>Indices into <paramref name="points"/>, three per triangle; empty for fewer than three points.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        int count = points.Length;
        if (count < 3) return [];
        var remaining = new List<int>(count);
        for (int i = 0; i < count; i++) remaining.Add(i);
        // Work counter-clockwise, so an ear is a left turn.
        if (SignedArea(points) < 0f) remaining.Reverse();

        var triangles = new List<int>((count - 2) * 3);
        int guard = count * count;
        int at = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int n = remaining.Count;
            int previous = remaining[(at + n - 1) % n], current = remaining[at % n], next = remaining[(at + 1) % n];
            if (IsEar(points, remaining, previous, current, next))
            {
                triangles.Add(previous);
                triangles.Add(current);
                triangles.Add(next);
                remaining.RemoveAt(at % n);
                continue;
            }
            at = (at + 1) % n;
        }
        // A degenerate outline (repeated or collinear points) ends as a fan of what is left.
        for (int i = 1; i + 1 < remaining.Count; i++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[i]);
            triangles.Add(remaining[i + 1]);
        }
        return triangles.ToArray();
    }

    /// <summary>Area of the outline, positive when it runs counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float doubled = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i], b = points[(i + 1) % points.Length];
            doubled += a.X * b.Y - b.X * a.Y;
        }
        return doubled * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int previous, int current, int next)
    {
        Vector2 a = points[previous], b = points[current], c = points[next];
        if (Cross(b - a, c - b) <= 0f) return false;
        foreach (int other in remaining)
        {
            if (other == previous || other == current || other == next) continue;
            if (Inside(points[other], a, b, c)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
