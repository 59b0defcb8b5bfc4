/*
 * Drives a four-widget menu with simulated keys, gamepad buttons, mouse and touch, and checks
 * where the focus lands, which bound events fire and what the draw list carries. The constructor
 * builds the column and runs one frame; xUnit makes a new instance for each test, so each starts
 * with its own runtime, an empty call list and the focus on the top button. A test feeds the input
 * state, runs a frame so that the interface acts on it, and then reads the focus, a widget's state
 * or the probe's calls. An input that no frame has followed has not been acted on yet.
 */
using System.Numerics;
using Quiver.Engine.Input;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class MenuTests
{
    private readonly InterfaceScene scene = new();
    /// <summary>
    /// Holds the calls in the order the events raised them. Tests compare the whole list, so an
    /// extra call fails just as a missing one does.
    /// </summary>
    private readonly EventProbe probe;
    private readonly Menu menu;
    private readonly Button resume;
    private readonly Slider volume;
    private readonly Toggle inverted;
    private readonly Button quit;

    /// <summary>A column of four widgets, top to bottom: a button, a slider, a toggle, a button.</summary>
    public MenuTests()
    {
        probe = scene.Runtime.CreateObject("Probe").AddComponent<EventProbe>();
        UIRect panel = scene.Rect("Panel", new Vector2(800f, 900f));
        menu = panel.GameObject.AddComponent<Menu>();
        // Back is recorded as "Tap", which keeps it apart from the "Pick 4" of the quit button.
        menu.Back.Bind(probe, nameof(EventProbe.Tap));
        // Y grows upwards on the canvas: 300 is the top of the column and -300 its bottom, so the
        // down key goes towards smaller Y.
        resume = scene.Widget<Button>("Resume", new Vector2(400f, 120f), new Vector2(0f, 300f), panel.Transform);
        volume = scene.Widget<Slider>("Volume", new Vector2(400f, 60f), new Vector2(0f, 100f), panel.Transform);
        inverted = scene.Widget<Toggle>("Inverted", new Vector2(80f, 80f), new Vector2(0f, -100f), panel.Transform);
        quit = scene.Widget<Button>("Quit", new Vector2(400f, 120f), new Vector2(0f, -300f), panel.Transform);
        quit.Clicked.Bind(probe, nameof(EventProbe.Pick), 4);
        volume.OnValueChanged.Bind(probe, nameof(EventProbe.Value));
        inverted.OnValueChanged.Bind(probe, nameof(EventProbe.Switched));
        // The menu takes its first focus during this frame; the tests rely on finding it on the
        // resume button.
        scene.Frame();
    }

    private InputState Input => scene.Runtime.Input;

    /// <summary>
    /// Null when no menu is open.
    /// </summary>
    private Selectable? Focus => scene.Runtime.Interface.MenuFocus;

    /// <summary>A key pressed and released between two frames, then a frame with it up.</summary>
    private void Tap(Key key)
    {
        // The first frame acts on the press and the second runs without it, so two taps of the
        // same key count as two presses and not as one held key.
        Input.PressKey(key);
        scene.Frame();
        scene.Frame();
    }

    [Fact]
    public void The_keys_walk_the_focus_through_the_column_and_wrap_at_its_ends()
    {
        Assert.Same(resume, Focus);
        Assert.True(resume.HasMenuFocus);

        var visited = new List<string>();
        // From Resume, three steps down reach Quit and the fourth wraps to Resume; the first step
        // up wraps back to Quit and the next reaches Inverted.
        foreach (Key key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Up, Key.Up })
        {
            Tap(key);
            visited.Add(Focus!.GameObject.Name);
        }

        Assert.Equal(["Volume", "Inverted", "Quit", "Resume", "Quit", "Inverted"], visited);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_and_toggle_and_move_past_a_button()
    {
        Tap(Key.Down);
        // Each press moves the slider by 0.1, so its value goes 0, 0.1, 0.2 and back to 0.1.
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        Assert.Same(volume, Focus);
        Assert.Equal(0.1f, volume.Value, 5);

        Tap(Key.Down);
        // Right sets the toggle on and does not flip it: the second press changes nothing and
        // raises no event, which is why "Switched True" is expected once.
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        Assert.Same(inverted, Focus);
        Assert.False(inverted.IsOn);

        Assert.Equal(["Value 0.1", "Value 0.2", "Value 0.1", "Switched True", "Switched False"], probe.Calls);
    }

    [Theory]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    [InlineData(Key.None, InputState.SubmitButton)]
    public void Enter_space_and_the_gamepads_submit_press_the_focused_widget(Key key, string? button)
    {
        // Up from the top widget wraps to Quit, the button whose click leaves a trace in the
        // probe.
        Tap(Key.Up);
        Assert.Same(quit, Focus);

        // A row gives either a key or a gamepad button; a null button selects the key.
        if (button is null) Input.PressKey(key);
        else Input.PressButton(button);
        // One frame instead of Tap's two, so that the pressed look can be seen before the next
        // frame clears it.
        scene.Frame();

        Assert.Equal(["Pick 4"], probe.Calls);
        Assert.True(quit.IsPressed);
        scene.Frame();
        Assert.False(quit.IsPressed);
    }

    [Fact]
    public void Escape_and_the_gamepads_cancel_raise_back_and_the_gamepads_pad_moves_the_focus()
    {
        Tap(Key.Escape);
        Input.PressButton(InputState.CancelButton);
        scene.Frame();
        Input.PressButton(InputState.NavigateDownButton);
        scene.Frame();

        // One "Tap" comes from Escape and one from the gamepad's cancel.
        Assert.Equal(["Tap", "Tap"], probe.Calls);
        Assert.Same(volume, Focus);
    }

    [Fact]
    public void A_held_direction_repeats_in_real_time_even_while_the_game_is_paused()
    {
        // With game time stopped, a repeat timer that counted scaled time would never run out.
        scene.Runtime.Clock.TimeScale = 0f;
        // SetButton holds the button down until it is set to false, which the repeat needs.
        Input.SetButton(InputState.NavigateDownButton, true);
        scene.Frame();
        Assert.Same(volume, Focus);

        // 0.4 s before the first repeat, then one every 0.12 s.
        scene.Test.Frames(23);
        // At 60 frames a second 0.4 s is 24 frames: 23 are too few and 25 enough. The next repeat
        // is due about 7.2 frames after the first, so 7 more frames, 32 in all, just pass it.
        Assert.Same(volume, Focus);
        scene.Test.Frames(2);
        Assert.Same(inverted, Focus);
        scene.Test.Frames(7);
        Assert.Same(quit, Focus);
    }

    [Fact]
    public void While_the_menu_is_open_its_keys_and_the_jump_do_not_reach_the_game()
    {
        Input.SetKey(Key.Space, true);
        Input.SetButton(InputState.JumpButton, true);
        // P means nothing to the menu, so it shows that only the menu's own input is withheld.
        Input.SetKey(Key.P, true);
        scene.Frame();

        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.False(Input.GetButtonDown(InputState.JumpButton));
        Assert.True(Input.GetKeyDown(Key.P));

        // Closing the menu with the key still held does not hand its release to the game either.
        menu.GameObject.SetActive(false);
        Input.SetKey(Key.Space, false);
        Input.SetButton(InputState.JumpButton, false);
        scene.Frame();
        Assert.False(Input.GetKeyUp(Key.Space));

        // The frame before saw the button up, so this is a fresh press, made with the menu closed,
        // and it must reach the game.
        Input.PressButton(InputState.JumpButton);
        scene.Frame();
        Assert.True(Input.GetButtonDown(InputState.JumpButton));
        Assert.Null(Focus);
    }

    [Fact]
    public void The_mouse_moving_onto_a_widget_hovers_and_focuses_it_and_a_resting_mouse_leaves_the_keys_alone()
    {
        // A pointer that is just there when the window opens has not moved onto anything.
        Input.SetHover(scene.Pixels(new Vector2(0f, 100f)));
        scene.Frame();
        Assert.True(volume.IsHovered);
        Assert.Same(resume, Focus);

        // Now the pointer moves from one widget to another, and the focus follows it.
        Input.SetHover(scene.Pixels(new Vector2(0f, -300f)));
        scene.Frame();
        Assert.True(quit.IsHovered);
        Assert.Same(quit, Focus);

        Tap(Key.Up);
        Assert.Same(inverted, Focus);
        Assert.True(quit.IsHovered);
        // Hover and focus are separate flags: the resting pointer keeps one on Quit while the key
        // carries the other to Inverted.
        Assert.Equal(WidgetStates.Hovered, quit.States);
        Assert.Equal(WidgetStates.Focused, inverted.States);
    }

    [Fact]
    public void A_later_menu_takes_the_keys_until_it_closes_and_a_widget_made_not_interactable_loses_the_focus()
    {
        // Moves the focus off the first widget, so that returning to it later can be told from
        // starting over at the top.
        Tap(Key.Down);
        UIRect confirm = scene.Rect("Confirm", new Vector2(600f, 300f));
        confirm.GameObject.AddComponent<Menu>();
        Button yes = scene.Widget<Button>("Yes", new Vector2(200f, 100f), new Vector2(-150f, 0f), confirm.Transform);
        Button no = scene.Widget<Button>("No", new Vector2(200f, 100f), new Vector2(150f, 0f), confirm.Transform);
        // Set before the menu's first frame, so the focus opens on No although Yes was added
        // first.
        confirm.GameObject.GetComponent<Menu>()!.FirstSelected = no;
        scene.Frame();
        Assert.Same(no, Focus);
        Tap(Key.Left);
        Assert.Same(yes, Focus);

        // The focus goes back where it was before the confirmation.
        confirm.GameObject.SetActive(false);
        scene.Frame();
        Assert.Same(volume, Focus);
        volume.Interactable = false;
        scene.Frame();
        Assert.Same(resume, Focus);
    }

    [Fact]
    public void Left_and_right_keep_to_the_row_of_signs_under_tall_cards_and_wrap_within_it()
    {
        UIRect screen = scene.Rect("Screen", new Vector2(1900f, 1000f));
        screen.GameObject.AddComponent<Menu>();
        // The card spans Y -100 to 400 and the signs lie at Y -400. From the quit sign the card is
        // about 585 units away and Settings 1400, so a choice by plain distance would pick the
        // card.
        scene.Widget<Button>("Card", new Vector2(300f, 500f), new Vector2(500f, 150f), screen.Transform);
        Button settings = scene.Widget<Button>("Settings", new Vector2(300f, 110f), new Vector2(-700f, -400f), screen.Transform);
        Button quitSign = scene.Widget<Button>("Quit sign", new Vector2(300f, 110f), new Vector2(700f, -400f), screen.Transform);
        screen.GameObject.GetComponent<Menu>()!.FirstSelected = quitSign;
        scene.Frame();
        Assert.Same(quitSign, Focus);

        Tap(Key.Left);
        Assert.Same(settings, Focus);
        // Settings is the leftmost in its row, so another step left wraps to the row's other end
        // and not up to the card.
        Tap(Key.Left);
        Assert.Same(quitSign, Focus);
        Tap(Key.Up);
        Assert.Equal("Card", Focus!.GameObject.Name);
    }

    [Fact]
    public void The_draw_list_dims_behind_the_menu_rings_the_focus_and_carries_each_widgets_state()
    {
        menu.Dim = new Color(0f, 0f, 0f, 0.5f);
        // Puts the focus on the slider first; the finger on Resume must then take it away, leaving
        // the slider with no state at all.
        Tap(Key.Down);
        Input.SetFinger(0, scene.Pixels(new Vector2(0f, 300f)));
        scene.Frame();

        IReadOnlyList<InterfaceDrawItem> items = scene.Runtime.Interface.BuildDrawList();
        // The dim comes first in the list, so everything else is drawn over it.
        InterfaceDrawItem dim = items[0];
        Assert.Null(dim.Source);
        Assert.Equal(new RectArea(0f, 0f, 1920f, 1080f), dim.ScreenRect);
        Assert.Equal(0.5f, dim.Color.A);

        InterfaceDrawItem ring = items.Single(item => item.Kind == InterfaceDrawKind.FocusRing);
        Assert.Equal(items.Single(item => item.Source?.GameObject == resume.GameObject).ScreenRect, ring.ScreenRect);
        Assert.Equal(WidgetStates.Pressed | WidgetStates.Focused, items.Single(item => item.Source?.GameObject == resume.GameObject).Widget);
        Assert.Equal(WidgetStates.None, items.Single(item => item.Source?.GameObject == volume.GameObject).Widget);
    }

    [Fact]
    public void A_text_field_being_typed_in_keeps_space_and_enter_from_the_menu()
    {
        TextInputField field = scene.Widget<TextInputField>("Name", new Vector2(400f, 80f), new Vector2(0f, 450f), menu.Transform);
        field.OnSubmit.Bind(probe, nameof(EventProbe.Submit));
        // Typing focus is separate from the menu's focus, which stays on Resume throughout.
        field.Focus();
        Input.TypeCharacter('a');
        // Text arrives as typed characters and not through keys: the one space in "Submit a "
        // comes from here, and the space key below adds no second one.
        Input.TypeCharacter(' ');
        Tap(Key.Space);
        Tap(Key.Enter);

        Assert.Equal(["Submit a "], probe.Calls);
        Assert.Same(resume, Focus);
    }

    [Fact]
    public void A_touch_area_that_draws_nothing_of_its_own_keeps_its_picture_still()
    {
        Button area = scene.Widget<Button>("JumpArea", new Vector2(900f, 900f), new Vector2(400f, 0f));
        // A fully transparent image draws nothing visible but still catches the pointer.
        area.GetComponent<Image>()!.Color = Color.Clear;
        UIRect icon = scene.Rect("Icon", new Vector2(200f, 200f), parent: area.Transform);
        // The icon lies over the middle of the area, where the pointer goes; without raycasts it
        // lets the area be hit.
        icon.GameObject.AddComponent<Image>().RaycastTarget = false;
        Input.SetHover(scene.Pixels(new Vector2(400f, 0f)));
        scene.Frame();

        Assert.True(area.IsHovered);
        Assert.Equal(WidgetStates.None, scene.Runtime.Interface.BuildDrawList().Single(item => item.Source?.GameObject == icon.GameObject).Widget);
    }
}
