using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A bullseye turning in the air at its picture's centre; every arrow knocks it up and away.</summary>
public sealed class FloatingBullseyeTemplate : Template
{
    public override GameObject Build(Placement placement) =>
        BullsEyeTemplates.Floating(placement.Runtime, placement.Name, placement.Center, placement.Parent).GameObject;
}
