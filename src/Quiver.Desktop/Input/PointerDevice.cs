using System.Numerics;
using Quiver.Desktop.Window;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// The mouse as finger 0 (held while the left button is down, resting over the view otherwise) and touch
/// points as further fingers, in game view pixels. A click the window missed because its press and
/// release fell between two frames, which the display still counted, becomes a tap where the mouse is.
/// A touch screen's touch is a click to the window (the display drives the pointer with it), so one the
/// window missed taps too, where the finger was; a touch the window never sees at all (a second finger)
/// that landed and lifted between two frames is a tap on a finger of its own.
/// </summary>
internal sealed class PointerDevice(IDeviceReader reader)
{
    public const int MouseFinger = 0;
    private const int FirstTouchFinger = 1;
    /// <summary>Raylib reports the held mouse as a touch point too; a point this close to the mouse is that one (pixels).</summary>
    private const float MouseTouchTolerance = 1f;
    /// <summary>Raylib's touch point ids stay below its MAX_TOUCH_POINTS.</summary>
    private const int RaylibTouchPoints = 8;
    /// <summary>Taps of touches the window never saw take these fingers in turn, so a finger is not tapped again while its last tap still ends.</summary>
    private const int FirstTappedFinger = FirstTouchFinger + RaylibTouchPoints;
    private const int TappedFingers = 8;

    private readonly HashSet<int> touchFingersDown = new();
    private readonly HashSet<int> touchFingersNow = new();
    private bool ignoreMouseUntilRelease;
    private bool mouseWasHeld;
    /// <summary>The button as the display last counted it.</summary>
    private bool displayHeld;
    /// <summary>The display's press of <see cref="displayHeld"/> has not shown in the window yet.</summary>
    private bool pressUnseen;
    /// <summary>A click the window missed waits for the mouse to be up two frames running, so the tap is not lost in a lift.</summary>
    private bool tapOwed;
    private Vector2? firstMousePosition;
    private bool mouseMoved;
    private int tapsGiven;

    /// <summary>The mouse button is held for a host action (resuming from pause): the game sees the mouse again after it is released.</summary>
    public void IgnoreMouseUntilRelease() => ignoreMouseUntilRelease = true;

    public void Poll(InputState input, GameViewport viewport)
    {
        MouseReading mouse = reader.ReadMouse();
        bool overView = viewport.Contains(mouse.Position) && mouse.OnWindow;
        if (!mouse.Held) ignoreMouseUntilRelease = false;
        // A press on a letterbox bar is not a touch of the game; the mouse counts again once released.
        if (mouse.Pressed && !viewport.Contains(mouse.Position)) ignoreMouseUntilRelease = true;
        if (mouse.Held && !ignoreMouseUntilRelease) input.SetFinger(MouseFinger, viewport.ToView(mouse.Position));
        else input.LiftFinger(MouseFinger);
        // The window reports its centre until the mouse first moves: no hover before it really is somewhere.
        firstMousePosition ??= mouse.Position;
        mouseMoved |= mouse.Held || mouse.Position != firstMousePosition;
        input.SetHover(!mouse.Held && overView && mouseMoved ? viewport.ToView(mouse.Position) : null);
        RawTouches touches = reader.TakeRawTouches();
        Vector2 origin = touches.PointerTouchAt is not null || !touches.Taps.IsEmpty ? reader.ReadWindowOrigin() : Vector2.Zero;
        // A missed touch taps where the finger landed: the window may not show the pointer there yet.
        Vector2? touchedAt = touches.PointerTouchAt - origin;
        bool tapOverView = touchedAt is { } touched ? viewport.Contains(touched) : overView;
        if (MissedClick(reader.TakeRawClicks() + touches.PointerClicks, mouse) && tapOverView) input.TapFinger(MouseFinger, viewport.ToView(touchedAt ?? mouse.Position));
        mouseWasHeld = mouse.Held;
        foreach (Vector2 tap in touches.Taps.Span)
        {
            Vector2 at = tap - origin;
            if (!viewport.Contains(at)) continue;
            input.TapFinger(FirstTappedFinger + tapsGiven % TappedFingers, viewport.ToView(at));
            tapsGiven++;
        }

        touchFingersNow.Clear();
        foreach ((int id, Vector2 position) in reader.ReadTouches())
        {
            if (mouse.Held && Vector2.Distance(position, mouse.Position) <= MouseTouchTolerance) continue;
            int finger = FirstTouchFinger + id;
            touchFingersNow.Add(finger);
            input.SetFinger(finger, viewport.ToView(position));
        }
        foreach (int finger in touchFingersDown)
            if (!touchFingersNow.Contains(finger)) input.LiftFinger(finger);
        touchFingersDown.Clear();
        touchFingersDown.UnionWith(touchFingersNow);
    }

    /// <summary>
    /// A click while the game is not polled (the window's focus pause): the window's own press or one it
    /// missed, a touch's too. It is used up here, so it does not reach the game afterwards.
    /// </summary>
    public bool TakeClick()
    {
        MouseReading mouse = reader.ReadMouse();
        RawClicks clicks = reader.TakeRawClicks() + reader.TakeRawTouches().PointerClicks;
        displayHeld = mouse.Held;
        (pressUnseen, tapOwed) = (false, false);
        return mouse.Pressed || clicks.Presses > 0;
    }

    /// <summary>
    /// Whether the display counted a click the window never showed. The display's presses and releases
    /// alternate and are counted up to a frame before the window shows them, so a press waits one frame
    /// for the window; a whole click inside one count is the window's only when it shows a press then.
    /// A click right after a drag ends is one the window missed too, though it still shows the drag.
    /// </summary>
    private bool MissedClick(RawClicks clicks, MouseReading mouse)
    {
        bool windowPress = mouse.Pressed;
        bool missed = false;
        displayHeld = Math.Clamp((displayHeld ? 1 : 0) + clicks.Presses - clicks.Releases, 0, 1) == 1;
        if (pressUnseen)
        {
            // A window that shows the button held shows this press, or a hold it ran into.
            if (mouse.Held || windowPress) (pressUnseen, windowPress) = (false, false);
            else if (clicks.Releases > 0) (pressUnseen, missed) = (false, true);
        }
        int whole = Math.Max(0, clicks.Presses - (displayHeld ? 1 : 0));
        if (whole > 0 && windowPress) (whole, windowPress) = (whole - 1, false);
        missed |= whole > 0;
        if (displayHeld && clicks.Presses > 0) pressUnseen = !windowPress;

        if (missed) tapOwed = true;
        else if (mouse.Held) tapOwed = false;
        if (!tapOwed || mouse.Held || mouseWasHeld) return false;
        tapOwed = false;
        return true;
    }
}
