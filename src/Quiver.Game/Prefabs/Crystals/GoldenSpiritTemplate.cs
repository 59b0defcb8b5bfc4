using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A golden spirit waiting where it is placed (by its centre) until the hero touches it: one step of the apple combo.</summary>
public sealed class GoldenSpiritTemplate : Template
{
    public override GameObject Build(Placement placement) =>
        CollectibleTemplates.GoldenSpirit(placement.Runtime, placement.Name, placement.Center, placement.Parent);
}
