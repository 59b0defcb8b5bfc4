using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using RoutineWait = Quiver.Engine.Routines.Wait;
using Quiver.Game.Scripts.ObjectPooling;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// A pooled pickup burst. Each spawn fires its particles afresh where it now is and gives it its whole
/// lifetime again, also when the pool takes it back before it went out; then it switches itself off.
/// </summary>
public sealed class PickUpParticleScript : Behaviour, IPooledObjects
{
    /// <summary>Scaled seconds.</summary>
    public const float LifetimeSeconds = 0.6f;

    [NonSerialized] private readonly List<ParticleSystem> bursts = new();

    protected override void Awake() => GameObject.GetComponentsInChildren(bursts, includeInactive: true);

    public void OnObjectSpawn()
    {
        foreach (ParticleSystem burst in bursts)
        {
            burst.Clear();
            burst.Play();
        }
        StopRoutine(nameof(Wait));
        StartRoutine(nameof(Wait));
    }

    public IEnumerator<RoutineWait> Wait()
    {
        yield return RoutineWait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }
}
