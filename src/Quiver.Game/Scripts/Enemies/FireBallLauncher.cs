using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A vent that throws a fireball every <see cref="intervalSeconds"/> and clears each one away after <see cref="fireBallSeconds"/>.</summary>
public sealed class FireBallLauncher : Behaviour
{
    public const float DefaultIntervalSeconds = 1.6f;
    public const float DefaultFireBallSeconds = 4f;
    public const string LaunchRoutine = "Launching";

    public GameObject? fireBall;
    /// <summary>Scaled seconds between two fireballs.</summary>
    public float intervalSeconds = DefaultIntervalSeconds;
    /// <summary>Scaled seconds a fireball lives.</summary>
    public float fireBallSeconds = DefaultFireBallSeconds;

    protected override void OnEnable() => StartRoutine(LaunchRoutine);

    public IEnumerator<Wait> Launching()
    {
        yield return Wait.Seconds(intervalSeconds);
        if (fireBall != null)
        {
            GameObject launched = Runtime.Instantiate(fireBall, Transform.Position, Quaternion.Identity);
            StartRoutine("Expiring", Expire(launched));
        }
        StartRoutine(LaunchRoutine);
    }

    private IEnumerator<Wait> Expire(GameObject launched)
    {
        yield return Wait.Seconds(fireBallSeconds);
        Destroy(launched);
    }
}
