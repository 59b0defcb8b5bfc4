/*
 * Checks line breaking and block placement, with a measuring function passed in so that no font is
 * needed.
 */
using System.Numerics;
using Quiver.Desktop.Rendering;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Ten pixels a character keeps the widths easy to follow.
    private static float Measure(string text) => text.Length * 10f;

    /// <summary>
    /// At 10 pixels a character "one two" takes 70 and fits in 80; a single word wider than the
    /// limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", null, new[] { "one two three" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond line", 1000f, new[] { "first", "second line" })]
    [InlineData("unbreakable", 30f, new[] { "unbreakable" })]
    public void Lines_break_at_newlines_and_at_spaces_past_the_width(string text, float? width, string[] lines)
    {
        Assert.Equal(lines, TextLayout.Lines(text, width, Measure));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 20f)]
    [InlineData(0.5f, 0.5f, 50f, 45f)]
    [InlineData(1f, 1f, 90f, 70f)]
    public void A_block_sits_in_its_rect_by_column_and_row(float column, float row, float x, float y)
    {
        // The block has 100 - 20 = 80 by 60 - 10 = 50 of free room, so 0.5 and 0.5 give 10 + 40
        // and 20 + 25.
        Vector2 topLeft = TextLayout.Place(new Vector2(10f, 20f), new Vector2(100f, 60f), new Vector2(20f, 10f), column, row);

        Assert.Equal(new Vector2(x, y), topLeft);
    }
}
