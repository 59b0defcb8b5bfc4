using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>
/// The boulder the Ash boss drops: it falls from high above its spot, hurts the hero by touch like an
/// enemy, and bursts into ash when an arrow strikes it or a while after it has landed.
/// </summary>
public sealed class AshRock : Behaviour
{
    /// <summary>Units above its spot it starts from, and scaled seconds of the fall.</summary>
    public const float DropHeight = 9f;
    public const float FallSeconds = 0.7f;
    /// <summary>Scaled seconds it lies on the ground before crumbling.</summary>
    public const float LingerSeconds = 3f;

    public ParticleSystem? burst;
    public AudioSource? breakSfx;
    public AudioSource? landSfx;
    public bool hasLanded;

    public IEnumerator<Wait> Fall()
    {
        hasLanded = false;
        float fallen = 0f;
        while (fallen < FallSeconds)
        {
            float share = fallen / FallSeconds;
            Transform.LocalPosition = new Vector3(0f, DropHeight * (1f - share * share), 0f);
            yield return Wait.Frame;
            fallen += Time.DeltaTime;
        }
        Transform.LocalPosition = Vector3.Zero;
        hasLanded = true;
        landSfx?.Play();
        HitReactions.ShakeCamera(Runtime);
        yield return Wait.Seconds(LingerSeconds);
        Break();
    }

    /// <summary>Bursts into ash where it is; the holder stays for the effect to play out.</summary>
    public void Break()
    {
        if (burst != null)
        {
            burst.Transform.Position = Transform.Position;
            burst.Play();
        }
        breakSfx?.Play();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => StartRoutine(nameof(Fall));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == Tags.SpiritArrow) Break();
    }
}
