using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Player;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The Playground's on-screen controls played on a touch screen through the window's input devices, with touches too quick for the window to see.</summary>
public class TouchPlayTests
{
    private const int TouchScreen = 11;
    /// <summary>Where the window's top left corner is on the screen, whose pixels a touch screen reports.</summary>
    private static readonly Vector2 WindowOrigin = new(320f, 180f);

    private readonly ScriptedDeviceReader reader = new(_ => default, _ => []) { WindowOrigin = WindowOrigin };
    private readonly DeviceScene level;

    public TouchPlayTests() => level = new DeviceScene(SceneNames.Playground, reader);

    private PlayerScript Hero => level.Runtime.Scene.FindObjectOfType<PlayerScript>()!;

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
            Vector2 resting = level.Centre("AimArea");
            reader.Touches.Begin(TouchScreen, touch: 1, resting + WindowOrigin);
            reader.Mouse = new MouseReading(resting, OnWindow: true, Held: true, Pressed: true);
            level.Frames(1);
        }

        reader.Touches.Begin(TouchScreen, touch: 2, level.Centre(area) + WindowOrigin);
        reader.Touches.End(TouchScreen, touch: 2);
        level.Frames(4);

        Assert.Equal(jumps, !Hero.isGrounded && Hero.rb!.Velocity.Y > 0f);
    }
}
