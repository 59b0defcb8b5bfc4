/*
 * Checks which button events a finger causes and how event bindings call their targets.
 * PauseButton binds the three events to operations of an EventProbe, whose Calls list then shows
 * what ran and in which order. Touch puts or moves a finger and leaves it down, while Tap ends
 * with the finger lifted at the given point, so a Touch followed by a Tap makes a drag. The last
 * test builds its own template to see where a copied binding leads.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Press is recorded as "Pick 1", release as "Pick 2" and click as "Tap", so one list tells the
    /// events apart and keeps their order.
    /// </summary>
    private static (InterfaceScene Scene, Button Button, EventProbe Probe) PauseButton()
    {
        var scene = new InterfaceScene();
        Button button = scene.Widget<Button>("Pause", new Vector2(200f, 100f));
        var probe = scene.Runtime.CreateObject("GameManager").AddComponent<EventProbe>();
        button.Pressed.Bind(probe, nameof(EventProbe.Pick), 1);
        button.Released.Bind(probe, nameof(EventProbe.Pick), 2);
        button.Clicked.Bind(probe, nameof(EventProbe.Tap));
        return (scene, button, probe);
    }

    /// <summary>
    /// The finger lands on the button in both cases. The release is reported even when it lifts at
    /// 400, off the button; only the click depends on where it lifts.
    /// </summary>
    [Theory]
    [InlineData(50f, 20f, true)]
    [InlineData(400f, 0f, false)]
    public void Clicks_only_when_the_finger_lifts_over_the_button(float liftX, float liftY, bool clicked)
    {
        (InterfaceScene scene, _, EventProbe probe) = PauseButton();

        scene.Touch(0, Vector2.Zero);
        scene.Tap(0, new Vector2(liftX, liftY));

        Assert.Equal(clicked ? ["Pick 1", "Pick 2", "Tap"] : new[] { "Pick 1", "Pick 2" }, probe.Calls);
    }

    /// <summary>
    /// The finger is back at its start when it lifts, so position cannot be what prevents the
    /// click. With DragCancelsClick off, 120 units of travel do not matter; with it on, 6 units
    /// still pass as a tap and 120 do not.
    /// </summary>
    [Theory]
    [InlineData(false, 120f, true)]
    [InlineData(true, 6f, true)]
    [InlineData(true, 120f, false)]
    public void On_a_dragged_surface_a_finger_that_travelled_and_came_back_does_not_click(bool dragCancels, float travel, bool clicked)
    {
        (InterfaceScene scene, Button button, EventProbe probe) = PauseButton();
        button.DragCancelsClick = dragCancels;

        scene.Touch(0, Vector2.Zero);
        scene.Touch(0, new Vector2(travel, 0f));
        scene.Tap(0, Vector2.Zero);

        Assert.Equal(clicked ? ["Pick 1", "Pick 2", "Tap"] : new[] { "Pick 1", "Pick 2" }, probe.Calls);
    }

    [Fact]
    public void A_finger_that_lands_elsewhere_and_slides_on_does_not_press()
    {
        (InterfaceScene scene, _, EventProbe probe) = PauseButton();

        scene.Touch(0, new Vector2(500f, 0f));
        scene.Tap(0, Vector2.Zero);

        Assert.Empty(probe.Calls);
        // The answer depends on where the finger landed, not on the button it has slid onto.
        Assert.False(scene.Runtime.Interface.IsPointerOverInterface(0));
    }

    [Fact]
    public void The_topmost_raycast_target_takes_the_finger()
    {
        (InterfaceScene scene, Button button, EventProbe probe) = PauseButton();
        // Drawn after the button, so on top of it.
        UIRect cover = scene.Rect("Cover", new Vector2(100f, 100f));
        Image coverImage = cover.GameObject.AddComponent<Image>();

        // The cover has no handler of its own, yet it takes the finger from the button beneath it.
        scene.Tap(0, Vector2.Zero);
        Assert.Empty(probe.Calls);
        Assert.True(scene.Runtime.Interface.IsPointerOverInterface(0));

        // Taken out of raycasting, the cover no longer stops the finger from reaching the button.
        coverImage.RaycastTarget = false;
        scene.Tap(0, Vector2.Zero);
        Assert.Contains("Tap", probe.Calls);

        probe.Calls.Clear();
        button.Interactable = false;
        scene.Tap(0, Vector2.Zero);
        Assert.Empty(probe.Calls);
        // A button that is not interactable stays silent but still takes the finger, so the touch
        // counts as being on the interface.
        Assert.True(scene.Runtime.Interface.IsPointerOverInterface(0));
    }

    [Fact]
    public void A_failing_operation_is_logged_and_the_next_binding_still_runs()
    {
        (InterfaceScene scene, Button button, EventProbe probe) = PauseButton();
        // Clears only the click bindings; press and release still report their picks below.
        button.Clicked.ClearBindings();
        button.Clicked.Bind(probe, nameof(EventProbe.Fail));
        button.Clicked.Bind(probe, "Missing");
        button.Clicked.Bind(probe, nameof(EventProbe.Tap));

        scene.Tap(0, Vector2.Zero);

        Assert.Equal(["Pick 1", "Pick 2", "Tap"], probe.Calls);
        // Only the operation that threw counts as an exception. The missing one is logged, and
        // neither keeps the Tap bound after them from running.
        Assert.Equal(1, scene.Runtime.ExceptionCount);
        Assert.Contains(scene.Test.Capture.Lines, line => line.Contains("Exception in Fail of EventProbe on 'GameManager'"));
        Assert.Contains(scene.Test.Capture.Lines, line => line.Contains("no operation 'Missing'"));
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_target()
    {
        var scene = new InterfaceScene();
        GameObject template = scene.Runtime.CreateTemplate("Scroll");
        template.AddComponent<UIRect>().SizeDelta = new Vector2(200f, 200f);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        var probe = template.AddComponent<EventProbe>();
        // Button and probe sit on the same template, so the binding points inside the object being
        // copied and has to be redirected to the copy's own probe.
        button.Clicked.Bind(probe, nameof(EventProbe.Tap));

        // The copy is placed under the canvas, where the tap can reach it.
        GameObject copy = scene.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, scene.Canvas.Transform);
        scene.Tap(0, Vector2.Zero);

        Assert.Empty(probe.Calls);
        Assert.Equal(["Tap"], copy.GetComponent<EventProbe>()!.Calls);
    }
}
