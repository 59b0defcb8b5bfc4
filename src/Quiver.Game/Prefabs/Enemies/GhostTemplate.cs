using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>A ghost hovering at the centre of its picture.</summary>
public sealed class GhostTemplate : Template
{
    public override GameObject Build(Placement placement) => CreatureParts.Place(placement, GhostTemplates.Ghost(placement.Runtime), placement.Center);
}
