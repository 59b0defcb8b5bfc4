/*
 * Checks the arithmetic between canvas units and screen pixels: scale factor, anchoring, point
 * conversion and the draw list. Canvas space has its origin at the centre with y up, while screen
 * space starts at the top left with y down, so most expected values include a flip. Each test
 * sizes the screen through InterfaceScene and reads results straight from the canvas or the rects.
 */
using System.Numerics;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class CanvasTests
{
    // Reference 1920x1080: scale by width, height, or the geometric blend of both.
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 0.6666667f)]
    [InlineData(2560, 1080, 0f, 1.3333334f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547005f)]
    public void Scale_factor_follows_the_screen(int width, int height, float match, float scale)
    {
        // At 2560x1080 the width ratio is 1.3333 and the height ratio 1, so a match of 0.5 gives
        // the square root of 1.3333, about 1.1547.
        var scene = new InterfaceScene(width, height);
        scene.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(width, height) / scale, scene.Canvas.Size);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Anchored_rects_land_on_the_same_screen_fraction_at_any_size(int width, int height)
    {
        var scene = new InterfaceScene(width, height);
        // Bottom-left corner, 20 units in, 300x200, pivot at its own lower left.
        UIRect corner = scene.Rect("Jump", new Vector2(300f, 200f), new Vector2(20f, 20f));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.Zero;
        // Right half of the screen, stretched, 12% short at the top.
        UIRect half = scene.Rect("Aim", new Vector2(0f, -0.12f * 1080f));
        // Stretched over the full height, the negative size delta shortens the rect: 1080 - 129.6
        // = 950.4 units, or 88%.
        half.SetAnchors(new Vector2(0.5f, 0f), Vector2.One);
        half.Pivot = new Vector2(0.5f, 0f);
        float s = width / 1920f;

        // The top edge is 20 + 200 = 220 units above the bottom. At 1280x720 the scale is 0.6667,
        // so y is 720 - 146.67 = 573.33.
        AssertClose(new RectArea(20f * s, height - 220f * s, 300f * s, 200f * s), corner.ScreenRect);
        AssertClose(new RectArea(width / 2f, 0.12f * height, width / 2f, 0.88f * height), half.ScreenRect);
        // Position is the centre of the rect even with the pivot in its corner: 20 + 150 = 170
        // across and 20 + 100 = 120 up.
        Assert.Equal(new Vector3(-960f + 170f, -540f + 120f, 0f), corner.Transform.Position);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways()
    {
        var scene = new InterfaceScene(1280, 720);

        Assert.Equal(Vector2.Zero, scene.Canvas.ScreenToCanvas(new Vector2(640f, 360f)));
        Assert.Equal(new Vector2(-960f, 540f), scene.Canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(1280f, 720f), scene.Canvas.CanvasToScreen(new Vector2(960f, -540f)));
    }

    [Fact]
    public void Draw_list_runs_by_sort_order_then_hierarchy_in_pixels()
    {
        // Half the reference size, so the scale is 0.5 and a font size of 48 comes out as 24.
        var scene = new InterfaceScene(960, 540);
        var overlay = scene.Runtime.CreateObject("Overlay").AddComponent<Canvas>();
        overlay.SortOrder = 5;
        scene.Runtime.CreateObject("Fade", overlay.Transform).AddComponent<Image>().Sprite = "fade";
        UIRect bar = scene.Rect("HpBar", new Vector2(400f, 40f));
        Image fill = bar.GameObject.AddComponent<Image>();
        fill.Sprite = "bar";
        fill.FillAmount = 0.25f;
        Label count = scene.Rect("Count", new Vector2(200f, 80f), parent: bar.Transform).GameObject.AddComponent<Label>();
        count.Text = "20";
        count.FontSize = 48f;
        // A disabled image must be left out, which is why three items are expected and not four.
        scene.Rect("Hidden", new Vector2(10f, 10f)).GameObject.AddComponent<Image>().Enabled = false;

        IReadOnlyList<InterfaceDrawItem> items = scene.Runtime.Interface.BuildDrawList();

        Assert.Equal(["bar", null, "fade"], items.Select(i => i.Sprite));
        // 400x40 units become 200x20 pixels around the screen centre (480, 270), which puts the
        // corner at (380, 260).
        Assert.Equal(new RectArea(380f, 260f, 200f, 20f), items[0].ScreenRect);
        Assert.Equal(0.25f, items[0].FillAmount);
        Assert.Equal((InterfaceDrawKind.Text, "20", 24f), (items[1].Kind, items[1].Text, items[1].FontSize));
        Assert.Equal(new RectArea(0f, 0f, 960f, 540f), items[2].ScreenRect);
    }

    private static void AssertClose(RectArea expected, RectArea actual)
    {
        const float PixelTolerance = 0.01f;
        Assert.Equal(expected.X, actual.X, PixelTolerance);
        Assert.Equal(expected.Y, actual.Y, PixelTolerance);
        Assert.Equal(expected.Width, actual.Width, PixelTolerance);
        Assert.Equal(expected.Height, actual.Height, PixelTolerance);
    }
}
