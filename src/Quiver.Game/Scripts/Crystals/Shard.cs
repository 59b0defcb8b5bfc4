using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>One piece of a crystal structure; its collider is what hitters find.</summary>
public sealed class Shard : Behaviour
{
    /// <summary>Which way the debris flies when the shard breaks: away from the point of impact.</summary>
    public Vector3 breakDirection;

    /// <summary>Told by every hitter, before the crystal breaks the shard, where the hit came from.</summary>
    public void SpiritArrowPosition(Vector3 pos) => breakDirection = Transform.Position - pos;
}
