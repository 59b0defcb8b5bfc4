namespace Quiver.Engine.Animation;

/// <summary>A curve's value at a time in seconds from the start of its clip.</summary>
public readonly record struct Keyframe(float Time, float Value);
