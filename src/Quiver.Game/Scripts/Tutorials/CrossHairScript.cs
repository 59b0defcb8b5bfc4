using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>A tutorial area that shows the aiming crosshair when the hero runs in, on its target wherever that turns to.</summary>
public sealed class CrossHairScript : Behaviour
{
    public GameObject? crossHair;
    /// <summary>What the crosshair marks; it keeps its own depth, in front of the target.</summary>
    public Transform? target;

    protected override void Update()
    {
        if (target == null || crossHair is not { ActiveSelf: true }) return;
        Transform sight = crossHair.Transform;
        sight.Position = sight.Position with { X = target.Position.X, Y = target.Position.Y };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) crossHair?.SetActive(true);
    }
}
