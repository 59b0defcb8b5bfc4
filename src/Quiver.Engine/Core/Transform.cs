using System.Numerics;

namespace Quiver.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, local to its parent; world values are derived.</summary>
public sealed class Transform : Component
{
    [NonSerialized] private readonly List<Transform> children = new();
    [NonSerialized] private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>The runtime's transform stamp at this transform's last local change or re-parenting; 0 for never.</summary>
    [NonSerialized] private long changeStamp;
    /// <summary>Live bodies and colliders on this object and below it; only such transforms tell the physics they moved.</summary>
    [NonSerialized] private int physicsInSubtree;
    [NonSerialized] private bool physicsToldMoved;

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The right-hand factor applies first: local rotation, then the parent's. Normalizing
        // stops rounding errors from growing along a deep chain.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the scales up the hierarchy (rotation shear is ignored).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Scales, rotates, then moves. At position (10, 0, 0) with scale 2 and no rotation, local (1,
    /// 0, 0) gives (12, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order: (12, 0, 0) less 10 is 2, divided by scale 2 is 1. An
    /// axis with scale 0 yields 0.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(SafeDivide(unrotated.X, scale.X), SafeDivide(unrotated.Y, scale.Y), SafeDivide(unrotated.Z, scale.Z));
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The offset is in world units: under an unrotated parent of scale 2, moving by 4 along X
    /// changes localPosition.X by 2.
    /// </summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Re-parents this transform; by default the world pose is kept, otherwise the local values stay and the world pose follows the new parent.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (Transform? ancestor = newParent; ancestor is not null; ancestor = ancestor.parent)
            if (ReferenceEquals(ancestor, this)) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");

        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        parent?.children.Remove(this);
        CountPhysicsAbove(-physicsInSubtree);
        parent = newParent;
        newParent?.children.Add(this);
        CountPhysicsAbove(physicsInSubtree);

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        Changed();

        if (GameObject.Runtime.Lifecycle is { } lifecycle) lifecycle.ParentChanged(GameObject);
    }

    /// <summary>Finds a direct child by exact name.</summary>
    public Transform? Find(string childName)
    {
        foreach (Transform child in children)
            if (child.Name == childName) return child;
        return null;
    }

    /// <summary>
    /// Used with ClearParentForRemoval by Lifecycle.Remove, which needs parent to find this list
    /// and so clears it second. Neither call refreshes activation or keeps the world pose.
    /// </summary>
    internal void DetachChildForRemoval(Transform child) => children.Remove(child);

    internal void ClearParentForRemoval()
    {
        CountPhysicsAbove(-physicsInSubtree);
        parent = null;
        Changed();
    }

    /// <summary>
    /// Whether this transform's world pose may have changed since the runtime's transform stamp was
    /// <paramref name="stamp"/>: it or a parent changed its local values or its parent since then.
    /// Lets caches of world poses and bounds skip what has not moved.
    /// </summary>
    internal bool ChangedSince(long stamp)
    {
        for (Transform? level = this; level is not null; level = level.parent)
            if (level.changeStamp > stamp) return true;
        return false;
    }

    /// <summary>A body or collider on this object joins (+1) or leaves (−1) the physics.</summary>
    internal void CountPhysics(int change)
    {
        for (Transform? level = this; level is not null; level = level.parent) level.physicsInSubtree += change;
    }

    /// <summary>Whether a live body or collider sits on this object or below it.</summary>
    internal bool HasPhysicsInSubtree => physicsInSubtree > 0;

    /// <summary>Lets the physics tell this transform again about its next change, once it has looked at this one.</summary>
    internal void PhysicsSawMove() => physicsToldMoved = false;

    private void CountPhysicsAbove(int change) => parent?.CountPhysics(change);

    private void Changed()
    {
        GameRuntime runtime = GameObject.Runtime;
        changeStamp = runtime.NextTransformStamp();
        if (physicsInSubtree == 0 || physicsToldMoved) return;
        physicsToldMoved = true;
        runtime.Physics.TransformMoved(this);
    }

    /// <summary>
    /// Gives 0 for a zero scale, where a plain division would spread infinity or NaN into
    /// positions.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
