using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Camera;

namespace Quiver.Game.Prefabs.Volcano;

/// <summary>Embers rising from the ground across the view and fading as they drift up, carried along with the camera rig it names.</summary>
public sealed class EmbersTemplate : Template
{
    /// <summary>Units below the rig's centre where they rise from: under the ground line, so none is seen being born.</summary>
    private const float BelowRig = 4.5f;
    /// <summary>Units in front of the play plane, behind the hero's nearest props.</summary>
    private const float InFrontOfPlane = 0.6f;

    public Transform? cameraRig;

    public override GameObject Build(Placement placement)
    {
        if (cameraRig == null) throw new InvalidOperationException($"The embers '{placement.Name}' rise with a camera rig: data-cameraRig=\"CameraRig\", placed before them.");
        GameObject embers = placement.Runtime.CreateObject(placement.Name, cameraRig);
        embers.Transform.LocalPosition = new Vector3(2f, -BelowRig, -CameraFollow.CameraDepth - InFrontOfPlane);
        ParticleSystem rising = embers.AddComponent<ParticleSystem>();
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
        rising.SortingLayer = SortingLayers.Foreground;
        return embers;
    }
}
