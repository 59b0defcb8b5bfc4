using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Camera;

namespace Quiver.Game.Prefabs.Volcano;

/// <summary>Embers rising from the ground across the view and fading as they drift up, carried along with the camera rig it names.</summary>
public sealed class EmbersTemplate : Template
{
    /// <summary>Units below the rig's centre where they rise from: under the ground line, so none is seen being born.</summary>
    private const float BelowRig = 4.5f;
    /// <summary>Units right of the rig's centre: the rig looks ahead of the hero.</summary>
    private const float AheadOfRig = 2f;
    /// <summary>Units in front of the play plane: over the hero and the boss, like the forest's motes.</summary>
    private const float InFrontOfPlane = 0.6f;

    public Transform? cameraRig;

    public override GameObject Build(Placement placement)
    {
        ParticleSystem rising = RigParticles.Create(placement, cameraRig, "embers", AheadOfRig, -BelowRig, InFrontOfPlane);
        rising.Sprite = VolcanoArt.Ember;
        rising.Shape = ParticleShape.Cone;
        rising.ShapeRadius = 16f;
        rising.ShapeAngle = 20f;
        rising.EmissionRate = 8f;
        rising.MaxParticles = 80;
        rising.StartLifetime = new FloatRange(5f, 8f);
        rising.StartSpeed = new FloatRange(0.5f, 1.1f);
        rising.StartSize = new FloatRange(0.07f, 0.16f);
        rising.Gravity = new Vector3(0.15f, 0.05f, 0f);
        rising.StartColor = new Color(1f, 0.62f, 0.3f, 0.9f);
        rising.AlphaOverLifetime = new LinearRamp(1f, 0f);
        return rising.GameObject;
    }
}
