namespace Quiver.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,

    /// <summary>A bool is false.</summary>
    IfNot,

    /// <summary>A float or int is more than the threshold.</summary>
    Greater,

    /// <summary>A float or int is less than the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equal,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}
