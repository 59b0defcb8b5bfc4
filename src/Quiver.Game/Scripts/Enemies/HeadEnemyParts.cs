/*
 * Once, at Start, the listed bodies are pushed and spun with forces chosen by their place in the
 * list, so the list's order decides which pieces fly sideways.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Randomness;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>The broken head: the first two pieces burst left and right, the rest scatter upwards, all spinning.</summary>
public sealed class HeadEnemyParts : Behaviour
{
    public const float SideBurst = 10f;

    public List<Body> rbs = new();
    public int counter;

    protected override void Start()
    {
        RandomSource random = Runtime.Random;
        foreach (Body piece in rbs)
        {
            // The counter advances before the null check, so an empty slot still uses up its
            // number: with slot 0 empty, slot 1 still bursts to the right.
            int c = counter++;
            if (piece == null) continue;
            Vector2 impulse = c switch
            {
                0 => new Vector2(-SideBurst, random.IntInclusive(10, 13)),
                1 => new Vector2(SideBurst, random.IntInclusive(10, 13)),
                _ => new Vector2(random.IntInclusive(-6, 7), random.IntInclusive(4, 11)),
            };
            piece.AddImpulse(impulse);
            piece.AddAngularImpulse(c < 2 ? random.IntInclusive(10, 19) : random.IntInclusive(4, 9));
        }
    }
}
