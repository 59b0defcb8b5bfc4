using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A lit bomb: lobbed up and left, knocked back to the right by any arrow, and blown up by its own fuse clip.</summary>
public sealed class BombScript : Behaviour
{
    public static readonly Vector2 LaunchImpulse = new(-10f, 10f);
    /// <summary>An arrow sends the bomb back towards +x at this impulse from rest, every time.</summary>
    public static readonly Vector2 KnockBackImpulse = new(27f, 13.5f);

    public Body? rb;
    public GameObject? explosionTemplate;

    protected override void Start() => rb?.AddImpulse(LaunchImpulse);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.SpiritArrow) || rb == null) return;
        rb.Velocity = Vector2.Zero;
        rb.AddImpulse(KnockBackImpulse);
    }

    /// <summary>Called by the fuse clip when it burns down.</summary>
    public void Explode()
    {
        Destroy(GameObject);
        if (explosionTemplate != null) Runtime.Instantiate(explosionTemplate, Transform.Position, Quaternion.Identity);
    }
}
