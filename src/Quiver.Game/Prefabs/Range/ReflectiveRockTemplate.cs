/*
 * Builds a still rock from the shared range piece, whose tag and layer mark it as reflective, and
 * adds a solid polygon collider to it.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Range;

/// <summary>A floating stone: arrows break on it. Placed by its centre.</summary>
public sealed class ReflectiveRockTemplate : Template
{
    public static readonly Vector2 Size = new(2.6f, 1.6f);

    public override GameObject Build(Placement placement)
    {
        GameObject rock = RangePiece.Create(placement, placement.Center, Tags.Reflective, Layers.Obstacle, RangeArt.ReflectiveRock, Size);
        // Corners run clockwise from the left tip, in units from the centre. They are not derived
        // from Size, so resizing the picture means editing them too.
        rock.AddComponent<PolygonCollider>().Points =
        [
            new Vector2(-1.25f, -0.1f), new Vector2(-0.7f, 0.7f), new Vector2(0.5f, 0.78f),
            new Vector2(1.28f, 0.05f), new Vector2(0.6f, -0.72f), new Vector2(-0.6f, -0.7f),
        ];
        return rock;
    }
}
