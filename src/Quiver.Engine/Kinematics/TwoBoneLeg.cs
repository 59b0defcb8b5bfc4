using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Kinematics;

/// <summary>
/// An authored leg rig that reaches for a target: the upper bone turns about its own position (the hip), the
/// lower bone is its child placed at the knee, and both lie along their local +x. Solved once a frame after
/// the animators, so behaviours and clips only move the target. Bones are posed in the upper bone's parent
/// space, so the leg follows a body that turns or tilts.
/// </summary>
public sealed class TwoBoneLeg : Component
{
    [NonSerialized] internal int SystemSlot = -1;

    public Transform? Upper { get; set; }

    /// <summary>A child of <see cref="Upper"/>, at <see cref="UpperLength"/> along its +x.</summary>
    public Transform? Lower { get; set; }

    /// <summary>The point the end of the lower bone reaches for.</summary>
    public Transform? Target { get; set; }

    /// <summary>Hip to knee, units of the upper bone's parent.</summary>
    public float UpperLength { get; set; } = 1f;

    /// <summary>Knee to foot, units of the upper bone's parent.</summary>
    public float LowerLength { get; set; } = 1f;

    /// <summary>The knee bends to the left of the hip-to-target line (seen with +y up in the parent's space); otherwise to the right.</summary>
    public bool BendLeft { get; set; }

    /// <summary>Poses both bones towards the target now; does nothing while a bone or the target is missing.</summary>
    public void Solve()
    {
        if (Upper is not { } upper || Lower is not { } lower || Target is not { } target || upper.IsDestroyed || lower.IsDestroyed || target.IsDestroyed) return;
        Vector3 targetInParent = upper.Parent is { } parent ? parent.InverseTransformPoint(target.Position) : target.Position;
        var root = new Vector2(upper.LocalPosition.X, upper.LocalPosition.Y);
        TwoBonePose pose = TwoBoneSolver.Solve(root, new Vector2(targetInParent.X, targetInParent.Y), UpperLength, LowerLength, BendLeft);
        upper.LocalRotation = Rotation.AboutZ(pose.UpperAngle * Rotation.RadiansToDegrees);
        lower.LocalRotation = Rotation.AboutZ((pose.LowerAngle - pose.UpperAngle) * Rotation.RadiansToDegrees);
    }

    private protected override void OnLiveChanged(bool live)
    {
        if (live) Runtime.Animation.Register(this);
        else Runtime.Animation.Unregister(this);
    }
}
