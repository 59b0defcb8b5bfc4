/*
 * Exercises the on-screen joystick from landing to lift: how far the handle travels, what
 * Direction reports, which finger owns it and how it returns to rest. Fingers are placed in canvas
 * units through InterfaceScene, and each Touch or Lift runs one frame, so the assertions see
 * routed input. A joystick takes a finger only when it lands on it, then follows that finger
 * anywhere until it is lifted or the controls are hidden. The last test steers through StickDriver
 * instead of a finger.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

public class JoystickTests
{
    private static readonly Vector2 BackgroundSize = new(200f, 200f);

    // Background of 200 units: the handle travels 100 units at most.
    [Theory]
    [InlineData(50f, 0f, 50f, 0.5f, 0f)]
    [InlineData(0f, -30f, 30f, 0f, -0.3f)]
    [InlineData(300f, 400f, 100f, 0.6f, 0.8f)]
    [InlineData(-1000f, 0f, 100f, -1f, 0f)]
    public void Handle_follows_the_finger_within_the_range(float x, float y, float travel, float horizontal, float vertical)
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(BackgroundSize, new Vector2(-400f, -200f));
        Vector2 center = new(-400f, -200f);

        // The finger has to land inside the background first; (300, 400) as a first touch would
        // miss it and not be taken.
        scene.Touch(1, center + new Vector2(1f, 1f));
        scene.Touch(1, center + new Vector2(x, y));

        Assert.True(joystick.IsHeld);
        Assert.Equal(100f, joystick.Range);
        // A pull of (300, 400) is 500 long, so it is cut to the range of 100 and keeps its
        // direction: (0.6, 0.8).
        Assert.Equal(travel, Vector3.Distance(joystick.BackgroundTransform!.Position, joystick.HandleTransform!.Position), 3);
        Assert.Equal(horizontal, joystick.Horizontal, 4);
        Assert.Equal(vertical, joystick.Vertical, 4);
        Assert.InRange(joystick.Direction.Length(), 0f, 1f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void Lifting_the_finger_puts_the_handle_exactly_on_the_centre(int width, int height)
    {
        // Scaled and offset parents make rounding likely if the snap were computed.
        var scene = new InterfaceScene(width, height);
        UIRect panel = scene.Rect("Panel", new Vector2(800f, 600f), new Vector2(-333.3f, -171.7f));
        panel.Transform.LocalScale = new Vector3(1.37f, 1.37f, 1f);
        Joystick joystick = scene.Joystick(new Vector2(231f, 231f), new Vector2(17.9f, -41.3f), panel.Transform);
        // The centre is read back, not worked out, because the panel's offset and 1.37 scale both
        // move it.
        Vector2 center = joystick.Background!.CanvasPosition;

        scene.Touch(3, center + new Vector2(12.34f, 5.67f));
        scene.Touch(3, center + new Vector2(71.1f, -90.9f));
        // The pull is about 115 units long, so this shows that the handle had left the centre
        // before the lift.
        Assert.True(Vector3.Distance(joystick.BackgroundTransform!.Position, joystick.HandleTransform!.Position) > 60f);

        scene.Lift(3);

        Assert.False(joystick.IsHeld);
        // No tolerance is given, so a handle that is only nearly centred fails.
        Assert.Equal(0f, Vector3.Distance(joystick.BackgroundTransform.Position, joystick.HandleTransform.Position));
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, joystick.Horizontal);
        Assert.Equal(0f, joystick.Vertical);
    }

    [Fact]
    public void Joystick_and_button_each_keep_their_own_finger()
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(BackgroundSize, new Vector2(-600f, -300f));
        Button jump = scene.Widget<Button>("Jump", new Vector2(300f, 300f), new Vector2(600f, -300f));
        var probe = scene.Runtime.CreateObject("Player").AddComponent<EventProbe>();
        jump.Pressed.Bind(probe, nameof(EventProbe.Tap));
        int clicks = 0;
        // Raised takes a delegate from code, while Bind names an operation on a target; the test
        // uses both kinds of listener.
        jump.Clicked.Raised += () => clicks++;

        scene.Touch(1, new Vector2(-600f, -300f));
        // A pull of 100 units equals the full range, hence a Horizontal of 1.
        scene.Touch(1, new Vector2(-500f, -300f));
        scene.Touch(2, new Vector2(600f, -300f));

        Assert.Equal(["Tap"], probe.Calls);
        Assert.True(jump.IsPressed);
        Assert.Equal(1f, joystick.Horizontal, 4);

        // The joystick's finger sweeping over the button does not press it again.
        scene.Touch(1, new Vector2(600f, -300f));
        // Finger 1 also rests on the button now, but the click belongs to finger 2, which pressed
        // it.
        scene.Lift(2);

        Assert.Equal(1, clicks);
        Assert.True(joystick.IsHeld);
        Assert.Equal(1f, joystick.Horizontal, 4);
        // In the frame of the lift the game can still tell the tap was the interface's.
        Assert.True(scene.Runtime.Interface.IsPointerOverInterface(2));
        scene.Frame();
        Assert.False(scene.Runtime.Interface.IsPointerOverInterface(2));
        // Finger 1 is still down and held by the joystick, so it keeps counting as the
        // interface's.
        Assert.True(scene.Runtime.Interface.IsPointerOverInterface(1));
    }

    [Fact]
    public void A_finger_down_raises_the_event_bound_in_content()
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(BackgroundSize);
        var probe = scene.Runtime.CreateObject("Player").AddComponent<EventProbe>();
        joystick.FingerDown.Bind(probe, nameof(EventProbe.Tap));

        scene.Touch(1, new Vector2(20f, 0f));
        // Moving a held finger raises nothing; only the two landings do, so two calls are
        // expected.
        scene.Touch(1, new Vector2(40f, 0f));
        scene.Lift(1);
        scene.Touch(1, new Vector2(-20f, 0f));

        Assert.Equal(["Tap", "Tap"], probe.Calls);
    }

    [Fact]
    public void Fingers_outside_the_background_or_on_an_inactive_canvas_are_not_taken()
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(BackgroundSize);

        // The background reaches 100 units from its centre, so 150 is outside.
        scene.Touch(1, new Vector2(150f, 0f));
        Assert.False(joystick.IsHeld);
        Assert.False(scene.Runtime.Interface.IsPointerOverInterface(1));
        // Without this lift the next touch would be a move of the old finger, and would not test a
        // fresh landing on the inactive canvas.
        scene.Lift(1);

        scene.Canvas.GameObject.SetActive(false);
        scene.Touch(1, Vector2.Zero);
        Assert.False(joystick.IsHeld);
        Assert.False(scene.Runtime.Interface.IsPointerOverInterface(1));
    }

    [Fact]
    public void Hiding_the_controls_while_held_snaps_the_handle_back_and_drops_the_finger()
    {
        var scene = new InterfaceScene();
        Joystick joystick = scene.Joystick(BackgroundSize);
        scene.Touch(1, new Vector2(10f, 0f));
        scene.Touch(1, new Vector2(90f, 0f));

        scene.Canvas.GameObject.SetActive(false);
        // A frame has to run while the canvas is inactive, so that the joystick is hidden during a
        // routing pass.
        scene.Frame();
        scene.Canvas.GameObject.SetActive(true);
        // The finger was never lifted, so coming back over the background is a move and must not
        // take hold again.
        scene.Touch(1, new Vector2(50f, 0f));

        Assert.False(joystick.IsHeld);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, Vector3.Distance(joystick.BackgroundTransform!.Position, joystick.HandleTransform!.Position));
    }

    [Fact]
    public void Dead_zone_zeroes_small_pulls_and_dynamic_mode_moves_the_background_under_the_finger()
    {
        var scene = new InterfaceScene();
        UIRect zone = scene.Rect("Zone", new Vector2(960f, 1080f), new Vector2(-480f, 0f));
        // The joystick sits on the zone covering the left half of the screen, not on the
        // background, so a finger can land well away from the resting background.
        Joystick joystick = zone.GameObject.AddComponent<Joystick>();
        UIRect background = scene.Rect("Background", BackgroundSize, parent: zone.Transform);
        UIRect handle = scene.Rect("Handle", new Vector2(80f, 80f), parent: background.Transform);
        joystick.Background = background;
        joystick.Handle = handle;
        joystick.Dynamic = true;
        joystick.DeadZone = 0.2f;
        // Read before any touch, since dynamic mode moves the background.
        Vector2 rest = background.CanvasPosition;

        scene.Touch(1, new Vector2(-800f, 300f));
        Assert.Equal(new Vector2(-800f, 300f), background.CanvasPosition);
        // 10 of 100 units is a pull of 0.1, under the dead zone of 0.2.
        scene.Touch(1, new Vector2(-790f, 300f));
        Assert.Equal(Vector2.Zero, joystick.Direction);
        scene.Touch(1, new Vector2(-750f, 300f));
        // Past the dead zone the pull is reported as it is: 50 / 100 = 0.5, not stretched to (0.5
        // - 0.2) / 0.8 = 0.375.
        Assert.Equal(0.5f, joystick.Horizontal, 4);

        scene.Lift(1);
        Assert.Equal(rest, background.CanvasPosition);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-0.3f, 0.4f)]
    [InlineData(0f, -1f)]
    public void Stick_driver_holds_the_joystick_like_a_finger(float horizontal, float vertical)
    {
        var scene = new InterfaceScene(1280, 720);
        Joystick joystick = scene.Joystick(BackgroundSize, new Vector2(-500f, -250f));
        var probe = scene.Runtime.CreateObject("Player").AddComponent<EventProbe>();
        joystick.FingerDown.Bind(probe, nameof(EventProbe.Tap));
        JoystickStickDriver driver = scene.Runtime.Interface.StickDriver;

        driver.Hold(new Vector2(horizontal, vertical));
        // Hold and Release show their effect after a frame has run. This one frame both lands the
        // script finger and pulls the stick, so FingerDown is raised once.
        scene.Frame();

        Assert.Equal(["Tap"], probe.Calls);
        Assert.Equal(horizontal, joystick.Horizontal, 3);
        Assert.Equal(vertical, joystick.Vertical, 3);
        // The script finger has its own id and counts as over the interface like a real one.
        Assert.True(scene.Runtime.Interface.IsPointerOverInterface(JoystickStickDriver.ScriptFingerId));

        driver.Release();
        scene.Frame();

        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, Vector3.Distance(joystick.BackgroundTransform!.Position, joystick.HandleTransform!.Position));
    }
}
