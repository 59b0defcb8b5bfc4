using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A bullseye hung on a rope at its picture's centre; the first arrow or the hero lets it fall.</summary>
public sealed class FallingBullseyeTemplate : Template
{
    /// <summary>Units of rope drawn above the target.</summary>
    public float ropeLength = 3f;

    public override GameObject Build(Placement placement) =>
        BullsEyeTemplates.Falling(placement.Runtime, placement.Name, placement.Center, ropeLength, placement.Parent).GameObject;
}
