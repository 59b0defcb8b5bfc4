namespace Quiver.Engine.Animation;

/// <summary>What a curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's own active flag (value 0.5 or more is active).</summary>
    Active,

    /// <summary>A float field or property of a component.</summary>
    FloatMember,

    /// <summary>A bool field or property of a component (value 0.5 or more is true).</summary>
    BoolMember,
}
