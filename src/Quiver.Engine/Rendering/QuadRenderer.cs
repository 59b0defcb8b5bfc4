using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>A renderer covering one rectangle of its local plane: a sprite or a sprite mask.</summary>
public abstract class QuadRenderer : Renderer
{
    private Vector2 size = Vector2.One;
    /// <summary>The local rectangle the bounds were last built from.</summary>
    [NonSerialized] private Vector2 boundsMin = new(float.NaN);
    [NonSerialized] private Vector2 boundsSize;

    /// <summary>Picture id: an SVG path relative to the game's content folder, e.g. "Art/Hero/head.svg"; null or empty for a plain rectangle.</summary>
    public string? Sprite { get; set; }

    /// <summary>Width and height in world units, before the transform's scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Sprite size must be 0 or more world units on both axes.");
            size = value;
        }
    }

    /// <summary>The point of the rectangle at the transform's position, 0..1 from the left and from the bottom; the centre by default.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-left corner of the rectangle in local units (x right, y up), before the transform's scale; mirrored about the pivot when flipped.</summary>
    public Vector2 LocalMin => new(IsMirroredX ? -(1f - Pivot.X) * size.X : -Pivot.X * size.X, IsMirroredY ? -(1f - Pivot.Y) * size.Y : -Pivot.Y * size.Y);

    /// <summary>Top-right corner of the rectangle in local units.</summary>
    public Vector2 LocalMax => LocalMin + size;

    private protected virtual bool IsMirroredX => false;

    private protected virtual bool IsMirroredY => false;

    private protected bool HasArea => size.X > 0f && size.Y > 0f && Pose.Scale.X != 0f && Pose.Scale.Y != 0f;

    private protected override bool KeepsBounds() => LocalMin == boundsMin && size == boundsSize;

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        boundsMin = LocalMin;
        boundsSize = size;
        bounds.IncludeRect(Pose, boundsMin, boundsMin + size);
    }
}
