using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>Reads the keyboard, the mouse, the first gamepad and the touch points from raylib, beside them the display's own count of clicks and touches and the pad's own event stream.</summary>
internal sealed class RaylibDeviceReader : IDeviceReader, IDisposable
{
    private const int Gamepad = 0;

    private static readonly (GamepadButton Button, PadButtons Pad)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButtons.South),
        (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
    ];

    private readonly List<(int Id, Vector2 Position)> touches = new();
    private readonly XInputClicks? clicks = XInputClicks.Open();
    private readonly XInputTouches? rawTouches;
    private EvdevGamepad? padEvents = EvdevGamepad.Open();
    private bool raylibHadPad;

    public RaylibDeviceReader()
    {
        rawTouches = XInputTouches.Open(out string? notice);
        Notice = notice;
    }

    public string? Notice { get; }

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharacter() => Raylib.GetCharPressed();

    public MouseReading ReadMouse() => new(
        Raylib.GetMousePosition(), Raylib.IsCursorOnScreen(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left));

    public RawClicks TakeRawClicks() => clicks?.Take() ?? default;

    public RawTouches TakeRawTouches() => rawTouches?.Take() ?? default;

    public Vector2 ReadWindowOrigin() => Raylib.GetWindowPosition();

    public GamepadReading ReadGamepad()
    {
        PadButtonFrame? buttons = ReadButtons(Raylib.IsGamepadAvailable(Gamepad));
        if (buttons is null) return default;
        return GamepadReading.From(
            buttons.Value,
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)),
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)));
    }

    public IReadOnlyList<(int Id, Vector2 Position)> ReadTouches()
    {
        touches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++) touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        return touches;
    }

    public void Dispose()
    {
        clicks?.Dispose();
        rawTouches?.Dispose();
        padEvents?.Dispose();
    }

    /// <summary>From the pad's event file where it can be read, which loses no press; else as raylib's poll left them; null without a pad.</summary>
    private PadButtonFrame? ReadButtons(bool raylibHasPad)
    {
        // A pad plugged in after the start: its event file is there once raylib has found it.
        if (raylibHasPad && !raylibHadPad) padEvents ??= EvdevGamepad.Open();
        raylibHadPad = raylibHasPad;
        if (padEvents is not null)
        {
            if (padEvents.TryRead(out PadButtonFrame frame)) return frame;
            padEvents.Dispose();
            padEvents = null;
        }
        if (!raylibHasPad) return null;
        PadButtons held = PadButtons.None;
        PadButtons pressed = PadButtons.None;
        foreach ((GamepadButton button, PadButtons pad) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, button)) held |= pad;
            if (Raylib.IsGamepadButtonPressed(Gamepad, button)) pressed |= pad;
        }
        return new PadButtonFrame(held, pressed);
    }
}
