using System.Numerics;

namespace Quiver.Engine.Kinematics;

/// <summary>
/// The closed-form answer for a two-bone chain in the plane: where the upper bone must point and where the
/// knee lands so that the end of the lower bone touches the target, or comes as near as the bones allow.
/// </summary>
public static class TwoBoneSolver
{
    /// <summary>Keeps the chain from locking straight or folding flat, where the knee's side is undefined.</summary>
    private const float ReachMargin = 1e-4f;

    /// <summary>
    /// Solves from the root (hip) towards the target. Angles are radians about z from +x; the knee bends to
    /// the left of the root-to-target line when <paramref name="bendLeft"/> is set, to the right otherwise.
    /// </summary>
    public static TwoBonePose Solve(Vector2 root, Vector2 target, float upperLength, float lowerLength, bool bendLeft)
    {
        if (!(upperLength > 0f)) throw new ArgumentOutOfRangeException(nameof(upperLength), upperLength, "Upper bone length must be more than 0 units.");
        if (!(lowerLength > 0f)) throw new ArgumentOutOfRangeException(nameof(lowerLength), lowerLength, "Lower bone length must be more than 0 units.");

        Vector2 toTarget = target - root;
        float distance = toTarget.Length();
        float shortest = MathF.Abs(upperLength - lowerLength) + ReachMargin;
        float longest = upperLength + lowerLength - ReachMargin;
        bool reached = distance >= shortest - ReachMargin && distance <= longest + ReachMargin;
        float reach = Math.Clamp(distance, shortest, longest);
        float towards = distance > 0f ? MathF.Atan2(toTarget.Y, toTarget.X) : 0f;

        // Law of cosines: the angle at the root between the target line and the upper bone.
        float cosine = (upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach);
        float spread = MathF.Acos(Math.Clamp(cosine, -1f, 1f));
        float upperAngle = bendLeft ? towards + spread : towards - spread;
        Vector2 knee = root + new Vector2(MathF.Cos(upperAngle), MathF.Sin(upperAngle)) * upperLength;
        Vector2 end = root + new Vector2(MathF.Cos(towards), MathF.Sin(towards)) * reach;
        Vector2 shin = end - knee;
        float lowerAngle = MathF.Atan2(shin.Y, shin.X);
        return new TwoBonePose(upperAngle, lowerAngle, knee, end, reached);
    }
}
