using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.ObjectPooling;

/// <summary>A pooled effect that plays the arrow-reflect sound and switches itself off half a second after its latest spawn.</summary>
public sealed class DeactivatePooledObject : Behaviour, IPooledObjects
{
    private const float LifetimeSeconds = 0.5f;

    public AudioSource? ArrowReflectSfx;

    protected override void Awake() => ArrowReflectSfx = Runtime.Scene.Find(ObjectNames.ArrowReflectSfx)?.GetComponent<AudioSource>();

    public void OnObjectSpawn()
    {
        ArrowReflectSfx?.Play();
        // Restarting extends the timer: a copy taken again early lives half a second from then.
        StopRoutine(nameof(Timer));
        StartRoutine(nameof(Timer));
    }

    public IEnumerator<Wait> Timer()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }
}
