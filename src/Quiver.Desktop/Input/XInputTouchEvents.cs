using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>
/// Pairs touch screens' raw touch begins and ends between two looks of the pointer. The X server drives
/// the pointer with a screen's first touch (one begun while no other touch of that screen is down), and
/// the window sees that touch as its left button, so its begins and ends count as clicks: the pointer
/// compares them with what the window showed, as it does the mouse's (the server sends no raw button
/// events for the pointer it drives, so the clicks' own count leaves them out). The window never sees
/// a screen's other touches, so one of those that began and ended between two looks is a tap.
/// </summary>
internal sealed class XInputTouchEvents
{
    private readonly Dictionary<(int Device, uint Touch), (Vector2 At, bool DrivesPointer, int Look)> down = new();
    private readonly List<Vector2> taps = new();
    private int look;
    private int pointerPresses;
    private int pointerReleases;
    private Vector2? pointerTouchAt;

    /// <param name="device">The touch screen (its XInput device id).</param>
    /// <param name="touch">The touch's id, unique among the screen's touches down.</param>
    /// <param name="at">Where it landed, screen pixels.</param>
    public void Begin(int device, uint touch, Vector2 at)
    {
        bool drivesPointer = true;
        foreach ((int Device, uint) other in down.Keys) drivesPointer &= other.Device != device;
        down[(device, touch)] = (at, drivesPointer, look);
        if (drivesPointer) pointerPresses++;
    }

    /// <summary>A touch lifts; one whose landing was never reported (it began before the display was listened to) counts nothing.</summary>
    public void End(int device, uint touch)
    {
        if (!down.Remove((device, touch), out (Vector2 At, bool DrivesPointer, int Look) began)) return;
        if (began.DrivesPointer)
        {
            pointerReleases++;
            pointerTouchAt = began.At;
        }
        else if (began.Look == look) taps.Add(began.At);
    }

    /// <summary>What was reported since the last call.</summary>
    public RawTouches Take()
    {
        var taken = new RawTouches(new RawClicks(pointerPresses, pointerReleases), pointerTouchAt, taps.Count == 0 ? default : taps.ToArray());
        (pointerPresses, pointerReleases, pointerTouchAt) = (0, 0, null);
        taps.Clear();
        look++;
        return taken;
    }
}
