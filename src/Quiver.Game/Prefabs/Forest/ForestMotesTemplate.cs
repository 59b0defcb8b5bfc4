using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Camera;

namespace Quiver.Game.Prefabs.Forest;

/// <summary>Warm pollen drifting just in front of the play plane, carried along with the camera rig it names.</summary>
public sealed class ForestMotesTemplate : Template
{
    /// <summary>Units right of the rig's centre, where the view looks ahead.</summary>
    private const float AheadOfRig = 4f;
    /// <summary>Units in front of the play plane.</summary>
    private const float InFrontOfPlane = 1f;

    public Transform? cameraRig;

    public override GameObject Build(Placement placement)
    {
        ParticleSystem particles = RigParticles.Create(placement, cameraRig, "motes", AheadOfRig, 0f, InFrontOfPlane);
        particles.Sprite = ForestArt.Mote;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 14f;
        particles.EmissionRate = 6f;
        particles.MaxParticles = 80;
        particles.StartLifetime = new FloatRange(4f, 7f);
        particles.StartSpeed = new FloatRange(0.1f, 0.35f);
        particles.StartSize = new FloatRange(0.06f, 0.16f);
        particles.StartColor = new Color(1f, 0.95f, 0.75f, 0.8f);
        particles.AlphaOverLifetime = new LinearRamp(1f, 0f);
        return particles.GameObject;
    }
}
