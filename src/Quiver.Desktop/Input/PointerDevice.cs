using System.Numerics;
using Quiver.Desktop.Window;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// The mouse as finger 0 (held while the left button is down, resting over the view otherwise) and touch
/// points as further fingers, in game view pixels. A click the window missed because its press and
/// release fell between two frames, which the display still counted, becomes a tap where the mouse is.
/// </summary>
internal sealed class PointerDevice(IDeviceReader reader)
{
    public const int MouseFinger = 0;
    private const int FirstTouchFinger = 1;
    /// <summary>Raylib reports the held mouse as a touch point too; a point this close to the mouse is that one (pixels).</summary>
    private const float MouseTouchTolerance = 1f;

    private readonly HashSet<int> touchFingersDown = new();
    private readonly HashSet<int> touchFingersNow = new();
    private bool ignoreMouseUntilRelease;
    private bool mouseWasHeld;
    private int unseenPresses;
    private Vector2? firstMousePosition;
    private bool mouseMoved;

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
        if (MissedClick(reader.TakeRawClicks(), mouse.Held) && overView) input.TapFinger(MouseFinger, viewport.ToView(mouse.Position));
        mouseWasHeld = mouse.Held;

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
    /// A press the display reported that the window never showed held, once its release has come too.
    /// The two may arrive a frame apart, so a press waits here until the window shows it or it ends.
    /// </summary>
    private bool MissedClick(RawClicks clicks, bool mouseHeld)
    {
        if (mouseHeld || mouseWasHeld)
        {
            unseenPresses = 0;
            return false;
        }
        unseenPresses += clicks.Presses;
        if (unseenPresses == 0 || clicks.Releases == 0) return false;
        unseenPresses = 0;
        return true;
    }
}
