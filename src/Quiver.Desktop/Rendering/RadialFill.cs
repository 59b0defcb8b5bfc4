using System.Numerics;
using Quiver.Engine.UI;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// The outline of a pie over a rectangle, for images filled radially: the sweep starts at the middle of
/// one edge (seen from the centre), turns by the fill amount of a full turn, and every rectangle corner it
/// passes is a point of the outline, so a fan from the centre through the points covers the pie exactly.
/// Angles and points are in screen pixels (y down); clockwise is clockwise as seen on screen.
/// </summary>
public static class RadialFill
{
    private const float FullTurn = MathF.PI * 2f;

    /// <summary>Most points an outline has: start, four corners, end.</summary>
    public const int MaximumPoints = 6;

    /// <summary>Fills <paramref name="points"/> with the outline from the start edge round to the end of the sweep; returns how many.</summary>
    /// <param name="startAngle">Radians on screen of the direction to the starting edge's middle (0 right, π/2 down).</param>
    public static int Outline(Vector2 min, Vector2 max, float startAngle, float fill, bool clockwise, Span<Vector2> points)
    {
        Vector2 centre = (min + max) * 0.5f;
        Vector2 half = (max - min) * 0.5f;
        float sweep = Math.Clamp(fill, 0f, 1f) * FullTurn;
        float direction = clockwise ? 1f : -1f;
        int count = 0;
        points[count++] = OnEdge(centre, half, startAngle);

        // Corner directions, taken in the sweep's order from its start.
        Span<float> corners = stackalloc float[4];
        float cornerAngle = MathF.Atan2(half.Y, half.X);
        corners[0] = cornerAngle;
        corners[1] = MathF.PI - cornerAngle;
        corners[2] = MathF.PI + cornerAngle;
        corners[3] = FullTurn - cornerAngle;
        Span<float> offsets = stackalloc float[4];
        for (int i = 0; i < 4; i++) offsets[i] = Wrap((corners[i] - startAngle) * direction);
        offsets.Sort();
        foreach (float offset in offsets)
            if (offset > 0f && offset < sweep) points[count++] = OnEdge(centre, half, startAngle + offset * direction);

        points[count++] = OnEdge(centre, half, startAngle + sweep * direction);
        return count;
    }

    /// <summary>Screen direction from the centre to the middle of the fill origin's edge.</summary>
    public static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => MathF.PI * 0.5f,
        FillOrigin.Left => MathF.PI,
        _ => MathF.PI * 1.5f,
    };

    private static Vector2 OnEdge(Vector2 centre, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float scaleX = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        float scaleY = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(scaleX, scaleY);
    }

    private static float Wrap(float angle)
    {
        angle %= FullTurn;
        return angle < 0f ? angle + FullTurn : angle;
    }
}
