using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A bullseye on a post, standing on the bottom centre of its picture; it wobbles at every hit and pays out once.</summary>
public sealed class StandingBullseyeTemplate : Template
{
    public override GameObject Build(Placement placement) =>
        BullsEyeTemplates.Standing(placement.Runtime, placement.Name, placement.Feet, placement.Parent).Transform.Parent!.GameObject;
}
