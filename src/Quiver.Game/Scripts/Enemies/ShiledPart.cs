using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>One piece of the final boss's shield: an arrow or the hero cracks it (or, for a piece that is not shield proper, makes it flinch). The boss resets the pieces.</summary>
public sealed class ShiledPart : Behaviour
{
    public const string NotShieldBool = "NotShield";
    public const string WeakBool = "isWeak";
    public const string HurtNotShieldTrigger = "HurtNotSHield";
    public const string ResetShieldTrigger = "resetShield";

    public Animator? anim;
    public bool isNotShield;
    public Animator? camAnim;

    protected override void Start()
    {
        camAnim = HitReactions.CameraAnimator(Runtime);
        anim = GetComponent<Animator>();
        if (isNotShield) anim?.SetBool(NotShieldBool, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.SpiritArrow) || other.GameObject.CompareTag(Tags.Player)) DestroyPart();
    }

    public void DestroyPart()
    {
        if (isNotShield) anim?.SetTrigger(HurtNotShieldTrigger);
        else anim?.SetBool(WeakBool, true);
        camAnim?.SetTrigger(AnimatorParameters.Shake1);
    }
}
