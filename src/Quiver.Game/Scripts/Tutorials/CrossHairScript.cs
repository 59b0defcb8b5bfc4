using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>A tutorial area that shows the aiming crosshair when the hero runs in.</summary>
public sealed class CrossHairScript : Behaviour
{
    public GameObject? crossHair;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) crossHair?.SetActive(true);
    }
}
