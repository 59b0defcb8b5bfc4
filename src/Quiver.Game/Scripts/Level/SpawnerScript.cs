using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>The first time the hero enters, copies each template at its spawn position, or (as an activator) shows the listed objects.</summary>
public sealed class SpawnerScript : Behaviour
{
    public List<GameObject> objectsToSpawn = new();
    public List<Transform> spawnPositions = new();
    public bool overrideSpawnerBeActivator;
    public bool hasAlreadySpawned;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || hasAlreadySpawned) return;
        hasAlreadySpawned = true;
        if (overrideSpawnerBeActivator)
        {
            foreach (GameObject shown in objectsToSpawn) shown?.SetActive(true);
            return;
        }
        // A template without a position of its own is not copied, nor is any after it.
        for (int i = 0; i < objectsToSpawn.Count && i < spawnPositions.Count; i++)
        {
            if (objectsToSpawn[i] != null && spawnPositions[i] != null)
                Runtime.Instantiate(objectsToSpawn[i], spawnPositions[i].Position, Quaternion.Identity);
        }
    }
}
