using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Menus;

/// <summary>Glass shards that burst apart as a menu opens.</summary>
public sealed class MenuSHardsCrack : Behaviour
{
    /// <summary>Sideways impulse from −25 to 24 and the upward one, newton-seconds; angular impulse from −15 to 14.</summary>
    public const int SidewaysFrom = -25;
    public const int SidewaysTo = 24;
    public const float Upwards = 6f;
    public const int SpinFrom = -15;
    public const int SpinTo = 14;

    public List<Body> shards = new();

    protected override void Start()
    {
        foreach (Body shard in shards)
        {
            shard.AddImpulse(new Vector2(Runtime.Random.IntInclusive(SidewaysFrom, SidewaysTo), Upwards));
            shard.AddAngularImpulse(Runtime.Random.IntInclusive(SpinFrom, SpinTo));
        }
    }
}
