using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs;
using Quiver.Game.Scripts.Sandbox;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Levels.Sandbox;

/// <summary>
/// A bench for the runtime: a spawner drops a crate once a second (and flips a beacon); crates fall on
/// the ground and the pillars, and a basin on the ground counts the crates that land in it.
/// </summary>
public static class SandboxLevel
{
    private const string Art = "Art/Sandbox/";
    private const float CrateSide = 0.9f; // metres
    private const float CrateMass = 2f; // kilograms
    private const float CrateBounciness = 0.2f;

    private static readonly Color Sky = Color.FromHex("#a9d8c8");

    public static void Build(GameRuntime runtime)
    {
        var level = new Level(runtime);
        level.Camera(new Vector3(0f, 4f, -11f), Sky);
        level.Backdrop("Sky", Art + "sky.svg", new Vector3(0f, 16f, 60f), new Vector2(160f, 90f), order: 0);
        level.Backdrop("Mesas", Art + "mesas_far.svg", new Vector3(0f, 2f, 30f), new Vector2(90f, 24f), order: 1);
        level.Backdrop("Dunes", Art + "dunes_near.svg", new Vector3(0f, -1f, 12f), new Vector2(50f, 15f), order: 2);

        // The ground's top is y = 0: its collider is the art less 0.4 m of wavy top edge above it.
        level.Object("Ground", 0f, -1.6f)
            .WithSprite(Art + "ground.svg", new Vector2(40f, 4f))
            .WithBox(new Vector2(40f, 3.2f))
            .Tag = Tags.Ground;
        level.Object("Pillar Left", -5.5f, 1.2f).WithSprite(Art + "pillar.svg", new Vector2(0.8f, 2.4f)).WithBox(new Vector2(0.4f, 2.2f));
        level.Object("Pillar Right", 6f, 1.2f).WithSprite(Art + "pillar.svg", new Vector2(0.8f, 2.4f)).WithBox(new Vector2(0.4f, 2.2f));

        level.Object("Goal", 3f, 0.75f)
            .WithSprite(Art + "goal.svg", new Vector2(3f, 1.5f), order: -1)
            .WithBox(new Vector2(2.4f, 0.8f), trigger: true)
            .AddComponent<EntryCounter>();
        GameObject beacon = level.Object("Beacon", 3f, 2.4f).WithSprite(Art + "beacon.svg", new Vector2(0.8f, 0.8f));

        GameObject crate = level.Template("Crate")
            .WithSprite(Art + "crate.svg", new Vector2(CrateSide, CrateSide))
            .WithBox(new Vector2(CrateSide, CrateSide), material: PhysicsMaterial.Default with { Bounciness = CrateBounciness })
            .WithBody(CrateMass);

        GameObject spawner = level.Object("Spawner", 0f, 8.2f).WithSprite(Art + "spawner.svg", new Vector2(2.4f, 1.4f));
        var drops = spawner.AddComponent<CrateSpawner>();
        drops.crateTemplate = crate;
        drops.beacon = beacon;
    }
}
