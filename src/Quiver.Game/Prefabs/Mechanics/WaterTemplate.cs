using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;
using EngineCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A pool the hero wades through, mirroring the world above it (a second camera riding on "Main Camera", which must be
/// placed earlier in the file), with spray and a babble that start a moment after the level. Placed on a shape; its top is the surface.
/// A pool that names an earlier one in <see cref="reflectionOf"/> has no mirror of its own: the earlier pool's mirror jumps
/// here once the hero has gone <see cref="handOverLead"/> past it, so one mirror serves a row of like pools.
/// </summary>
public sealed class WaterTemplate : Template
{
    /// <summary>Fraction of the game view's size the reflection is rendered at.</summary>
    public float reflectionScale = 0.35f;
    /// <summary>An earlier pool of the same size and depth whose mirror this pool takes over.</summary>
    public GameObject? reflectionOf;
    /// <summary>Units past the earlier pool's far end where the hero hands its mirror on, out of the camera's sight.</summary>
    public float handOverLead = 14f;

    /// <summary>Height of the line above the surface that the hero crosses to hand the mirror on.</summary>
    private const float HandOverHeight = 6f;

    private static readonly Color Spray = new(0.85f, 0.97f, 1f, 0.9f);

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        GameObject water = placement.Level.Area(placement.Name, placement.Outline ?? throw new InvalidOperationException($"'{placement.Name}': Water goes on a shape (a rect or polygon), not a picture."), Tags.Water);
        Vector2 size = placement.Size;
        Vector2 centre = placement.Center - new Vector2(water.Transform.Position.X, water.Transform.Position.Y);

        SpriteRenderer body = MechanicsParts.Picture(runtime, water.Transform, MechanicsArt.Water, size, name: "Surface", order: MechanicsArt.SortingOrder + 3);
        body.Transform.LocalPosition = new Vector3(centre, 0f);
        if (reflectionOf == null) Mirror(runtime, water.Transform, centre, size);
        else HandOver(placement, reflectionOf, new Vector3(placement.Center, 0f));

        GameObject spray = runtime.CreateObject("Spray", water.Transform);
        spray.Transform.LocalPosition = new Vector3(centre.X, centre.Y + size.Y * 0.5f, -0.05f);
        ParticleSystem drops = CrystalParticles.Stream(spray, MechanicsArt.Droplet, perSecond: 10f, lifetime: new FloatRange(0.4f, 0.8f), speed: new FloatRange(1f, 2.5f),
            size: new FloatRange(0.08f, 0.2f), Spray, MechanicsArt.SortingOrder + 5);
        drops.Shape = ParticleShape.Cone;
        drops.ShapeAngle = 30f;
        drops.ShapeRadius = size.X * 0.4f;
        drops.Gravity = ParticleSystem.StandardGravity * 0.8f;
        drops.PlayOnAwake = false;
        drops.Stop();

        WaterParticleFix start = water.AddComponent<WaterParticleFix>();
        start.waterPart = drops;
        start.waterSound = MechanicsParts.Sound(runtime, water.Transform, "WaterSfx", SoundIds.WaterBabble);
        start.waterSound.Loop = true;
        return water;
    }

    private void Mirror(Quiver.Engine.GameRuntime runtime, Transform water, Vector2 centre, Vector2 size)
    {
        GameObject mirror = runtime.CreateObject(ReflectionName, water);
        mirror.Transform.LocalPosition = new Vector3(centre, -0.01f);
        ReflectionRenderer reflection = mirror.AddComponent<ReflectionRenderer>();
        reflection.Size = size;
        reflection.SortingOrder = MechanicsArt.SortingOrder + 4;
        reflection.ResolutionScale = reflectionScale;
        reflection.Camera = ReflectionCamera(runtime);
    }

    /// <summary>Gives the earlier pool's mirror a line past its far end that sends it on to this pool's middle.</summary>
    private void HandOver(Placement placement, GameObject earlier, Vector3 centre)
    {
        ReflectionRenderer reflection = earlier.Transform.Find(ReflectionName)?.GetComponent<ReflectionRenderer>()
            ?? throw new InvalidOperationException($"'{placement.Name}': reflectionOf must name an earlier Water with a mirror of its own, not '{earlier.Name}'.");
        Vector2 size = placement.Size;
        Vector3 from = reflection.Transform.Position;
        if (Vector2.Distance(size, reflection.Size) > 0.05f || MathF.Abs(from.Y - centre.Y) > 0.05f)
            throw new InvalidOperationException($"'{placement.Name}': a pool that takes over '{earlier.Name}''s mirror must be as wide, as deep and at the same height ({reflection.Size.X * 100f:0} × {reflection.Size.Y * 100f:0}, centre y {-from.Y * 100f:0} in the file).");
        GameObject mirror = reflection.GameObject;
        if (mirror.GetComponent<WaterReflectionMover>() != null)
            throw new InvalidOperationException($"'{placement.Name}': '{earlier.Name}''s mirror is already handed on to another pool; a mirror jumps ahead once, so give this pool a mirror of its own.");
        mirror.Layer = Layers.Triggers;
        mirror.WithBox(new Vector2(1f, size.Y + HandOverHeight), new Vector2(size.X * 0.5f + handOverLead, HandOverHeight * 0.5f), trigger: true);
        WaterReflectionMover mover = mirror.AddComponent<WaterReflectionMover>();
        mover.moveToX = centre.X;
        mover.worldTransform = placement.Level.World;
    }

    /// <summary>The level's reflection camera: one, on the main camera, keeping its field of view.</summary>
    private static EngineCamera? ReflectionCamera(Quiver.Engine.GameRuntime runtime)
    {
        GameObject? main = MechanicsParts.Named(runtime, ObjectNames.MainCamera);
        if (main?.GetComponent<EngineCamera>() is not { } mainCamera) return null;
        if (main.Transform.Find(ReflectionCameraName)?.GetComponent<EngineCamera>() is { } existing) return existing;
        GameObject holder = runtime.CreateObject(ReflectionCameraName, main.Transform);
        EngineCamera camera = holder.AddComponent<EngineCamera>();
        camera.Enabled = false;
        camera.BackgroundColor = mainCamera.BackgroundColor;
        ReflectionFix fix = holder.AddComponent<ReflectionFix>();
        fix.thisCamera = camera;
        fix.mainCamera = mainCamera;
        return camera;
    }

    public const string ReflectionCameraName = "ReflectionCamera";
    public const string ReflectionName = "Reflection";
}
