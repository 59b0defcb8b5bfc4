using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// The remains of an arrow that broke on a reflective surface: they spring back the way it came and vanish.
/// Each spawn fires its pieces afresh where it now is and gives it its whole lifetime again, also when the
/// pool takes it back before it went out; its own body, if it has one, starts again from rest.
/// </summary>
public sealed class BrokenSpiritScript : Behaviour, IPooledObjects
{
    /// <summary>Newton-seconds back along the arrow's flight, then up.</summary>
    public const float BackwardImpulse = 20f;
    public static readonly Vector2 UpwardImpulse = new(0f, 12f);
    public const float SpinImpulse = 20f;
    /// <summary>Scaled seconds.</summary>
    public const float LifetimeSeconds = 2f;

    public Body? rb;
    public AudioSource? brokenSpiritSfx;

    [NonSerialized] private readonly List<ParticleSystem> pieces = new();

    protected override void Awake()
    {
        brokenSpiritSfx = Runtime.Scene.Find(ObjectNames.BrokenArrow)?.GetComponent<AudioSource>();
        GameObject.GetComponentsInChildren(pieces, includeInactive: true);
    }

    public void OnObjectSpawn()
    {
        brokenSpiritSfx?.Play();
        foreach (ParticleSystem burst in pieces)
        {
            burst.Clear();
            burst.Play();
        }
        StopRoutine(nameof(Deactivate));
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            Vector3 right = Transform.Right;
            rb.AddImpulse(new Vector2(right.X, right.Y) * -BackwardImpulse);
            rb.AddImpulse(UpwardImpulse);
            rb.AddAngularImpulse(SpinImpulse);
        }
        StartRoutine(nameof(Deactivate));
    }

    public IEnumerator<Wait> Deactivate()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }
}
