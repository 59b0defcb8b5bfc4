using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Randomness;

namespace Quiver.Engine.Rendering.Particles;

/// <summary>
/// Emits and simulates small sprites (a soft round dot without a sprite). While playing, a cycle of
/// <see cref="Duration"/> seconds runs: particles come at <see cref="EmissionRate"/> per second and in the
/// <see cref="Bursts"/>; the cycle repeats when <see cref="Looping"/>, otherwise emission stops at its end.
/// Live particles move with their start velocity plus <see cref="Gravity"/> and die after their lifetime.
/// Particles live in a fixed array of <see cref="MaxParticles"/>; when it is full, new ones are skipped.
/// Random choices come from the runtime's random source, so a seeded run repeats exactly. Deactivating the
/// emitter clears it; activating it plays it again when <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const int DefaultMaxParticles = 64;
    public const int MaximumMaxParticles = 10_000;
    public const float DefaultDuration = 1f;

    private const float FullTurnDegrees = 360f;

    private int maxParticles = DefaultMaxParticles;
    private float duration = DefaultDuration;
    private float emissionRate = 10f;
    // Not readonly: the object copier skips readonly fields, and a copy needs its own bursts.
    private List<ParticleBurst> bursts = new();
    [NonSerialized] private Particle[]? particles;
    [NonSerialized] private int count;
    [NonSerialized] private bool isPlaying;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float rateCarry;

    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            if (value is < 1 or > MaximumMaxParticles) throw new ArgumentOutOfRangeException(nameof(value), value, $"A particle system holds from 1 to {MaximumMaxParticles} particles.");
            if (value == maxParticles) return;
            maxParticles = value;
            particles = null;
            count = 0;
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Particle duration must be more than 0 seconds.");
    }

    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the emitter starts taking part (activated, enabled).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Emission rate must be 0 or more particles per second.");
    }

    /// <summary>Bursts of each cycle; edit the list in place.</summary>
    public List<ParticleBurst> Bursts => bursts;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second at birth.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Width and height in world units at birth (the emitter's scale does not apply).</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public LinearRamp SizeOverLifetime { get; set; } = LinearRamp.Constant;

    /// <summary>Multiplies the start alpha over each particle's life.</summary>
    public LinearRamp AlphaOverLifetime { get; set; } = LinearRamp.Constant;

    /// <summary>Acceleration in world units per second squared, in the simulation space; e.g. <see cref="StandardGravity"/> times a scale.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The physics world's default downward pull, world units per second squared.</summary>
    public static Vector3 StandardGravity => new(PhysicsWorld.DefaultGravity, 0f);

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>World units: the circle's radius, or the cone's half width at its base.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Degrees the cone's directions may turn away from local up, to either side.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Simulate in real time, so the effect runs on during slow motion and pauses.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Picture id of each particle (an SVG path like a sprite's); null for a soft round dot.</summary>
    public string? Sprite { get; set; }

    /// <summary>Whether an emission cycle is running; stopped systems may still have live particles.</summary>
    public bool IsPlaying => isPlaying;

    /// <summary>Playing or with particles left.</summary>
    public bool IsAlive => isPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override RenderKind Kind => RenderKind.Particles;

    internal override bool HasContent => count > 0;

    /// <summary>Starts a new emission cycle (its bursts at time 0 fire again); live particles stay.</summary>
    public void Play()
    {
        isPlaying = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        particles ??= new Particle[maxParticles];
        float deltaTime = UseUnscaledTime ? Runtime.Clock.UnscaledDeltaTime : Runtime.Clock.DeltaTime;
        Advance(deltaTime);
        if (isPlaying) Emit(deltaTime);
        Shade(ref bounds);
    }

    private void Advance(float deltaTime)
    {
        Vector3 pull = Gravity * deltaTime;
        for (int i = 0; i < count;)
        {
            ref Particle particle = ref particles![i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--count];
                continue;
            }
            particle.Velocity += pull;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
    }

    private void Emit(float deltaTime)
    {
        float emittingTime = Looping ? deltaTime : MathF.Min(deltaTime, duration - cycleTime);
        rateCarry += emissionRate * emittingTime;
        int fromRate = (int)rateCarry;
        rateCarry -= fromRate;
        Spawn(fromRate);

        float from = cycleTime;
        float to = cycleTime + deltaTime;
        while (true)
        {
            FireBursts(from, MathF.Min(to, duration));
            if (to < duration)
            {
                cycleTime = to;
                return;
            }
            if (!Looping)
            {
                isPlaying = false;
                return;
            }
            from = 0f;
            to -= duration;
        }
    }

    /// <summary>Fires the bursts timed in [from, to) of the cycle.</summary>
    private void FireBursts(float from, float to)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            ParticleBurst burst = bursts[i];
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
        }
    }

    private void Spawn(int howMany)
    {
        RandomSource random = Runtime.Random;
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        for (int n = 0; n < howMany && count < maxParticles; n++)
        {
            (Vector2 offset, Vector2 direction) = PickBirth(random);
            float speed = StartSpeed.Pick(random);
            float lifetime = StartLifetime.Pick(random);
            float size = StartSize.Pick(random);
            particles![count++] = new Particle
            {
                Position = world ? Pose.TransformPoint(offset) : new Vector3(offset, 0f),
                Velocity = (world ? WorldDirection(direction) : new Vector3(direction, 0f)) * speed,
                Lifetime = lifetime,
                StartSize = size,
            };
        }
    }

    private (Vector2 Offset, Vector2 Direction) PickBirth(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                Vector2 outwards = UnitAt(random.FloatInclusive(0f, FullTurnDegrees));
                // The square root spreads births evenly over the disc's area.
                return (outwards * (ShapeRadius * MathF.Sqrt(random.Value01())), outwards);
            }
            case ParticleShape.Cone:
            {
                float across = ShapeRadius > 0f ? random.FloatInclusive(-ShapeRadius, ShapeRadius) : 0f;
                float turn = ShapeAngle > 0f ? random.FloatInclusive(-ShapeAngle, ShapeAngle) : 0f;
                return (new Vector2(across, 0f), UnitAt(90f + turn));
            }
            default:
                return (Vector2.Zero, UnitAt(random.FloatInclusive(0f, FullTurnDegrees)));
        }
    }

    private static Vector2 UnitAt(float degrees)
    {
        float radians = degrees * Rotation.DegreesToRadians;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>A local direction turned (and mirrored) like the emitter, as a unit vector.</summary>
    private Vector3 WorldDirection(Vector2 local)
    {
        Vector3 world = Pose.TransformVector(new Vector3(local, 0f));
        float length = world.Length();
        return length > 0f ? world / length : Vector3.Zero;
    }

    private void Shade(ref BoundsAccumulator bounds)
    {
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        for (int i = 0; i < count; i++)
        {
            ref Particle particle = ref particles![i];
            float life = particle.Lifetime > 0f ? Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
            particle.Size = particle.StartSize * SizeOverLifetime.Evaluate(life);
            particle.Color = StartColor.WithAlpha(StartColor.A * AlphaOverLifetime.Evaluate(life));
            particle.WorldPosition = local ? Pose.TransformPoint(particle.Position) : particle.Position;
            bounds.Include(particle.WorldPosition, particle.Size * 0.5f);
        }
    }

    private protected override void OnLiveChanged(bool live)
    {
        Stop();
        Clear();
        if (live && PlayOnAwake) Play();
        base.OnLiveChanged(live);
    }
}
