using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>An arrow pickup: the first touch of the hero or an arrow releases its spirit; every touch replays its flash, burst and sound.</summary>
public sealed class PickUpScript : Behaviour
{
    public const int SpiritsPerPickup = 1;
    /// <summary>Whole degrees, both ends included: the spirit shoots out any way.</summary>
    public const int MaxSpiritTurn = 359;

    public AudioSource? pickUpSfx;
    public int ammountOfArrows;
    public ObjectPooler? objectPooler;
    public Animator? anim;
    /// <summary>A copy made from a template, which finds its sound by name.</summary>
    public bool isTemplateCopy;

    protected override void Start()
    {
        if (isTemplateCopy) pickUpSfx = Runtime.Scene.Find(ObjectNames.Pickup)?.GetComponent<AudioSource>();
        anim?.SetFloat(CrystalAnimatorParameters.OffsetAnimation, Runtime.Random.Value01());
        objectPooler = ObjectPooler.Instance(Runtime);
        ammountOfArrows = SpiritsPerPickup;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) && !other.CompareTag(Tags.SpiritArrow)) return;
        while (ammountOfArrows > 0)
        {
            ammountOfArrows--;
            objectPooler?.SpawnFromPool(PoolKeys.Spirit, Transform.Position, Rotation.AboutZ(Runtime.Random.IntInclusive(0, MaxSpiritTurn)));
        }
        anim?.SetTrigger(CrystalAnimatorParameters.Picked);
        objectPooler?.SpawnFromPool(PoolKeys.PickUpParticle, Transform.Position, Quaternion.Identity);
        pickUpSfx?.Play();
    }

    /// <summary>For the pickup's animation event once its flash has played.</summary>
    public void DestroySelf() => Destroy(GameObject);
}
