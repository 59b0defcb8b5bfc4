namespace Quiver.Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the named operation (no argument, or a string, float
/// or int) of every game behaviour on the animator's object. It fires once per pass: a looping clip that
/// one long frame carries over k whole loops fires it k times, a clip that does not loop fires it once.
/// A call that throws is logged and the other events still fire.
/// </summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument);
