using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Player;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The Playground's on-screen controls played on a touch screen through the window's input devices, with touches too quick for the window to see.</summary>
public class TouchPlayTests
{
    private const int TouchScreen = 11;
    private static readonly GameViewport Viewport = GameViewport.Fit(1280, 720);
    /// <summary>Where the window's top left corner is on the screen, whose pixels a touch screen reports.</summary>
    private static readonly Vector2 WindowOrigin = new(320f, 180f);

    private readonly ScriptedDeviceReader reader = new(_ => default, _ => []) { WindowOrigin = WindowOrigin };
    private readonly InputDevices devices;
    private readonly GameRuntime runtime = new(QuiverGame.CreateBuildList());

    public TouchPlayTests()
    {
        devices = new InputDevices(new HashSet<Key>(), reader);
        runtime.Screen.Resize(Viewport.Width, Viewport.Height);
        runtime.LoadFirstScene(runtime.Scenes.BuildList.Find(SceneNames.Playground)!);
        Frames(60);
    }

    private PlayerScript Hero => runtime.Scene.FindObjectOfType<PlayerScript>()!;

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

    [Theory]
    [InlineData(TouchControls.JumpAreaName, false, true)]
    [InlineData(TouchControls.JumpAreaName, true, true)]
    [InlineData("AimArea", false, false)]
    public void A_touch_too_quick_for_the_window_on_the_jump_area_jumps(string area, bool secondFinger, bool jumps)
    {
        Assert.True(Hero.isGrounded);
        if (secondFinger)
        {
            // The first finger rests on the aiming side; the window shows it as the pointer held.
            Vector2 resting = Centre("AimArea");
            reader.Touches.Begin(TouchScreen, touch: 1, resting + WindowOrigin);
            reader.Mouse = new MouseReading(resting, OnWindow: true, Held: true, Pressed: true);
            Frames(1);
        }

        reader.Touches.Begin(TouchScreen, touch: 2, Centre(area) + WindowOrigin);
        reader.Touches.End(TouchScreen, touch: 2);
        Frames(4);

        Assert.Equal(jumps, !Hero.isGrounded && Hero.rb!.Velocity.Y > 0f);
    }
}
