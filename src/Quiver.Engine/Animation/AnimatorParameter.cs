namespace Quiver.Engine.Animation;

/// <summary>A named parameter of a controller with the value every animator starts with (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
