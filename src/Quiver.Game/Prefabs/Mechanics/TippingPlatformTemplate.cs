using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A plank that starts tipping over once the hero has touched it. Placed by its picture's box.</summary>
public sealed class TippingPlatformTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject plank = placement.CreateObject(placement.Center);
        plank.Tag = Tags.Ground;
        plank.Layer = Layers.Platform;
        Vector2 size = placement.Size;
        plank.WithBox(new Vector2(size.X, size.Y * 0.5f), new Vector2(0f, size.Y * 0.2f));
        MechanicsParts.Picture(placement.Runtime, plank.Transform, MechanicsArt.TippingPlatform, size);
        plank.AddComponent<FallingPlatformScript>();
        return plank;
    }
}
