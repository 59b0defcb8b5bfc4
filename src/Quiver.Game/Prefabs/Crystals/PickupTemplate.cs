using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>An arrow pickup, placed by its centre: the first touch of the hero or an arrow releases a spirit.</summary>
public sealed class PickupTemplate : Template
{
    public override GameObject Build(Placement placement) =>
        CollectibleTemplates.Pickup(placement.Runtime, placement.Name, placement.Center, placement.Parent);
}
