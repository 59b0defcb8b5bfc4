using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// The two leapfrogging floor segments, laid end to end from the left edge of the picture with their surface at its
/// top; the first time the hero is noticed on the first is ignored. Draw the picture <see cref="RepeatingGroundTemplates.SegmentLength"/> × 2 wide.
/// </summary>
public sealed class RepeatingGroundTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject pair = placement.CreateObject(Vector2.Zero);
        RepeatingGroundTemplates.Pair(placement.Runtime, pair.Transform, placement.Min.X, placement.Max.Y);
        return pair;
    }
}
