/*
 * Checks that a layer mask is a 32-bit set with one bit per layer, that its operators act as set
 * operations, and that layer numbers outside the range are refused.
 */
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

public class LayerMaskTests
{
    [Fact]
    public void Masks_hold_the_layers_they_were_made_of()
    {
        // Layers 0 and 31 are the two end bits; 31 is the sign bit of an int.
        LayerMask ground = LayerMask.FromLayers(0, 8, 31);

        Assert.Equal(new[] { 0, 8, 31 }, Enumerable.Range(0, 32).Where(ground.Contains));
        Assert.Equal(1 << 8, (ground & LayerMask.FromLayers(8, 9)).Value);
        Assert.True((ground | LayerMask.FromLayers(9)).Contains(9));
        Assert.False((~ground).Contains(8));
        Assert.True(LayerMask.Everything.Contains(31));
        Assert.False(LayerMask.Nothing.Contains(0));
        Assert.Equal(LayerMask.FromLayers(3), (LayerMask)(1 << 3));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.FromLayers(layer));
        Assert.Contains("from 0 to 31", error.Message);
    }
}
