namespace Quiver.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition consumes it.</summary>
    Trigger,
}
