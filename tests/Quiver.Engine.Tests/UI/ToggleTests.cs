/*
 * Checks a Toggle alone and in a ToggleGroup, tapping with simulated fingers and reading the
 * state, the event calls and the checkmark.
 */
using System.Numerics;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_it_raises_the_event_and_shows_the_checkmark()
    {
        var scene = new InterfaceScene();
        Toggle toggle = scene.Widget<Toggle>("Inverted", new Vector2(80f, 80f));
        toggle.Checkmark = scene.Rect("Check", new Vector2(60f, 60f), parent: toggle.Transform).GameObject.AddComponent<Image>();
        var probe = scene.Runtime.CreateObject("Settings").AddComponent<EventProbe>();
        toggle.OnValueChanged.Bind(probe, nameof(EventProbe.Switched));

        scene.Tap(0, Vector2.Zero);
        scene.Tap(0, Vector2.Zero);
        // Sets the state and the checkmark without raising the event, so the probe still holds
        // just the two calls from the taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(["Switched True", "Switched False"], probe.Calls);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var scene = new InterfaceScene();
        ToggleGroup group = scene.Canvas.GameObject.AddComponent<ToggleGroup>();
        Toggle left = scene.Widget<Toggle>("Left", new Vector2(80f, 80f), new Vector2(-100f, 0f));
        Toggle right = scene.Widget<Toggle>("Right", new Vector2(80f, 80f), new Vector2(100f, 0f));
        left.Group = group;
        right.Group = group;
        left.IsOn = true;

        // Turning the right toggle on makes the group turn the left one off.
        scene.Tap(0, new Vector2(100f, 0f));
        Assert.Equal((false, true), (left.IsOn, right.IsOn));

        // A second tap would flip a lone toggle off, but the group keeps its active one on.
        scene.Tap(0, new Vector2(100f, 0f));
        Assert.True(right.IsOn);
        Assert.Same(right, group.ActiveToggle);
    }
}
