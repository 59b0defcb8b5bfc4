using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>
/// A bramble that hurts by touch like an enemy ("Enemy"), placed by its feet: five arrows, unless the
/// hero is still invulnerable from a hit just before.
/// </summary>
public sealed class ThornsTemplate : Template
{
    public static readonly Vector2 Size = new(1.6f, 1.1f);
    /// <summary>The part of the bramble that pricks, from its feet.</summary>
    public static readonly Vector2 PrickSize = new(1.2f, 0.8f);

    public override GameObject Build(Placement placement)
    {
        GameObject thorns = placement.CreateObject(placement.Feet);
        thorns.Tag = Tags.Enemy;
        thorns.Layer = Layers.Triggers;
        thorns.DrawnChild("Sprite", HazardArt.Thorns, Size, new Vector3(0f, Size.Y * 0.5f, 0.05f), GroundOrder.Props + 1);
        TriggerArea.Box(thorns, PrickSize, new Vector2(0f, PrickSize.Y * 0.5f));
        return thorns;
    }
}
