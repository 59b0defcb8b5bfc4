namespace Quiver.Engine.Physics;

/// <summary>Where a collider's fixtures live: on a body (Holder), on the collider's own static body, or nowhere; and what they were built from.</summary>
internal readonly struct ColliderPlacement
{
    public ColliderPlacement(Body? holder, bool isStatic, ShapeFrame frame, int shapeVersion)
    {
        Holder = holder;
        IsStatic = isStatic;
        Frame = frame;
        ShapeVersion = shapeVersion;
    }

    public Body? Holder { get; }

    public bool IsStatic { get; }

    public ShapeFrame Frame { get; }

    public int ShapeVersion { get; }

    public bool HasShapes => IsStatic || Holder is not null;

    /// <summary>Compared by reference: a destroyed holder must not pass for "no holder".</summary>
    public bool SameAs(in ColliderPlacement other) =>
        ReferenceEquals(Holder, other.Holder) && IsStatic == other.IsStatic && Frame == other.Frame && ShapeVersion == other.ShapeVersion;
}
