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
/// </summary>
public sealed class WaterTemplate : Template
{
    /// <summary>Fraction of the game view's size the reflection is rendered at.</summary>
    public float reflectionScale = 0.35f;

    private static readonly Color Spray = new(0.85f, 0.97f, 1f, 0.9f);

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        GameObject water = placement.Level.Area(placement.Name, placement.Outline ?? throw new InvalidOperationException($"'{placement.Name}': Water goes on a shape (a rect or polygon), not a picture."), Tags.Water);
        Vector2 size = placement.Size;
        Vector2 centre = placement.Center - new Vector2(water.Transform.Position.X, water.Transform.Position.Y);

        SpriteRenderer body = MechanicsParts.Picture(runtime, water.Transform, MechanicsArt.Water, size, name: "Surface", order: MechanicsArt.SortingOrder + 3);
        body.Transform.LocalPosition = new Vector3(centre, 0f);
        GameObject mirror = runtime.CreateObject("Reflection", water.Transform);
        mirror.Transform.LocalPosition = new Vector3(centre, -0.01f);
        ReflectionRenderer reflection = mirror.AddComponent<ReflectionRenderer>();
        reflection.Size = size;
        reflection.SortingOrder = MechanicsArt.SortingOrder + 4;
        reflection.ResolutionScale = reflectionScale;
        reflection.Camera = ReflectionCamera(runtime);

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
}
