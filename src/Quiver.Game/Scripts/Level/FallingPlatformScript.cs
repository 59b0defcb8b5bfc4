using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A platform that starts tipping over, for good, once the hero has touched it.</summary>
public sealed class FallingPlatformScript : Behaviour
{
    /// <summary>Degrees per second, clockwise.</summary>
    public const float TurnRate = 15f;

    public bool isFalling;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(Tags.Player)) isFalling = true;
    }

    protected override void Update()
    {
        if (isFalling) Transform.LocalRotation *= Rotation.AboutZ(-TurnRate * Time.DeltaTime);
    }
}
