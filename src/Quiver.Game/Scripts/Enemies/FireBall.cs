using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>A fireball thrown out backwards and up with a random push when it appears, then falling, nose along its flight.</summary>
public sealed class FireBall : Behaviour
{
    public GameObject? breakable;
    public Body? rb;
    /// <summary>Degrees.</summary>
    public float angle;
    public float yForce;
    public float xForce;

    protected override void Start()
    {
        if (rb == null) return;
        xForce = Runtime.Random.IntInclusive(2, 14);
        yForce = Runtime.Random.IntInclusive(10, 21);
        Vector3 right = Transform.Right;
        Vector3 up = Transform.Up;
        rb.AddImpulse(-xForce * new Vector2(right.X, right.Y));
        rb.AddImpulse(yForce * new Vector2(up.X, up.Y));
    }

    protected override void Update()
    {
        if (rb == null) return;
        Vector2 velocity = rb.Velocity;
        angle = MathF.Atan2(velocity.Y, velocity.X) * Rotation.RadiansToDegrees;
        Transform.Rotation = Rotation.AboutZ(angle);
    }
}
