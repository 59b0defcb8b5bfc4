using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Level;

/// <summary>
/// Removes its object once <see cref="measure"/>'s second point (the hero) has gone on past its first by more than
/// <see cref="removeDistance"/>, leaving <see cref="leftBehindEffect"/> where it was.
/// </summary>
public sealed class LeftBehindRemover : Behaviour
{
    public DistanceDelete? measure;
    public float removeDistance = 8f;
    public GameObject? leftBehindEffect;

    protected override void Update()
    {
        if (measure?.distance1 is not { } left || measure.distance2 is not { } goneOn) return;
        if (measure.theDistance <= removeDistance || goneOn.Position.X <= left.Position.X) return;
        if (leftBehindEffect != null) Runtime.Instantiate(leftBehindEffect, Transform.Position, Quaternion.Identity);
        Runtime.Destroy(GameObject);
    }
}
