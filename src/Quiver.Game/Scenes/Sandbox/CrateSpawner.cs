using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scenes.Sandbox;

/// <summary>
/// Once a second drops a copy of a template at a random spot above the spawner and flips a beacon
/// on or off; keeps at most a set number of copies, removing the oldest.
/// </summary>
public sealed class CrateSpawner : Behaviour
{
    public GameObject? crateTemplate;
    public GameObject? beacon;
    public float intervalSeconds = 1f;
    /// <summary>Spread of the drop points either side of the spawner, world units.</summary>
    public float spreadX = 4f;
    public int maximumCrates = 12;
    public int spawned;
    /// <summary>Where the last copy was dropped, relative to the spawner; seed-dependent, so reports show the seed took effect.</summary>
    public float lastDropX;

    [NonSerialized] private readonly Queue<GameObject> crates = new();

    protected override void Start() => StartRoutine(nameof(SpawnLoop));

    public IEnumerator<Wait> SpawnLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(intervalSeconds);
            Spawn();
            if (beacon is { IsDestroyed: false }) beacon.SetActive(!beacon.ActiveSelf);
        }
    }

    private void Spawn()
    {
        if (crateTemplate is null) return;
        lastDropX = Runtime.Random.FloatInclusive(-spreadX, spreadX);
        GameObject crate = Runtime.Instantiate(crateTemplate, Transform.Position + new Vector3(lastDropX, 0f, 0f), Quaternion.Identity);
        crate.Name = $"{crateTemplate.Name} {++spawned}";
        crates.Enqueue(crate);
        while (crates.Count > maximumCrates) Destroy(crates.Dequeue());
    }
}
