/*
 * Checks how LineRenderer turns its positions into the strip that is drawn, and that it refuses an
 * index past PositionCount. The strip is read after a frame has run on the stage.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// In the local row, (1, 2) is scaled to (2, 4), turned by 90 degrees to (-4, 2) and moved by
    /// (3, 1), which gives (-1, 3).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 3f - 4f, 1f + 2f)]
    public void Points_are_placed_in_world_or_local_space_with_width_and_colour_by_index(bool worldSpace, float middleX, float middleY)
    {
        var stage = new RenderStage();
        var line = stage.Add<LineRenderer>("beam", new Vector3(3f, 1f, 0f));
        line.Transform.Rotation = Rotation.AboutZ(90f);
        line.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        line.UseWorldSpace = worldSpace;
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.StartColor = Color.White;
        line.EndColor = Color.Black;
        line.SetPositions([Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f)]);

        stage.Frames();

        ReadOnlySpan<StripPoint> strip = line.Strip;
        Assert.Equal(3, strip.Length);
        Assert.Equal(middleX, strip[1].Position.X, 1e-4f);
        Assert.Equal(middleY, strip[1].Position.Y, 1e-4f);
        // The middle of three points sits at one half, so it gets half the width. The object's
        // scale of 2 leaves widths untouched in both spaces.
        Assert.Equal([1f, 0.5f, 0f], strip.ToArray().Select(point => point.Width));
        Assert.Equal(0.5f, strip[1].Color.R, 1e-4f);
        Assert.True(stage.IsListed(line));
    }

    [Fact]
    public void A_point_beyond_the_count_is_refused()
    {
        var line = new RenderStage().Add<LineRenderer>("beam", Vector3.Zero);
        line.PositionCount = 2;

        // With a count of 2 the valid indexes are 0 and 1, so 2 is the first one refused.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));

        Assert.Contains("PositionCount", error.Message);
    }
}
