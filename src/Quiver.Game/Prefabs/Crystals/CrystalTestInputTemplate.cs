using Quiver.Engine.Core;
using Quiver.Game.Scripts.Crystals;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>Hand breaking for a crystal test scene: click shards of one crystal, press Return to break them.</summary>
public sealed class CrystalTestInputTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject input = placement.CreateObject(placement.Center);
        input.AddComponent<PlayerInputForTesting>();
        return input;
    }
}
