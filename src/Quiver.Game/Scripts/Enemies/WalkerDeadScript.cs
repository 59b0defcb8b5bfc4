using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Randomness;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>The broken walker: before its first frame every piece is flung towards +x and set spinning, the head (piece 0) highest, piece 14 flattest.</summary>
public sealed class WalkerDeadScript : Behaviour
{
    /// <summary>Every impulse component is this many times the drawn value.</summary>
    public const float ImpulseScale = 3f;
    public const int HeadPiece = 0;
    public const int FlatPiece = 14;
    public const float FlatPieceLift = 6f;

    public List<Body> rbs = new();

    protected override void Start()
    {
        RandomSource random = Runtime.Random;
        for (int i = 0; i < rbs.Count; i++)
        {
            Body? piece = rbs[i];
            if (piece == null) continue;
            switch (i)
            {
                case HeadPiece:
                    piece.AddImpulse(new Vector2(ImpulseScale * random.FloatInclusive(0.2f, 1f), ImpulseScale * random.IntInclusive(3, 5)));
                    piece.AddAngularImpulse(random.IntInclusive(-20, -11));
                    break;
                case FlatPiece:
                    piece.AddImpulse(new Vector2(ImpulseScale * random.FloatInclusive(1.5f, 2.2f), FlatPieceLift));
                    break;
                default:
                    piece.AddImpulse(new Vector2(ImpulseScale * random.IntInclusive(3, 8), ImpulseScale * random.IntInclusive(2, 4)));
                    piece.AddAngularImpulse(random.IntInclusive(-10, -6));
                    break;
            }
        }
    }
}
