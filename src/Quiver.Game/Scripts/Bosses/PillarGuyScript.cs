using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>
/// A figure of stacked parts. The hero coming near plays its activation clip, whose end turns it pink: from
/// then on its parts count as crystal shards and arrows break them one by one. Touching a part with the hero
/// breaks the whole figure; the head is never broken.
/// </summary>
public sealed class PillarGuyScript : Behaviour
{
    public const string ActivateTrigger = "Activate";

    public List<GameObject> bodyParts = new();
    public Animator? anim;
    public bool isPink;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) anim?.SetTrigger(ActivateTrigger);
    }

    /// <summary>Called by the activation clip at its end.</summary>
    public void MakePink()
    {
        HitReactions.PlaySound(Runtime, ObjectNames.PillarGuyComplete);
        isPink = true;
        foreach (GameObject part in bodyParts)
            if (part != null) part.Tag = Tags.Shard;
    }

    public void DestroyAllParts()
    {
        foreach (GameObject part in bodyParts)
            if (part != null) part.GetComponent<PillarPart>()?.DestroySelfFunction();
    }
}
