/*
 * Plays the pause menu of the real Playground scene from scripted input and checks which entry has
 * the focus. Gamepad tests change pad and call Tap or Frames, while keyboard tests queue keys on
 * the reader; both go through InputDevices and then a tick of the runtime. The focus moves through
 * Resume, Restart, Main menu and Settings, and wraps round at both ends. The constructor plays the
 * scene's first half second, so each test starts with the game running.
 */
using Raylib_cs;
using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Game;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Engine.Input;
using Quiver.Engine.Logging;

namespace Quiver.Desktop.Tests.Input;

/// <summary>The Playground's pause scroll played with a gamepad alone (and a keyboard's quick presses), through the window's input devices.</summary>
public class GamepadMenuTests
{
    private const int FramesPerSecond = 60;
    private static readonly GameViewport Viewport = GameViewport.Fit(1280, 720);

    private readonly ScriptedDeviceReader reader;
    private readonly InputDevices devices;
    private readonly CaptureLogSink log = new();
    private readonly GameRuntime runtime;
    private GamepadReading pad = new(Available: true, false, false, false, false, Vector2.Zero, Vector2.Zero);

    public GamepadMenuTests()
    {
        var lines = new Log();
        lines.AddSink(log);
        runtime = new GameRuntime(QuiverGame.CreateBuildList(), log: lines);
        reader = new ScriptedDeviceReader(_ => pad, _ => []);
        // The stick driver comes from the runtime's interface, so the runtime must exist before
        // the devices. The reader's lambda returns the current value of pad on each poll.
        devices = new InputDevices(new HashSet<Key>(), reader) { Gamepad = { StickDriver = runtime.Interface.StickDriver } };
        runtime.Screen.Resize(Viewport.Width, Viewport.Height);
        runtime.LoadFirstScene(runtime.Scenes.BuildList.Find(SceneNames.Playground)!);
        Frames(30);
    }

    private GameManager Manager => runtime.Scene.FindObjectOfType<GameManager>()!;

    /// <summary>
    /// Null while no menu entry has the focus.
    /// </summary>
    private string? Focused => runtime.Interface.MenuFocus?.GameObject.Name;

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            devices.Poll(runtime.Input, Viewport);
            // Cleared after the poll and before the next one, so a press is seen exactly once
            // however many frames are asked for. The stick is left as it is and must be reset by
            // the test.
            pad = pad with { JumpPressed = false, BackPressed = false, PausePressed = false, PadPressed = PadDirections.None };
            runtime.Tick(1f / FramesPerSecond);
        }
    }

    /// <summary>A button pressed and let go between two frames (the gamepad shows it pressed, not down), then a frame with it up.</summary>
    private void Tap(GamepadReading pressed)
    {
        pad = pressed;
        // The first frame shows the press; the second polls with the flags cleared, so the next
        // Tap counts as a new press.
        Frames(2);
    }

    [Fact]
    public void Start_opens_the_scroll_the_pad_and_stick_move_the_focus_B_resumes_and_A_presses()
    {
        Tap(pad with { PausePressed = true });
        Assert.True(Manager.gameIsPaused);
        Assert.Equal("Resume", Focused);

        Tap(pad with { PadPressed = PadDirections.Down });
        Assert.Equal("Restart", Focused);
        // A positive y is down on the stick: the focus goes from Restart to Main menu. The stick
        // is then centred so that it does not go on moving the focus.
        pad = pad with { LeftStick = new Vector2(0f, 0.9f) };
        Frames(1);
        pad = pad with { LeftStick = Vector2.Zero };
        Frames(1);
        Assert.Equal("Main menu", Focused);
        Assert.Empty(log.Lines);
        Tap(pad with { PadPressed = PadDirections.Up });
        Tap(pad with { PadPressed = PadDirections.Up });
        Assert.Equal("Resume", Focused);

        Tap(pad with { BackPressed = true });
        // Waits out the closing time in frames, with four to spare for rounding and for the frames
        // in which the press takes effect.
        Frames((int)(GameManager.CloseMenuSeconds * FramesPerSecond) + 4);
        Assert.False(Manager.gameIsPaused);

        Tap(pad with { PausePressed = true });
        // Up from Resume, the first entry, wraps to Settings, the last.
        Tap(pad with { PadPressed = PadDirections.Up });
        Assert.Equal("Settings", Focused);
        Tap(pad with { PadPressed = PadDirections.Up });
        Assert.Equal("Main menu", Focused);
        Tap(pad with { JumpPressed = true });
        // One more frame after the press, so that the scene change has taken place before the
        // active scene is read.
        Frames(1);
        Assert.Equal(SceneNames.MainMenu, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Three_downs_pressed_between_two_frames_move_the_focus_three_steps()
    {
        reader.KeysPressed.Enqueue(KeyboardKey.Escape);
        Frames(2);
        Assert.Equal("Resume", Focused);

        // Queued together before the next poll, as when a slow frame gathers several presses. Each
        // must count: Restart, Main menu, then Settings; a lost press would stop short.
        for (int press = 0; press < 3; press++) reader.KeysPressed.Enqueue(KeyboardKey.Down);
        Frames(6);
        Assert.Equal("Settings", Focused);
    }

    [Fact]
    public void Downs_pressed_right_after_the_Escape_that_closes_the_settings_each_move_the_scroll_s_focus()
    {
        reader.KeysPressed.Enqueue(KeyboardKey.Escape);
        Frames(2);
        // Wraps from Resume to Settings, which Enter then opens; the 30 frames give the settings
        // time to take the focus.
        reader.KeysPressed.Enqueue(KeyboardKey.Up);
        Frames(2);
        reader.KeysPressed.Enqueue(KeyboardKey.Enter);
        Frames(30);
        Assert.Equal("Music slider", Focused);

        // The Downs are queued behind the Escape, before the settings have closed. From Settings
        // they lead to Resume, Restart and Main menu, so one swallowed during the closing would
        // leave the focus on Restart.
        foreach (KeyboardKey key in new[] { KeyboardKey.Escape, KeyboardKey.Down, KeyboardKey.Down, KeyboardKey.Down }) reader.KeysPressed.Enqueue(key);
        Frames(8);
        Assert.Equal("Main menu", Focused);
    }
}
