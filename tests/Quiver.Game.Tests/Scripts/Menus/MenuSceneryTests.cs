/*
 * Covers the scenes around the main menu: the intro, the tutorial's entry and skip, and the menu
 * camera with its first-play buttons, dragging and bounds. The tests build small scenes on
 * FlowTestRuntime, starting at a given build index, and read ActiveIndex to see which scene came
 * next. Index 0 is the intro, 1 the menu, 2 the first level and 3 the tutorial. Camera assembles
 * the menu camera and Drag moves a finger across it; saved keys are seeded through the runtime's
 * preferences.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Sounds;

namespace Quiver.Game.Tests.Scripts.Menus;

public class MenuSceneryTests
{
    [Fact]
    public void The_intro_moves_on_to_the_main_menu_after_five_seconds()
    {
        var flow = new FlowTestRuntime(0, Intro);
        // Stops 0.1 s before the limit and then goes 0.1 s past it, so a switch that comes too
        // early fails as well as one that comes too late.
        flow.Seconds(IntroScript.IntroSeconds - 0.1f);
        Assert.Equal(0, flow.ActiveIndex);
        flow.Seconds(0.2f);
        Assert.Equal(1, flow.ActiveIndex);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("jump")]
    public void A_key_a_click_or_jump_skips_the_intro(string how)
    {
        var flow = new FlowTestRuntime(0, Intro);
        flow.Frames(3);
        if (how == "key") flow.Runtime.Input.PressKey(Key.Enter);
        if (how == "click") flow.Runtime.Input.SetFinger(0, new Vector2(100f, 100f));
        if (how == "jump") flow.Runtime.Input.PressButton(InputState.JumpButton);
        // Two frames are far less than IntroSeconds, so the change of scene must come from the
        // input and not from the timer.
        flow.Frames(2);
        Assert.Equal(1, flow.ActiveIndex);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    public void Only_a_new_game_sees_the_tutorial(int checkpoint, int index)
    {
        // Checkpoint 0 is a new game and stays in scene 3. With 1 or 5 stored, the tutorial hands
        // over to scene 2 within one frame.
        var flow = new FlowTestRuntime(3, runtime => runtime.CreateObject("Tutorial").AddComponent<TutorialScene>(),
            runtime => SavedKeys.CheckpointsReached.Write(runtime.Preferences, checkpoint));
        flow.Frames(1);
        Assert.Equal(index, flow.ActiveIndex);
    }

    [Fact]
    public void Skipping_the_tutorial_fades_then_loads_the_first_level()
    {
        var flow = new FlowTestRuntime(3, runtime => runtime.CreateObject("Tutorial").AddComponent<TutorialScene>());
        flow.Runtime.Scene.FindObjectOfType<TutorialScene>()!.Skip();
        // The fade has to run its full length first: 0.1 s before its end the tutorial is still
        // the active scene.
        flow.Seconds(TutorialScene.FadeSeconds - 0.1f);
        Assert.Equal(3, flow.ActiveIndex);
        flow.Seconds(0.2f);
        Assert.Equal(2, flow.ActiveIndex);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_first_play_buttons_wait_until_a_level_has_been_started(int firstTimePlay, bool shown)
    {
        var flow = Camera(store => SavedKeys.FirstTimePlay.Write(store, firstTimePlay));
        CameraMovementMenu camera = flow.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!;
        // A stored 1 keeps both buttons hidden and 0 shows them; comparing the pair catches one
        // button changing without the other.
        Assert.Equal((shown, shown), (camera.firstPlayBtn!.ActiveSelf, camera.firstSettingsBtn!.ActiveSelf));
    }

    [Fact]
    public void A_drag_pulls_the_camera_but_not_while_the_settings_are_open()
    {
        var flow = Camera(_ => { });
        CameraMovementMenu camera = flow.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!;
        Vector3 start = camera.Transform.Position;

        Drag(flow, new Vector2(700f, 360f), new Vector2(500f, 360f));
        Assert.True(camera.Transform.Position.X > start.X + 0.2f, "dragging left moves the camera right");
        flow.Runtime.Input.LiftFinger(0);
        // The finger is lifted and the body stopped, because speed left over from the first drag
        // would carry the camera on and spoil the second measurement.
        camera.rb!.Velocity = Vector2.Zero;
        flow.Frames(1);

        new MenuHandlerScriptProbe(flow.Runtime, camera).Open();
        // Taken after the settings are open, so the same drag that moved the camera before must
        // now leave x where it is.
        Vector3 held = camera.Transform.Position;
        Drag(flow, new Vector2(700f, 360f), new Vector2(500f, 360f));
        Assert.Equal(held.X, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void The_camera_stays_in_its_bounds_except_while_a_pop_up_glides_it_away()
    {
        var flow = Camera(_ => { });
        CameraMovementMenu camera = flow.Runtime.Scene.FindObjectOfType<CameraMovementMenu>()!;
        camera.Transform.Position = new Vector3(40f, -5f, -10f);
        flow.Frames(1);
        // Both axes are clamped in one frame, x from 40 down to MaxX and y from -5 up to MinY,
        // while the depth of -10 is kept.
        Assert.Equal(new Vector3(CameraMovementMenu.MaxX, CameraMovementMenu.MinY, -10f), camera.Transform.Position);

        // The wanted position lies outside the bounds on purpose: reaching it shows that the clamp
        // is off while the pop-up is active.
        camera.SetWantedPositionX(30f);
        camera.SetWantedPositionY(20f);
        camera.popUpCanvas!.SetActive(true);
        flow.Seconds(3f);
        Assert.Equal(30f, camera.Transform.Position.X, 1);
        Assert.Equal(20f, camera.Transform.Position.Y, 1);

        camera.popUpCanvas.SetActive(false);
        // With the pop-up gone, a single frame brings the camera back from about (30, 20) to the
        // upper corner of its bounds.
        flow.Frames(1);
        Assert.Equal((CameraMovementMenu.MaxX, CameraMovementMenu.MaxY), (camera.Transform.Position.X, camera.Transform.Position.Y));
    }

    /// <summary>
    /// Opens the settings through a real MenuHandlerScript bound to the given camera, so the lock
    /// on dragging is reached the way the menu reaches it.
    /// </summary>
    private sealed class MenuHandlerScriptProbe(GameRuntime runtime, CameraMovementMenu camera)
    {
        public void Open()
        {
            MenuHandlerScript handler = runtime.CreateObject("Menu handler").AddComponent<MenuHandlerScript>();
            handler.s_camMovementMenu = camera;
            handler.ActivateSettings();
        }
    }

    /// <summary>
    /// Presses at the start point, then moves in ten equal steps with a frame after each: from x =
    /// 700 to 500 that is 20 per frame. The finger is still down at the end, so a caller that wants
    /// another drag must lift it.
    /// </summary>
    private static void Drag(FlowTestRuntime flow, Vector2 from, Vector2 to)
    {
        flow.Runtime.Input.SetFinger(0, from);
        flow.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            flow.Runtime.Input.SetFinger(0, Vector2.Lerp(from, to, i / 10f));
            flow.Frames(1);
        }
    }

    private static void Intro(GameRuntime runtime) => runtime.CreateObject("Intro").AddComponent<IntroScript>();

    private static FlowTestRuntime Camera(Action<Engine.Preferences.IPreferenceStore> store)
    {
        var flow = new FlowTestRuntime(1, runtime =>
        {
            GameObject holder = runtime.CreateObject("Menu camera");
            holder.Transform.Position = new Vector3(5f, 10f, -10f);
            CameraMovementMenu camera = holder.AddComponent<CameraMovementMenu>();
            camera.cam = holder.AddComponent<Engine.Rendering.Camera>();
            camera.rb = holder.AddComponent<Body>();
            // Without gravity the camera moves only when dragged or glided, and the damping slows
            // it after a drag.
            camera.rb.GravityScale = 0f;
            camera.rb.LinearDamping = 4f;
            camera.firstPlayBtn = runtime.CreateObject("Play");
            camera.firstSettingsBtn = runtime.CreateObject("Settings");
            camera.popUpCanvas = runtime.CreateObject("PopUp");
            camera.popUpCanvas.SetActive(false);
        }, runtime => store(runtime.Preferences));
        // One frame lets the camera script run before a test reads the buttons or moves the
        // camera.
        flow.Frames(1);
        return flow;
    }
}
