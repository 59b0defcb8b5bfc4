using System.Numerics;

namespace Quiver.Engine.Kinematics;

/// <summary>A solved two-bone chain: bone directions in radians about z from +x, the knee and the end point, and whether the target was within reach.</summary>
public readonly record struct TwoBonePose(float UpperAngle, float LowerAngle, Vector2 Knee, Vector2 End, bool Reached);
