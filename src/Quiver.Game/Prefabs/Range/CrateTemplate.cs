using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Range;

/// <summary>A loose crate: arrows stick in it, and a hard shot can knock it down. Placed by its centre.</summary>
public sealed class CrateTemplate : Template
{
    /// <summary>Units per side.</summary>
    public const float Side = 1f;
    public float massKilograms = 2f;

    public override GameObject Build(Placement placement)
    {
        GameObject crate = RangePiece.Create(placement, placement.Center, Tags.Prop, Layers.Platform, RangeArt.Crate, new Vector2(Side));
        crate.AddComponent<BoxCollider>().Size = new Vector2(Side);
        crate.AddComponent<Body>().Mass = massKilograms;
        crate.AddComponent<CrateScript>();
        return crate;
    }
}
