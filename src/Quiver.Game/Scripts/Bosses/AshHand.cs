using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>On the boss's hands: anything that strikes one makes the boss jerk its hands back.</summary>
public sealed class AshHand : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) =>
        Runtime.Scene.FindObjectOfType<Ash>()?.GetComponent<Animator>()?.SetTrigger(Ash.HandRecoilTrigger);
}
