using Quiver.Engine.Core;
using Quiver.Game.Prefabs.Enemies;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>The pillar guy standing at the bottom centre of its picture; the hero wakes it from up to <see cref="PillarTemplates.WakeArea"/> in front.</summary>
public sealed class PillarGuyTemplate : Template
{
    public override GameObject Build(Placement placement) => CreatureParts.Place(placement, PillarTemplates.PillarGuy(placement.Runtime), placement.Feet);
}
