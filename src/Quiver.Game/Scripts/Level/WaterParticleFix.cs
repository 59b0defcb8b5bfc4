using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Level;

/// <summary>Starts a water effect and its sound a moment after the level begins.</summary>
public sealed class WaterParticleFix : Behaviour
{
    public const float StartDelaySeconds = 2.6f;

    public ParticleSystem? waterPart;
    public AudioSource? waterSound;

    protected override void Start() => StartRoutine(nameof(PlayWater), PlayWater());

    private IEnumerator<Wait> PlayWater()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        waterPart?.Play();
        waterSound?.Play();
    }
}
