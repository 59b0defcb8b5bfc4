using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>Hides an object (it stays in the scene) when the hero enters this trigger area, every time.</summary>
public sealed class DestroyScript : Behaviour
{
    public GameObject? objectToDestroy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) objectToDestroy?.SetActive(false);
    }

    /// <summary>Called by clips: hides this object.</summary>
    public void DeactivateSelf() => GameObject.SetActive(false);
}
