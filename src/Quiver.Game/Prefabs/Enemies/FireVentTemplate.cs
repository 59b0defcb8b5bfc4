using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>A vent in the ground at the bottom centre of its picture, throwing fireballs; <c>data-intervalSeconds</c> paces it.</summary>
public sealed class FireVentTemplate : Template
{
    public override GameObject Build(Placement placement) => CreatureParts.Place(placement, GhostTemplates.Vent(placement.Runtime), placement.Feet);
}
