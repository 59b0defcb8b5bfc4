using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A piece of cloud that sinks under the hero once and floats back up. Placed by its picture's box.</summary>
public sealed class CloudPartTemplate : Template
{
    /// <summary>Units above the solid top that the trigger area reaches, so the hero meets it on landing.</summary>
    private const float TriggerReach = 0.3f;

    public override GameObject Build(Placement placement)
    {
        GameObject part = placement.CreateObject(placement.Center);
        part.Tag = Tags.Ground;
        part.Layer = Layers.Platform;
        Vector2 size = placement.Size;
        Vector2 solid = new(size.X * 0.9f, size.Y * 0.5f);
        part.WithBox(solid);
        part.WithBox(new Vector2(solid.X, solid.Y + TriggerReach * 2f), trigger: true);
        MechanicsParts.Picture(placement.Runtime, part.Transform, MechanicsArt.CloudPart, size);
        part.AddComponent<CloudScript>().isCloudPart = true;
        return part;
    }
}
