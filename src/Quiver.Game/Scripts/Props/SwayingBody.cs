using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Props;

/// <summary>
/// Moves a kinematic body to and fro about where it started, in game time, so it slows with the world:
/// offset = <see cref="amplitude"/> × sin(360° × t / <see cref="periodSeconds"/> + <see cref="phaseDegrees"/>).
/// What rides on it (the hero, stuck arrows) is carried along.
/// </summary>
public sealed class SwayingBody : Behaviour
{
    public Body? body;
    /// <summary>Units, each way.</summary>
    public Vector2 amplitude;
    public float periodSeconds = 1f;
    public float phaseDegrees;

    [NonSerialized] private Vector2 origin;
    [NonSerialized] private float elapsed;

    protected override void Start() => origin = new Vector2(Transform.Position.X, Transform.Position.Y);

    protected override void FixedUpdate()
    {
        if (body == null || !(periodSeconds > 0f)) return;
        elapsed += Time.DeltaTime;
        float turn = (elapsed / periodSeconds + phaseDegrees / 360f) * MathF.Tau;
        body.MovePosition(origin + amplitude * MathF.Sin(turn));
    }
}
