using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>Lets a held target fall once an arrow or the hero touches it.</summary>
public sealed class FixFallingBullsEye : Behaviour
{
    /// <summary>Kinematic until hit.</summary>
    public Body? bullsEyeRb;

    protected override void OnCollisionEnter(Collision collision)
    {
        GameObject other = collision.GameObject;
        if (!other.CompareTag(Tags.SpiritArrow) && !other.CompareTag(Tags.Player)) return;
        if (bullsEyeRb != null) bullsEyeRb.IsKinematic = false;
    }
}
