using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Camera;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>Particles carried along with a camera rig, so that motes or embers fill the view wherever the run goes.</summary>
public static class RigParticles
{
    /// <summary>An emitter named after the placement, <paramref name="ahead"/> units right and <paramref name="up"/> up from the rig's centre, <paramref name="inFront"/> units in front of the play plane; drawn over the world.</summary>
    public static ParticleSystem Create(Placement placement, Transform? cameraRig, string what, float ahead, float up, float inFront)
    {
        if (cameraRig == null) throw new InvalidOperationException($"The {what} '{placement.Name}' move with a camera rig: data-cameraRig=\"CameraRig\", placed before them.");
        GameObject holder = placement.Runtime.CreateObject(placement.Name, cameraRig);
        holder.Transform.LocalPosition = new Vector3(ahead, up, -CameraFollow.CameraDepth - inFront);
        ParticleSystem particles = holder.AddComponent<ParticleSystem>();
        particles.SortingLayer = SortingLayers.Foreground;
        return particles;
    }
}
