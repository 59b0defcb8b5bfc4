using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Moves;

/// <summary>
/// A bird area ("UsingFlappyControlls"), drawn as a trigger outline: every pass switches the bird
/// controls on or off, so a bird section is entered through one and left through another. Feathers
/// drift down through it, so the player sees where it is.
/// </summary>
public sealed class BirdAreaTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.UsingFlappyControlls);
        GameObject holder = placement.Runtime.CreateObject("Feathers", area.Transform);
        holder.Layer = Layers.Effects;
        holder.Transform.LocalPosition = new Vector3(placement.Size.X * 0.5f, placement.Size.Y, -0.1f);
        // A cone fires along its local up: turned over, the feathers fall from the top edge.
        holder.Transform.LocalRotation = Engine.Mathematics.Rotation.AboutZ(180f);
        ParticleSystem feathers = holder.AddComponent<ParticleSystem>();
        feathers.Sprite = MovesArt.Feather;
        feathers.Shape = ParticleShape.Cone;
        feathers.ShapeRadius = placement.Size.X * 0.5f;
        feathers.ShapeAngle = 15f;
        feathers.EmissionRate = 3f;
        feathers.StartSpeed = new FloatRange(0.6f, 1.2f);
        feathers.StartLifetime = placement.Size.Y / 0.9f;
        feathers.StartSize = new FloatRange(0.25f, 0.4f);
        feathers.AlphaOverLifetime = new LinearRamp(1f, 0f);
        feathers.SortingLayer = SortingLayers.Foreground;
        return area;
    }
}
