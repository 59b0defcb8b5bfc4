using System.Numerics;
using Quiver.Desktop.Input;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Window;

/// <summary>
/// A gamepad and touch screen that play a script by frame: each poll of the touch points starts the next
/// frame (the pointer is read before the gamepad). The keyboard and the mouse are whatever a test sets;
/// what the window queued (keys pressed) and the display counted (clicks, and the touches a test reports
/// as the display's raw touch events would) is used up by one poll.
/// </summary>
internal sealed class ScriptedDeviceReader(Func<int, GamepadReading> gamepad, Func<int, IReadOnlyList<(int Id, Vector2 Position)>> touches) : IDeviceReader
{
    private int frame;

    public HashSet<KeyboardKey> KeysDown { get; } = new();

    /// <summary>Pressed since the last frame, whether or not still down.</summary>
    public Queue<KeyboardKey> KeysPressed { get; } = new();

    /// <summary>Off the window until a test moves it there.</summary>
    public MouseReading Mouse { get; set; }

    public RawClicks Clicks { get; set; }

    /// <summary>Touch begins and ends in screen pixels, as the display reports them.</summary>
    public XInputTouchEvents Touches { get; } = new();

    public Vector2 WindowOrigin { get; set; }

    public string? Notice => null;

    public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

    public KeyboardKey NextKeyPressed() => KeysPressed.TryDequeue(out KeyboardKey key) ? key : KeyboardKey.Null;

    public int NextCharacter() => 0;

    public MouseReading ReadMouse()
    {
        MouseReading now = Mouse;
        Mouse = now with { Pressed = false };
        return now;
    }

    public RawClicks TakeRawClicks()
    {
        RawClicks taken = Clicks;
        Clicks = default;
        return taken;
    }

    public RawTouches TakeRawTouches() => Touches.Take();

    public Vector2 ReadWindowOrigin() => WindowOrigin;

    public IReadOnlyList<(int Id, Vector2 Position)> ReadTouches() => touches(++frame);

    public GamepadReading ReadGamepad() => gamepad(frame);
}
