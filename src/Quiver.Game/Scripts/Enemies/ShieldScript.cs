using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A shield walker's shield: arrows that strike it stay stuck in it, and the walker flinches.</summary>
public sealed class ShieldScript : Behaviour
{
    public WalkerEnemyScript? s_walkerenemy;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.SpiritArrow)) return;
        collision.Transform.SetParent(Transform);
        s_walkerenemy?.GetComponent<Animator>()?.SetTrigger(WalkerEnemyScript.ArrowHitShieldTrigger);
    }
}
