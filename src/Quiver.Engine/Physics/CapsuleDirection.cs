namespace Quiver.Engine.Physics;

/// <summary>The axis along which a capsule is long; its rounded ends lie on that axis.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
