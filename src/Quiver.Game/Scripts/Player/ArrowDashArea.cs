using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Player;

/// <summary>An area that makes the hero entering it arrow-dash: a blink ahead that costs one arrow.</summary>
public sealed class ArrowDashArea : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || other.GetComponent<PlayerScript>() is not { } hero) return;
        hero.StartRoutine(nameof(PlayerScript.ArrowDashing));
    }
}
