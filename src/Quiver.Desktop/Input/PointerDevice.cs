using System.Numerics;
using Raylib_cs;
using Quiver.Desktop.Window;
using Quiver.Engine.Input;

namespace Quiver.Desktop.Input;

/// <summary>The mouse as finger 0 (held while the left button is down) and touch points as further fingers, in game view pixels.</summary>
internal sealed class PointerDevice(IDeviceReader reader)
{
    public const int MouseFinger = 0;
    private const int FirstTouchFinger = 1;
    /// <summary>Raylib reports the held mouse as a touch point too; a point this close to the mouse is that one (pixels).</summary>
    private const float MouseTouchTolerance = 1f;

    private readonly HashSet<int> touchFingersDown = new();
    private readonly HashSet<int> touchFingersNow = new();
    private bool ignoreMouseUntilRelease;

    /// <summary>The mouse button is held for a host action (resuming from pause): the game sees the mouse again after it is released.</summary>
    public void IgnoreMouseUntilRelease() => ignoreMouseUntilRelease = true;

    public void Poll(InputState input, GameViewport viewport)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        bool mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!mouseHeld) ignoreMouseUntilRelease = false;
        // A press on a letterbox bar is not a touch of the game; the mouse counts again once released.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !viewport.Contains(mouse)) ignoreMouseUntilRelease = true;
        if (mouseHeld && !ignoreMouseUntilRelease) input.SetFinger(MouseFinger, viewport.ToView(mouse));
        else input.LiftFinger(MouseFinger);

        touchFingersNow.Clear();
        foreach ((int id, Vector2 position) in reader.ReadTouches())
        {
            if (mouseHeld && Vector2.Distance(position, mouse) <= MouseTouchTolerance) continue;
            int finger = FirstTouchFinger + id;
            touchFingersNow.Add(finger);
            input.SetFinger(finger, viewport.ToView(position));
        }
        foreach (int finger in touchFingersDown)
            if (!touchFingersNow.Contains(finger)) input.LiftFinger(finger);
        touchFingersDown.Clear();
        touchFingersDown.UnionWith(touchFingersNow);
    }
}
