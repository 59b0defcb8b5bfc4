using System.Numerics;

namespace Quiver.Engine.Mathematics;

/// <summary>Straight steps towards a point that never overshoot it.</summary>
public static class Approach
{
    /// <summary>At most <paramref name="maxStep"/> units from <paramref name="from"/> towards <paramref name="to"/>, landing on it when closer.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 offset = to - from;
        float distance = offset.Length();
        return distance <= maxStep || distance == 0f ? to : from + offset / distance * maxStep;
    }

}
