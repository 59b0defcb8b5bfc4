/*
 * Assembles a command bar on a canvas of its own and returns the controller that runs it. Build
 * puts the controller on the canvas root, hands it the panel, a readout label and the input field,
 * and binds the field's submit event back to it. Only the panel is switched off at the end, so the
 * controller's own object stays active.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Debugging;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Menus;

/// <summary>The tester's console along the top of the screen; C toggles it in developer mode only.</summary>
public static class DebugConsole
{
    /// <summary>
    /// Above the settings canvas, whose order is 20.
    /// </summary>
    public const int CanvasSortOrder = 40;
    private static readonly Color Backing = new(0.05f, 0.06f, 0.08f, 0.88f);
    private static readonly Color Typed = new(0.75f, 1f, 0.8f, 1f);

    public static DebugController Build(GameRuntime runtime)
    {
        GameObject root = runtime.CreateObject("DebugCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = CanvasSortOrder;
        DebugController console = root.AddComponent<DebugController>();
        // Flipped by every toggle; the panel shows the value it had before.
        console.showConsole = true;

        // Anchored to both top corners, so the width follows the canvas; 140 high with its centre
        // 70 down, it covers the top 140 units.
        GameObject panel = InterfaceRect.Create(runtime, root.Transform, "DebugConsole", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(0f, 140f));
        panel.AddComponent<Image>().Color = Backing;
        console.debugConsole = panel;
        console.debugText = MenuWidgets.Text(runtime, panel.Transform, "Heartbeat", "", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(100f, 50f), 28f, Typed);
        MenuWidgets.Text(runtime, panel.Transform, "Help", "0-7: checkpoint with its arrows   reset: wipe the store   Enter: run", new Vector2(0f, 0.5f), new Vector2(560f, 35f), new Vector2(1040f, 40f), 26f, Typed, TextAlignment.MiddleLeft);

        // Its left edge lines up with the help text: 440 - 800 / 2 and 560 - 1040 / 2 both give
        // 40.
        GameObject field = InterfaceRect.Create(runtime, panel.Transform, "Input", new Vector2(0f, 0.5f), new Vector2(440f, -25f), new Vector2(800f, 56f));
        field.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        TextInputField input = field.AddComponent<TextInputField>();
        input.CharacterLimit = 32;
        // Created with no size of its own; the anchors set next stretch it over the whole field.
        input.TextLabel = MenuWidgets.Text(runtime, field.Transform, "Text", "", Vector2.Zero, Vector2.Zero, Vector2.Zero, 36f, Typed, TextAlignment.MiddleLeft);
        input.TextLabel.GetComponent<UIRect>()!.SetAnchors(Vector2.Zero, Vector2.One);
        input.OnSubmit.Bind(console, nameof(DebugController.ConsoleAction));
        console.playerInputText = input;
        panel.SetActive(false);
        return console;
    }
}
