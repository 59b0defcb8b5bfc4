/*
 * Feeds hand-drawn corner loops to Surface.UpperEdge and compares the result with the surfaces
 * expected from each. The loops run in either direction and start at different corners, so neither
 * may change the answer.
 */
using System.Numerics;
using Quiver.Game.Levels;

namespace Quiver.Game.Tests.Levels;

public class SurfaceTests
{
    /// <summary>
    /// A Surface reads left x, right x, height at the left, height at the right: the hill's falling
    /// side is (8, 12, 3, 0).
    /// </summary>
    public static TheoryData<string, Vector2[], Surface[]> Outlines => new()
    {
        { "a box, clockwise from its top left", [new(0, 2), new(4, 2), new(4, -10), new(0, -10)], [new Surface(0, 4, 2, 2)] },
        { "the same box the other way round", [new(0, -10), new(4, -10), new(4, 2), new(0, 2)], [new Surface(0, 4, 2, 2)] },
        { "a ramp starting at its foot", [new(0, -12), new(8, -12), new(8, 2), new(0, 0)], [new Surface(0, 8, 0, 2)] },
        { "a hill with a flat top", [new(0, 0), new(0, -5), new(12, -5), new(12, 0), new(8, 3), new(4, 3)], [new Surface(0, 4, 0, 3), new Surface(4, 8, 3, 3), new Surface(8, 12, 3, 0)] },
        { "a step: the riser is no surface", [new(0, -5), new(6, -5), new(6, 1), new(3, 1), new(3, 0), new(0, 0)], [new Surface(0, 3, 0, 0), new Surface(3, 6, 1, 1)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void The_upper_edge_of_an_outline_is_its_walkable_surfaces_left_to_right(string outline, Vector2[] corners, Surface[] expected)
    {
        // SequenceEqual also fails on a wrong order or count.
        Assert.True(expected.SequenceEqual(Surface.UpperEdge(corners)), outline);
    }
}
