/*
 * Checks when a TextInputField listens to the keyboard: a tap focuses it, and Enter or a finger
 * landing elsewhere ends the focus. Type queues input and runs a frame, so each call is handled
 * before the next.
 */
using System.Numerics;
using Quiver.Engine.Input;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class TextInputFieldTests
{
    /// <summary>
    /// Characters and the optional key go into the same frame, and "set" with Enter shows that the
    /// text is added before the submit.
    /// </summary>
    private static void Type(InterfaceScene scene, string characters, Key? key = null)
    {
        foreach (char character in characters) scene.Runtime.Input.TypeCharacter(character);
        if (key is { } pressed) scene.Runtime.Input.PressKey(pressed);
        scene.Frame();
    }

    [Fact]
    public void Typing_goes_to_the_tapped_field_and_enter_submits()
    {
        var scene = new InterfaceScene();
        TextInputField field = scene.Widget<TextInputField>("Console", new Vector2(600f, 60f));
        field.TextLabel = scene.Rect("Text", new Vector2(580f, 50f), parent: field.Transform).GameObject.AddComponent<Label>();
        var probe = scene.Runtime.CreateObject("Debug").AddComponent<EventProbe>();
        field.OnSubmit.Bind(probe, nameof(EventProbe.Submit));

        Type(scene, "ignored");
        scene.Tap(0, Vector2.Zero);
        // The tab is not kept, so Backspace removes the x: "re" plus "set" makes "reset".
        Type(scene, "rex\t");
        Type(scene, "", Key.Backspace);
        Type(scene, "set", Key.Enter);

        Assert.Equal(["Submit reset"], probe.Calls);
        Assert.Equal("reset", field.TextLabel!.Text);
        Assert.False(field.IsFocused);

        Type(scene, "more");
        field.Clear();
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void A_finger_elsewhere_ends_the_focus()
    {
        var scene = new InterfaceScene();
        TextInputField field = scene.Widget<TextInputField>("Console", new Vector2(600f, 60f));
        scene.Tap(0, Vector2.Zero);
        Assert.True(field.IsFocused);

        // The field is 60 units high, so y = 400 misses it. Landing is enough to end the focus,
        // without a lift.
        scene.Touch(0, new Vector2(0f, 400f));
        Type(scene, "x");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }
}
