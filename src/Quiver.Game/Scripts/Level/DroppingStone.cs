using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A stone hanging over a trigger area: the hero walking in shakes it loose, and it drops a moment later.</summary>
public sealed class DroppingStone : Behaviour
{
    public const string DroppingStoneTrigger = "droppingStone";
    public const float ShakeSeconds = 0.3f;

    public Body? rb;
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) StartRoutine(nameof(DropStone), DropStone());
    }

    private IEnumerator<Wait> DropStone()
    {
        anim?.SetTrigger(DroppingStoneTrigger);
        yield return Wait.Seconds(ShakeSeconds);
        if (rb != null) rb.IsKinematic = false;
    }
}
