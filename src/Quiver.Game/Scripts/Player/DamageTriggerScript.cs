using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>
/// A pit or a spike bed: the hero entering it is frozen for a second and put back at a respawn point,
/// hurt. A large trigger puts the hero back at the candidate nearest to where it entered.
/// </summary>
public sealed class DamageTriggerScript : Behaviour
{
    /// <summary>Candidates this far away, units, or farther never count.</summary>
    public const float MaxRespawnDistance = 1000f;

    public Transform? respawnPosition;
    public List<GameObject> respawnPositions = new();
    public Transform? player;
    public bool isLargeDamageTrigger;
    public bool isSpikes;

    /// <summary>The candidate nearest to <paramref name="from"/> closer than 1000 units; on a tie the earlier one.</summary>
    public static GameObject? Nearest(IReadOnlyList<GameObject> candidates, Vector3 from)
    {
        GameObject? nearest = null;
        float best = MaxRespawnDistance;
        foreach (GameObject candidate in candidates)
        {
            if (candidate == null) continue;
            float distance = Vector3.Distance(candidate.Transform.Position, from);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    protected override void Start() => player = Runtime.Scene.Find(ObjectNames.Player)?.Transform;

    protected override void OnTriggerEnter(Collider other)
    {
        GameObject entering = other.GameObject;
        if (entering.Name != ObjectNames.Player || entering.GetComponent<PlayerScript>() is not { } hero) return;
        if (isLargeDamageTrigger)
        {
            Vector3 from = (player ?? entering.Transform).Position;
            if (Nearest(respawnPositions, from) is { } nearest) hero.DamageTrigger(nearest.Transform);
            return;
        }
        if (respawnPosition == null) return;
        if (!isSpikes)
        {
            hero.DamageTrigger(respawnPosition);
            return;
        }
        hero.DamageTriggerSpikes(respawnPosition);
        Runtime.Scene.Find(ObjectNames.HeroRig)?.GetComponent<Animator>()?.SetTrigger(AnimatorParameters.Spiked);
        Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>()?.SetTrigger(AnimatorParameters.Shake1);
    }
}
