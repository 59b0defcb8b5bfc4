using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>A platform that carries the hero sideways: while the hero rides it, it moves with the hero's own horizontal speed.</summary>
public sealed class MagicalPlatform : Behaviour
{
    public Body? rb;
    public Body? playerRigidbody;
    public bool playerIsRiding;

    protected override void Start() => playerRigidbody = Runtime.Scene.Find(ObjectNames.Player)?.GetComponent<Body>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) playerIsRiding = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) playerIsRiding = false;
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        rb.Velocity = playerIsRiding && playerRigidbody != null ? new Vector2(playerRigidbody.Velocity.X, 0f) : Vector2.Zero;
    }
}
