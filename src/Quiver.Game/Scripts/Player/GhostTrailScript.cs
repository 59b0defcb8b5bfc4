using Quiver.Engine.Core;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.ObjectPooling;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// The afterimage of a dash ("ghostTrail"): taken from the pool where the dash bursts off, it rides
/// along with the hero for the burst, leaving fading ghosts behind, and then switches itself off.
/// </summary>
public sealed class GhostTrailScript : Behaviour, IPooledObjects
{
    /// <summary>Scaled seconds it follows the hero: the length of a dash's burst.</summary>
    public const float FollowSeconds = 0.12f;
    /// <summary>Scaled seconds until the last ghost has faded.</summary>
    public const float LifetimeSeconds = 0.5f;

    public PlayerScript? s_playerScript;

    [NonSerialized] private float followUntil;

    public void OnObjectSpawn()
    {
        s_playerScript ??= Runtime.Scene.FindObjectOfType<PlayerScript>();
        followUntil = Time.Time + FollowSeconds;
        StopRoutine(nameof(FadeOut));
        StartRoutine(nameof(FadeOut));
    }

    public IEnumerator<Wait> FadeOut()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (s_playerScript != null && Time.Time < followUntil) Transform.Position = s_playerScript.Transform.Position;
    }
}
