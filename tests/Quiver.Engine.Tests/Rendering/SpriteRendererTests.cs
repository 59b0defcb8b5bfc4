/*
 * Checks the geometry and sorting-layer properties of SpriteRenderer. The local rectangle and the
 * layer name can be read without running a frame, whereas the world bounds are read after one.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// With the pivot at the lower-left corner, a 2 by 1 sprite spans 0 to 2 in x; flipping x
    /// mirrors that about the pivot to -2 to 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f, 2f, 1f)]
    [InlineData(true, false, -2f, 0f, 0f, 1f)]
    [InlineData(false, true, 0f, -1f, 2f, 0f)]
    public void The_rectangle_hangs_from_the_pivot_and_flips_about_it(bool flipX, bool flipY, float minX, float minY, float maxX, float maxY)
    {
        var sprite = new RenderStage().Add<SpriteRenderer>("sprite", Vector3.Zero);
        sprite.Size = new Vector2(2f, 1f);
        sprite.Pivot = Vector2.Zero;
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        Assert.Equal(new Vector2(minX, minY), sprite.LocalMin);
        Assert.Equal(new Vector2(maxX, maxY), sprite.LocalMax);
    }

    [Fact]
    public void Bounds_cover_the_turned_and_scaled_rectangle()
    {
        var stage = new RenderStage();
        var sprite = stage.Add<SpriteRenderer>("sprite", new Vector3(1f, 1f, 2f));
        sprite.Size = new Vector2(2f, 1f);
        sprite.Transform.Rotation = Rotation.AboutZ(90f);
        // Scale applies before rotation: 2 by 1 becomes 6 by 1, and the quarter turn makes it 1 by
        // 6. Centred on (1, 1), that spans 0.5 to 1.5 and -2 to 4.
        sprite.Transform.LocalScale = new Vector3(3f, 1f, 1f);

        stage.Frames();

        Assert.Equal(new Vector2(0.5f, -2f), sprite.Bounds.Min, new Vector2Comparer());
        Assert.Equal(new Vector2(1.5f, 4f), sprite.Bounds.Max, new Vector2Comparer());
    }

    [Fact]
    public void Sorting_layers_are_found_by_name()
    {
        var sprite = new RenderStage().Add<SpriteRenderer>("sprite", Vector3.Zero);

        sprite.SortingLayerName = "Foreground";

        Assert.Equal(SortingLayers.Foreground, sprite.SortingLayer);
        var error = Assert.Throws<ArgumentException>(() => sprite.SortingLayerName = "Sky");
        Assert.Contains("Background, Default, Foreground, UI", error.Message);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
