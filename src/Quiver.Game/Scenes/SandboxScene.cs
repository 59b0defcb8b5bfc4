using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Game.Scenes.Sandbox;

namespace Quiver.Game.Scenes;

/// <summary>A bench for the runtime: ground, falling crates, a trigger area that counts entries, a spawner on a one-second routine.</summary>
public static class SandboxScene
{
    private static readonly Vector3 SpawnPoint = new(0f, 8f, 0f);
    private static readonly Vector3 GoalPoint = new(0f, 1f, 0f);

    public static void Build(GameRuntime runtime)
    {
        runtime.CreateObject("Ground");
        GameObject crate = runtime.CreateTemplate("Crate");

        GameObject beacon = runtime.CreateObject("Beacon");
        GameObject goal = runtime.CreateObject("Goal");
        goal.Transform.Position = GoalPoint;
        goal.AddComponent<EntryCounter>();

        GameObject spawnerObject = runtime.CreateObject("Spawner");
        spawnerObject.Transform.Position = SpawnPoint;
        var spawner = spawnerObject.AddComponent<CrateSpawner>();
        spawner.crateTemplate = crate;
        spawner.beacon = beacon;
    }
}
