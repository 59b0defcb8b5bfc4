using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>Shows an object when the hero enters this trigger area (every time): how a creature waits off-stage until the hero comes.</summary>
public sealed class ActivatorScript : Behaviour
{
    public GameObject? objectToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) objectToActivate?.SetActive(true);
    }
}
