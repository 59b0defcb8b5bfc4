using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.ObjectPooling;

/// <summary>Switches a pooled object off two seconds after it was handed out, unless it spawns smoke and times itself.</summary>
public sealed class DeactivateSelf : Behaviour, IPooledObjects
{
    private const float LifetimeSeconds = 2f;

    public ObjectPooler? objectPooler;
    public bool isSmokeSpawner;

    protected override void Start() => objectPooler = ObjectPooler.Instance(Runtime);

    public void OnObjectSpawn()
    {
        // A running timer is not stopped: a copy re-spawned early still goes off two seconds after the first spawn.
        if (!isSmokeSpawner) StartRoutine(nameof(DeactivateTimer));
    }

    public IEnumerator<Wait> DeactivateTimer()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }

    /// <summary>Removes the object for good; for authored events of objects outside the pool.</summary>
    public void Deactivateor() => Destroy(GameObject);
}
