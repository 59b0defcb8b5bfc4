using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// A gamepad's buttons from its Linux event stream, which carries every press and release in order.
/// Raylib keeps only the state its once-a-frame poll ends on, so a press let go before that is lost;
/// here it stays pressed until the frame takes it, and reaches the game as a tap.
/// </summary>
internal sealed class EvdevPadEvents
{
    /// <summary>A struct input_event on 64-bit Linux: a timeval (2 × 8 bytes), then type u16, code u16 and value s32.</summary>
    public const int RecordBytes = 24;
    public const ushort SyncEvent = 0x00;
    public const ushort SyncReport = 0x00;
    /// <summary>The kernel's queue overflowed: events up to the next report are incomplete, and the state must be asked for.</summary>
    public const ushort SyncDropped = 0x03;
    public const ushort KeyEvent = 0x01;
    public const ushort AbsoluteEvent = 0x03;
    public const ushort ButtonSouth = 0x130;
    public const ushort ButtonEast = 0x131;
    public const ushort ButtonStart = 0x13b;
    public const ushort ButtonDpadUp = 0x220;
    public const ushort ButtonDpadDown = 0x221;
    public const ushort ButtonDpadLeft = 0x222;
    public const ushort ButtonDpadRight = 0x223;
    /// <summary>Most pads report the d-pad as a hat: -1, 0 or 1 along x (left to right) and y (up to down).</summary>
    public const ushort HatX = 0x10;
    public const ushort HatY = 0x11;

    private const int TypeOffset = 16;
    private const int CodeOffset = 18;
    private const int ValueOffset = 20;

    private static readonly (ushort Code, PadButtons Button)[] Buttons =
    [
        (ButtonSouth, PadButtons.South),
        (ButtonEast, PadButtons.East),
        (ButtonStart, PadButtons.Start),
        (ButtonDpadUp, PadButtons.DpadUp),
        (ButtonDpadDown, PadButtons.DpadDown),
        (ButtonDpadLeft, PadButtons.DpadLeft),
        (ButtonDpadRight, PadButtons.DpadRight),
    ];

    private PadButtons held;
    private PadButtons pressed;
    private bool dropping;

    /// <summary>Events were lost; <see cref="Resync"/> with the device's state before trusting what is held.</summary>
    public bool ResyncNeeded { get; private set; }

    /// <summary>Reads whole records; a key's value is 0 when let go, 1 when pressed and 2 when repeated.</summary>
    public void Feed(ReadOnlySpan<byte> records)
    {
        for (; records.Length >= RecordBytes; records = records[RecordBytes..])
        {
            ushort type = MemoryMarshal.Read<ushort>(records[TypeOffset..]);
            ushort code = MemoryMarshal.Read<ushort>(records[CodeOffset..]);
            int value = MemoryMarshal.Read<int>(records[ValueOffset..]);
            if (type == SyncEvent && code == SyncDropped) dropping = ResyncNeeded = true;
            else if (type == SyncEvent && code == SyncReport) dropping = false;
            else if (dropping) continue;
            else if (type == KeyEvent) Key(code, value != 0);
            else if (type == AbsoluteEvent && code == HatX) Hat(value, PadButtons.DpadLeft, PadButtons.DpadRight);
            else if (type == AbsoluteEvent && code == HatY) Hat(value, PadButtons.DpadUp, PadButtons.DpadDown);
        }
    }

    /// <summary>The buttons down now and those pressed since the last call.</summary>
    public PadButtonFrame TakeFrame()
    {
        var frame = new PadButtonFrame(held, pressed);
        pressed = PadButtons.None;
        return frame;
    }

    /// <summary>The device's state as it reports it when asked: a bit per key code (lowest first) and the hat's two axes.</summary>
    public void Resync(ReadOnlySpan<byte> keyBits, int hatX, int hatY)
    {
        PadButtons now = Along(hatX, PadButtons.DpadLeft, PadButtons.DpadRight) | Along(hatY, PadButtons.DpadUp, PadButtons.DpadDown);
        foreach ((ushort code, PadButtons button) in Buttons)
            if (code / 8 < keyBits.Length && (keyBits[code / 8] >> (code % 8) & 1) != 0) now |= button;
        foreach ((_, PadButtons button) in Buttons) Set(button, (now & button) != 0);
        ResyncNeeded = false;
    }

    private void Key(ushort code, bool down)
    {
        foreach ((ushort buttonCode, PadButtons button) in Buttons)
            if (buttonCode == code) Set(button, down);
    }

    private void Hat(int value, PadButtons negative, PadButtons positive)
    {
        Set(negative, value < 0);
        Set(positive, value > 0);
    }

    private static PadButtons Along(int value, PadButtons negative, PadButtons positive) =>
        value < 0 ? negative : value > 0 ? positive : PadButtons.None;

    private void Set(PadButtons button, bool down)
    {
        if (down && (held & button) == 0) pressed |= button;
        held = down ? held | button : held & ~button;
    }
}
