namespace Quiver.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into its clip, calls the named operation of the behaviours on the animator's object, with no argument or with a string, float or int.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument);
