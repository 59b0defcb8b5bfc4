using System.Numerics;

namespace Quiver.Game.Levels;

/// <summary>A stretch of walkable surface from one x to another, straight between its two heights.</summary>
public readonly record struct Surface(float FromX, float ToX, float FromTop, float ToTop)
{
    /// <summary>Pieces narrower than this, units, are the steep sides of an outline, not surface.</summary>
    private const float MinimumWidth = 0.01f;

    public bool Spans(float x, float tolerance) => x >= FromX - tolerance && x <= ToX + tolerance;

    public float TopAt(float x) => ToX == FromX ? MathF.Max(FromTop, ToTop) : FromTop + (ToTop - FromTop) * Math.Clamp((x - FromX) / (ToX - FromX), 0f, 1f);

    /// <summary>The surfaces along the upper edge of an outline, left to right: the chain of corners from its leftmost to its rightmost corner that runs above the other.</summary>
    public static IReadOnlyList<Surface> UpperEdge(IReadOnlyList<Vector2> outline)
    {
        int left = Extreme(outline, -1f);
        int right = Extreme(outline, +1f);
        List<Vector2> forward = Chain(outline, left, right, +1);
        List<Vector2> backward = Chain(outline, left, right, -1);
        float middle = (outline[left].X + outline[right].X) * 0.5f;
        List<Vector2> upper = HeightAt(forward, middle) >= HeightAt(backward, middle) ? forward : backward;

        var surfaces = new List<Surface>();
        for (int i = 1; i < upper.Count; i++)
            if (upper[i].X - upper[i - 1].X > MinimumWidth) surfaces.Add(new Surface(upper[i - 1].X, upper[i].X, upper[i - 1].Y, upper[i].Y));
        return surfaces;
    }

    /// <summary>The leftmost (<paramref name="side"/> -1) or rightmost (+1) corner; of several, the highest.</summary>
    private static int Extreme(IReadOnlyList<Vector2> outline, float side)
    {
        int best = 0;
        for (int i = 1; i < outline.Count; i++)
        {
            float further = (outline[i].X - outline[best].X) * side;
            if (further > MinimumWidth || (MathF.Abs(further) <= MinimumWidth && outline[i].Y > outline[best].Y)) best = i;
        }
        return best;
    }

    private static List<Vector2> Chain(IReadOnlyList<Vector2> outline, int from, int to, int step)
    {
        var chain = new List<Vector2> { outline[from] };
        for (int i = from; i != to; ) chain.Add(outline[i = (i + step + outline.Count) % outline.Count]);
        return chain;
    }

    private static float HeightAt(List<Vector2> chain, float x)
    {
        for (int i = 1; i < chain.Count; i++)
        {
            (Vector2 a, Vector2 b) = (chain[i - 1], chain[i]);
            if (x >= MathF.Min(a.X, b.X) && x <= MathF.Max(a.X, b.X) && MathF.Abs(b.X - a.X) > MinimumWidth)
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return chain.Max(point => point.Y);
    }
}
