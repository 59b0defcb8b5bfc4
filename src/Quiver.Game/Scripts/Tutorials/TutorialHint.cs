using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>A tutorial area whose hint shows while the hero is inside it.</summary>
public sealed class TutorialHint : Behaviour
{
    public GameObject? hint;

    protected override void Start() => hint?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) hint?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) hint?.SetActive(false);
    }
}
