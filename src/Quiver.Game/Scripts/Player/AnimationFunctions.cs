using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;

namespace Quiver.Game.Scripts.Player;

/// <summary>Sounds and small effects of the hero's rig, called by its animation events and by the ground check.</summary>
public sealed class AnimationFunctions : Behaviour
{
    /// <summary>Start size of the splash of a landing in water.</summary>
    public const float WaterLandingSplashSize = 3f;

    public AudioSource? footStepWaterSfx1;
    public ParticleSystem? waterParticle;
    public bool isInWater;

    public void WaterLanding()
    {
        if (waterParticle != null) waterParticle.StartSize = WaterLandingSplashSize;
        footStepWaterSfx1?.Play();
        waterParticle?.Play();
    }
}
