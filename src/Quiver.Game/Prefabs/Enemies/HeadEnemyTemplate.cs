using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>A sleeping head at the centre of its picture; the hero within <see cref="HeadTemplates.WakeRadius"/> units wakes it.</summary>
public sealed class HeadEnemyTemplate : Template
{
    public override GameObject Build(Placement placement) => CreatureParts.Place(placement, HeadTemplates.Head(placement.Runtime), placement.Center);
}
