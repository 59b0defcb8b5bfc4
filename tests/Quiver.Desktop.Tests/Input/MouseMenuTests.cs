/*
 * Plays the main menu through DeviceScene with a scripted mouse: it opens the settings, drags the
 * effects slider and clicks a toggle at once. The reader's mouse is what the window shows and its
 * click counts are what the display reports, and each step sets both before running frames. The
 * drag must lower the slider and the click must still switch the toggle.
 */
using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Engine.UI;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The main menu's settings played with a mouse through the window's input devices, clicks as quick as a touchpad's tap.</summary>
public class MouseMenuTests
{
    private readonly ScriptedDeviceReader reader = new(_ => default, _ => []);
    private readonly DeviceScene menu;

    public MouseMenuTests() => menu = new DeviceScene(SceneNames.MainMenu, reader, runtime =>
    {
        SavedKeys.ResetAllNewUsers.Write(runtime.Preferences, SavedKeys.DoneMarker);
        SavedKeys.FirstTime11.Write(runtime.Preferences, SavedKeys.DoneMarker);
    });

    private void Mouse(Vector2 at, bool held, bool pressed = false) => reader.Mouse = new MouseReading(at, OnWindow: true, held, pressed);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_on_a_toggle_right_after_a_slider_drag_switches_it(bool windowStillShowsTheDrag)
    {
        Mouse(menu.Centre("Settings"), held: true, pressed: true);
        reader.Clicks = new RawClicks(1, 0);
        menu.Frames(1);
        Mouse(menu.Centre("Settings"), held: false);
        reader.Clicks = new RawClicks(0, 1);
        menu.Frames(30);

        Slider effects = menu.Runtime.Scene.FindObjectOfType<AudioMixerScript>()!.sfxSliderObject!;
        float before = effects.Value;
        // Read once before the drag: the steps below are offsets from this start, not from the
        // handle as it moves.
        Vector2 handle = effects.Handle!.ScreenRect.Center;
        Mouse(handle, held: true, pressed: true);
        reader.Clicks = new RawClicks(1, 0);
        menu.Frames(1);
        // Ten frames of 8 pixels each leave the mouse 80 pixels left of the start.
        for (int i = 1; i <= 10; i++)
        {
            Mouse(handle - new Vector2(8f * i, 0f), held: true);
            menu.Frames(1);
        }

        // The drag's release and the whole click come in one count of the display's.
        Vector2 toggle = menu.Centre("Slingshot aiming toggle");
        // Either the window still holds the button where the drag ended, or it already shows it up
        // over the toggle.
        if (windowStillShowsTheDrag) Mouse(handle - new Vector2(80f, 0f), held: true);
        else Mouse(toggle, held: false);
        // One press and two releases: the first release ends the drag, the remaining pair is the
        // click.
        reader.Clicks = new RawClicks(1, 2);
        menu.Frames(1);
        Mouse(toggle, held: false);
        menu.Frames(3);

        Assert.True(effects.Value < before);
        Assert.True(menu.Runtime.Scene.FindObjectOfType<AudioMixerScript>()!.toggelInvertedControlls!.IsOn);
    }
}
