/*
 * Replaces the assigned body's motion with one fixed push and spin on each arrow collision,
 * whichever side the arrow struck.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>Knocks a hanging or turning target away each time an arrow hits it.</summary>
public sealed class BullsEyeRotatingFix : Behaviour
{
    /// <summary>Newton-seconds.</summary>
    public static readonly Vector2 KnockImpulse = new(13f, 13f);
    public const float KnockSpin = -7f;

    public Body? rb;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.SpiritArrow) || rb == null) return;
        // Impulses add to the velocity a body already has, so without this reset quick successive
        // hits would build up speed.
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        rb.AddImpulse(KnockImpulse);
        rb.AddAngularImpulse(KnockSpin);
    }
}
