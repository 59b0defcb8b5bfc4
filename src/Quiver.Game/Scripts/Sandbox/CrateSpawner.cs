using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Sandbox;

/// <summary>
/// Once a second drops a copy of a template from the spawner's mouth with a random sideways speed, and
/// flips a beacon on or off; keeps at most a set number of copies, removing the oldest.
/// </summary>
public sealed class CrateSpawner : Behaviour
{
    public GameObject? crateTemplate;
    public GameObject? beacon;
    public float intervalSeconds = 1f;
    /// <summary>Width of the mouth either side of the spawner's centre, metres.</summary>
    public float mouthHalfWidth = 0.5f;
    /// <summary>Below the spawner's centre, metres.</summary>
    public float mouthDepth = 1f;
    /// <summary>Largest sideways speed of a drop, metres per second.</summary>
    public float launchSpeed = 3f;
    public int maximumCrates = 12;
    public int spawned;
    /// <summary>Sideways speed of the last drop; seed-dependent, so a report shows the seed took effect.</summary>
    public float lastLaunchSpeed;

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
        var mouth = new Vector3(Runtime.Random.FloatInclusive(-mouthHalfWidth, mouthHalfWidth), -mouthDepth, 0f);
        GameObject crate = Runtime.Instantiate(crateTemplate, Transform.Position + mouth, Quaternion.Identity);
        crate.Name = $"{crateTemplate.Name} {++spawned}";
        lastLaunchSpeed = Runtime.Random.FloatInclusive(-launchSpeed, launchSpeed);
        if (crate.GetComponent<Body>() is { } body) body.Velocity = new Vector2(lastLaunchSpeed, 0f);
        crates.Enqueue(crate);
        while (crates.Count > maximumCrates) Destroy(crates.Dequeue());
    }
}
