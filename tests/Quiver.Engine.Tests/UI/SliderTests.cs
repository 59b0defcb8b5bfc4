/*
 * Checks that a Slider turns a finger's position into a value, and that a change of value reaches
 * the bound operation, the fill and the handle.
 */
using System.Numerics;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class SliderTests
{
    // A 400-unit wide slider centred on the origin: x = -200 is Min, x = 200 is Max.
    [Theory]
    [InlineData(0f, 1f, false, -100f, 0.25f)]
    [InlineData(0f, 1f, false, 500f, 1f)]
    [InlineData(0.01f, 1f, false, -900f, 0.01f)]
    [InlineData(0f, 10f, true, 10f, 5f)]
    [InlineData(0f, 10f, true, 25f, 6f)]
    public void Dragging_sets_the_value_from_the_finger(float min, float max, bool wholeNumbers, float x, float expected)
    {
        var scene = new InterfaceScene();
        Slider slider = scene.Widget<Slider>("Music", new Vector2(400f, 40f));
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = wholeNumbers;

        // The finger lands on the slider to be taken; after that it may leave it, and x = 500 or
        // -900 is clamped to Max or Min.
        scene.Touch(0, new Vector2(150f, 0f));
        scene.Touch(0, new Vector2(x, 10f));

        // With whole numbers, x = 10 gives 210 / 400 * 10 = 5.25, rounded to 5, and x = 25 gives
        // 5.625, rounded to 6.
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Each_change_passes_the_value_to_the_bound_operation_and_moves_fill_and_handle()
    {
        var scene = new InterfaceScene();
        Slider slider = scene.Widget<Slider>("Music", new Vector2(400f, 40f));
        slider.Fill = scene.Rect("Fill", Vector2.Zero, parent: slider.Transform);
        slider.Handle = scene.Rect("Knob", new Vector2(30f, 0f), parent: slider.Transform);
        var probe = scene.Runtime.CreateObject("Settings").AddComponent<EventProbe>();
        slider.OnValueChanged.Bind(probe, nameof(EventProbe.Value));

        slider.Value = 0.5f;
        // Setting the same value again raises no event, nor does the later move that changes only
        // y.
        slider.Value = 0.5f;
        scene.Touch(0, new Vector2(100f, 0f));
        scene.Touch(0, new Vector2(100f, 5f));
        scene.Lift(0);

        Assert.Equal(["Value 0.5", "Value 0.75"], probe.Calls);
        // At 0.75 the fill covers 300 of the 400 units, and the knob sits at -200 + 300 = 100.
        Assert.Equal(new RectArea(-200f, -20f, 300f, 40f), slider.Fill!.CanvasRect);
        Assert.Equal(new Vector2(100f, 0f), slider.Handle!.CanvasPosition);
    }
}
