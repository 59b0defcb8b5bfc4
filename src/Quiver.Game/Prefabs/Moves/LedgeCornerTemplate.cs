using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>
/// A ledge corner, drawn as a trigger outline whose upper right corner is the ledge's edge: a hero
/// dashing into it, or falling inside it, is set on the ledge at <see cref="climbOffset"/> from that
/// edge and pulls itself up.
/// </summary>
public sealed class LedgeCornerTemplate : Template
{
    /// <summary>From the outline's upper right corner to where the hero's centre is placed, units.</summary>
    public Vector2 climbOffset = new(0.45f, 0.85f);

    public override GameObject Build(Placement placement)
    {
        GameObject corner = TriggerArea.Create(placement, Tags.Untagged);
        GameObject climb = placement.Runtime.CreateObject("ClimbPosition", corner.Transform);
        climb.Transform.Position = new Vector3(placement.Max + climbOffset, 0f);
        corner.AddComponent<CornerScript>().climbPosition = climb.Transform;
        return corner;
    }
}
