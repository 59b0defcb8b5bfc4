using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The main menu's settings played with a mouse through the window's input devices, clicks as quick as a touchpad's tap.</summary>
public class MouseMenuTests
{
    private static readonly GameViewport Viewport = GameViewport.Fit(1280, 720);

    private readonly ScriptedDeviceReader reader = new(_ => default, _ => []);
    private readonly InputDevices devices;
    private readonly GameRuntime runtime = new(QuiverGame.CreateBuildList());

    public MouseMenuTests()
    {
        devices = new InputDevices(new HashSet<Key>(), reader);
        runtime.Screen.Resize(Viewport.Width, Viewport.Height);
        SavedKeys.ResetAllNewUsers.Write(runtime.Preferences, SavedKeys.DoneMarker);
        SavedKeys.FirstTime11.Write(runtime.Preferences, SavedKeys.DoneMarker);
        runtime.LoadFirstScene(runtime.Scenes.BuildList.Find(SceneNames.MainMenu)!);
        Frames(60);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            devices.Poll(runtime.Input, Viewport);
            runtime.Tick(1f / 60f);
        }
    }

    private Vector2 Centre(string name) =>
        runtime.Scene.Objects.First(o => o.Name == name && o.ActiveInHierarchy).GetComponent<UIRect>()!.ScreenRect.Center;

    private void Mouse(Vector2 at, bool held, bool pressed = false) => reader.Mouse = new MouseReading(at, OnWindow: true, held, pressed);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_on_a_toggle_right_after_a_slider_drag_switches_it(bool windowStillShowsTheDrag)
    {
        Mouse(Centre("Settings"), held: true, pressed: true);
        reader.Clicks = new RawClicks(1, 0);
        Frames(1);
        Mouse(Centre("Settings"), held: false);
        reader.Clicks = new RawClicks(0, 1);
        Frames(30);

        Slider effects = runtime.Scene.FindObjectOfType<AudioMixerScript>()!.sfxSliderObject!;
        float before = effects.Value;
        Vector2 handle = effects.Handle!.ScreenRect.Center;
        Mouse(handle, held: true, pressed: true);
        reader.Clicks = new RawClicks(1, 0);
        Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            Mouse(handle - new Vector2(8f * i, 0f), held: true);
            Frames(1);
        }

        // The drag's release and the whole click come in one count of the display's.
        Vector2 toggle = Centre("Slingshot aiming toggle");
        if (windowStillShowsTheDrag) Mouse(handle - new Vector2(80f, 0f), held: true);
        else Mouse(toggle, held: false);
        reader.Clicks = new RawClicks(1, 2);
        Frames(1);
        Mouse(toggle, held: false);
        Frames(3);

        Assert.True(effects.Value < before);
        Assert.True(runtime.Scene.FindObjectOfType<AudioMixerScript>()!.toggelInvertedControlls!.IsOn);
    }
}
