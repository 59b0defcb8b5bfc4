using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A giant acorn: an arrow splits it, the halves fly apart, and a vine grows whose edge is ground to walk on.</summary>
public sealed class BigVine : Behaviour
{
    public const string ActivateTrigger = "activate";
    public const float FastGrowthSpeed = 2f;
    /// <summary>Impulse of the first half; the second gets it mirrored left to right.</summary>
    public static readonly Vector2 SplitImpulse = new(8f, 16f);
    /// <summary>Angular impulse of the first half; the second spins the other way.</summary>
    public const float SplitSpin = -10f;

    public bool isFastGrowing;
    public AudioSource? appleSlashSFX;
    public Animator? camAnim;
    public List<Body> acornSplits = new();
    public Animator? anim;
    public CircleCollider? circleCol;
    public EdgeCollider? edgeColider;
    public ParticleSystem? particle;
    public AudioSource? vineSFX;
    public GameObject? cornerObject;
    public AudioSource? blopSFX;

    protected override void Start() => vineSFX = Runtime.Scene.Find(ObjectNames.GrowingVines)?.GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.SpiritArrow)) return;
        if (isFastGrowing && anim != null) anim.Speed = FastGrowthSpeed;
        appleSlashSFX?.Play();
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
        anim?.SetTrigger(ActivateTrigger);
        for (int i = 0; i < acornSplits.Count && i < 2; i++)
        {
            Body half = acornSplits[i];
            if (half == null) continue;
            half.IsKinematic = false;
            float side = i == 0 ? 1f : -1f;
            half.AddImpulse(new Vector2(SplitImpulse.X * side, SplitImpulse.Y));
            half.AddAngularImpulse(SplitSpin * side);
        }
        GrowVine();
    }

    /// <summary>Called by the growth clip.</summary>
    public void PlayBlopSound() => blopSFX?.Play();

    public void GrowVine()
    {
        if (circleCol != null) circleCol.Enabled = false;
        if (edgeColider != null) edgeColider.Enabled = true;
        particle?.Stop();
        vineSFX?.Play();
        cornerObject?.SetActive(true);
    }
}
