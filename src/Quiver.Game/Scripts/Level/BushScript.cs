using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A bush whose leaves bend ever further while the hero stands in it, swing back when it leaves, and burst when an arrow hits.</summary>
public sealed class BushScript : Behaviour
{
    /// <summary>Units above the bush where the leaf burst starts.</summary>
    public static readonly Vector3 BurstOffset = new(0f, 1.2f, 0f);
    /// <summary>The burst is turned over about x, so it sprays downwards.</summary>
    public const float BurstTurnDegrees = -180f;
    public const float WiggleSeconds = 1f;
    /// <summary>Radians per second and degrees of the swing after the hero leaves.</summary>
    public const float WiggleSpeed = 5f;
    public const float WiggleAmplitude = 30f;
    public const float ArrowWiggleSpeed = 7f;
    public const float ArrowWiggleAmplitude = 20f;

    public float plantSize = 1f;
    public string playerDetection = "";
    public float rotationValue;
    public Transform? RotatedObject1;
    public float startingAdder;
    public GameObject? leafParticleEffect;
    public AudioSource? rustleBushSFX;
    public AudioSource? destroyBushSFX;

    /// <summary>Degrees per second the leaves bend at a given bend: quick at first, ever slower, never stopping.</summary>
    public static float BendRate(float bend) => bend switch
    {
        < 10f => 100f,
        < 20f => 50f,
        < 30f => 25f,
        _ => 10f,
    };

    protected override void Start()
    {
        if (RotatedObject1 != null) startingAdder = Rotation.ZDegrees(RotatedObject1.LocalRotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        playerDetection = other.GameObject.Name;
        if (other.CompareTag(Tags.SpiritArrow))
        {
            if (leafParticleEffect != null)
            {
                Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, BurstTurnDegrees * Rotation.DegreesToRadians);
                GameObject burst = Runtime.Instantiate(leafParticleEffect, Transform.Position + BurstOffset, turned);
                burst.Transform.LocalScale = new Vector3(plantSize);
            }
            Runtime.Destroy(GameObject);
            destroyBushSFX?.Play();
        }
        if (playerDetection == ObjectNames.Player) rustleBushSFX?.Play();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (playerDetection != ObjectNames.Player) return;
        StopRoutine(nameof(ArrowWiggleRoutine));
        rotationValue += BendRate(rotationValue) * Time.DeltaTime;
        SetLeaves(startingAdder - rotationValue);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) StartRoutine(nameof(WiggleRoutine));
    }

    public IEnumerator<Wait> WiggleRoutine() => Wiggle(WiggleSpeed, WiggleAmplitude, 1f);

    public IEnumerator<Wait> ArrowWiggleRoutine() => Wiggle(ArrowWiggleSpeed, ArrowWiggleAmplitude, -1f);

    /// <summary>A damped sine swing over <see cref="WiggleSeconds"/>, one step a frame, ending at rest.</summary>
    private IEnumerator<Wait> Wiggle(float speed, float amplitude, float sense)
    {
        float t = 0f;
        while (t <= WiggleSeconds)
        {
            rotationValue = amplitude * MathF.Sin(t * speed) * (1f - Math.Clamp(t / WiggleSeconds, 0f, 1f));
            t += Time.DeltaTime;
            SetLeaves(startingAdder + sense * rotationValue);
            yield return Wait.Frame;
        }
        SetLeaves(startingAdder);
    }

    private void SetLeaves(float degrees)
    {
        if (RotatedObject1 != null) RotatedObject1.LocalRotation = Rotation.AboutZ(degrees);
    }
}
