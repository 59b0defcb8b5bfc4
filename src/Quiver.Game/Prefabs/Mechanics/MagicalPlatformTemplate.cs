using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A rune slab that carries the hero sideways while it rides. Placed by its picture's box.</summary>
public sealed class MagicalPlatformTemplate : Template
{
    /// <summary>Units above the slab that count as riding it.</summary>
    private const float RideHeight = 0.5f;

    public override GameObject Build(Placement placement)
    {
        GameObject slab = placement.CreateObject(placement.Center);
        slab.Tag = Tags.Ground;
        slab.Layer = Layers.Platform;
        Vector2 size = placement.Size;
        Vector2 solid = new(size.X * 0.95f, size.Y * 0.5f);
        Vector2 solidOffset = new(0f, size.Y * 0.2f);
        slab.WithBox(solid, solidOffset);
        slab.WithBox(new Vector2(solid.X * 0.9f, RideHeight), solidOffset + new Vector2(0f, (solid.Y + RideHeight) * 0.5f), trigger: true);
        Body body = slab.AddComponent<Body>();
        body.IsKinematic = true;
        MechanicsParts.Picture(placement.Runtime, slab.Transform, MechanicsArt.MagicPlatform, size);
        slab.AddComponent<MagicalPlatform>().rb = body;
        return slab;
    }
}
