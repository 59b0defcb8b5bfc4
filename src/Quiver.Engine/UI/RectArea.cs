using System.Numerics;

namespace Quiver.Engine.UI;

/// <summary>
/// An axis-aligned rectangle. In canvas units (X, Y) is the lower-left corner (y up); in screen pixels
/// it is the top-left corner (y down). Edges count as inside.
/// </summary>
public readonly record struct RectArea(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The rectangle spanned by two opposite corners given in any order.</summary>
    public static RectArea FromCorners(Vector2 a, Vector2 b)
    {
        Vector2 min = Vector2.Min(a, b);
        Vector2 max = Vector2.Max(a, b);
        return new RectArea(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
