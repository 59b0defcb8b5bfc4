using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.ObjectPooling;

/// <summary>
/// Makes a fixed number of copies of each short-lived object before the first frame and hands them
/// out by pool key in strict rotation. The ring never grows and never checks whether a copy is free:
/// when more are wanted at once than it holds, the oldest is taken back while still in use.
/// </summary>
public sealed class ObjectPooler : Behaviour
{
    [Serializable]
    public sealed class Pool
    {
        public string tag = "";
        public GameObject? objectTemplate;
        public int size;
    }

    public List<Pool> pools = new();
    [NonSerialized] public Dictionary<string, Queue<GameObject>> poolDictionary = new(StringComparer.Ordinal);
    [NonSerialized] private readonly List<IPooledObjects> pooledScratch = new();

    /// <summary>The level's single pool; a later-created pooler replaces an earlier one.</summary>
    public static ObjectPooler? Instance(GameRuntime runtime) => runtime.Shared.Get<ObjectPooler>();

    protected override void Awake() => Runtime.Shared.Set(this);

    protected override void Start()
    {
        poolDictionary = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        foreach (Pool pool in pools)
        {
            if (poolDictionary.ContainsKey(pool.tag))
            {
                Runtime.Log.Warning($"Pool key \"{pool.tag}\" is listed twice in the pool of '{Name}'; the entries from there on were not made.");
                return;
            }
            if (pool.objectTemplate is null)
            {
                Runtime.Log.Warning($"Pool \"{pool.tag}\" of '{Name}' has no template; it was not made.");
                continue;
            }

            var queue = new Queue<GameObject>(pool.size);
            for (int i = 0; i < pool.size; i++)
            {
                GameObject copy = Runtime.Instantiate(pool.objectTemplate);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionary.Add(pool.tag, queue);
        }
    }

    public GameObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out Queue<GameObject>? queue) || queue.Count == 0)
        {
            Runtime.Log.Info("Pool with tag: " + tag + " Dosent exists");
            return null;
        }

        GameObject objectToSpawn = queue.Dequeue();
        objectToSpawn.SetActive(true);
        objectToSpawn.Transform.Position = position;
        objectToSpawn.Transform.Rotation = rotation;

        pooledScratch.Clear();
        objectToSpawn.GetComponents(pooledScratch);
        if (pooledScratch.Count > 0) pooledScratch[0].OnObjectSpawn();

        queue.Enqueue(objectToSpawn);
        return objectToSpawn;
    }
}
