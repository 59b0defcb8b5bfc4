using Quiver.Engine.Core;
using RoutineWait = Quiver.Engine.Routines.Wait;
using Quiver.Game.Scripts.ObjectPooling;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>A pooled pickup effect that switches itself off once it has played.</summary>
public sealed class PickUpParticleScript : Behaviour, IPooledObjects
{
    /// <summary>Scaled seconds.</summary>
    public const float LifetimeSeconds = 0.6f;

    public void OnObjectSpawn() => StartRoutine(nameof(Wait));

    public IEnumerator<RoutineWait> Wait()
    {
        yield return RoutineWait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }
}
