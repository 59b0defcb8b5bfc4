using System.Numerics;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Level;

/// <summary>The broken deer: once shown, glass rings out and every shard is flung with its own random push and spin.</summary>
public sealed class DeerPartsScript : Behaviour
{
    /// <summary>Whole-number ranges, both ends included: sideways push, upward push, spin.</summary>
    public const int PushXFrom = -20, PushXTo = 19;
    public const int PushYFrom = 4, PushYTo = 9;
    public const int SpinFrom = -20, SpinTo = 19;

    public AudioSource? glasSfx;
    public List<Body> rbs = new();

    protected override void Start()
    {
        glasSfx?.Play();
        foreach (Body shard in rbs)
        {
            if (shard == null) continue;
            int a = Runtime.Random.IntInclusive(PushXFrom, PushXTo);
            int b = Runtime.Random.IntInclusive(PushYFrom, PushYTo);
            shard.AddImpulse(new Vector2(a, b));
            shard.AddAngularImpulse(Runtime.Random.IntInclusive(SpinFrom, SpinTo));
        }
    }
}
