using System.Numerics;
using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>Plays an input timeline into a runtime's input state: call <see cref="Apply"/> before each frame.</summary>
public sealed class InputTimelinePlayer
{
    /// <summary>Finger 0 is the primary pointer (the mouse).</summary>
    internal const int PointerFinger = 0;

    private readonly InputTimeline timeline;
    private readonly GameRuntime runtime;
    private readonly List<TimelineEvent> releasesDue = new();
    private readonly List<TimelineEvent> applied = new();
    private int next;
    private Vector2? heldStick;
    private bool pointerHeld;

    public InputTimelinePlayer(InputTimeline timeline, GameRuntime runtime)
    {
        this.timeline = timeline;
        this.runtime = runtime;
        StickDriver = runtime.Interface.StickDriver;
    }

    /// <summary>Where stick events go: the scene's on-screen joystick, unless replaced.</summary>
    public IStickDriver StickDriver { get; set; }

    /// <summary>
    /// Ends last frame's presses, taps and keys, then applies every event due up to this 1-based frame.
    /// Returns the events applied (the list is reused by the next call).
    /// </summary>
    public IReadOnlyList<TimelineEvent> Apply(long frame)
    {
        foreach (TimelineEvent press in releasesDue) Release(press);
        releasesDue.Clear();
        applied.Clear();

        IReadOnlyList<TimelineEvent> events = timeline.Events;
        bool stickEvent = false;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            Apply(events[next]);
            applied.Add(events[next]);
            stickEvent |= events[next].IsStick;
        }
        // A held stick is held again each frame: a joystick whose base jumps under a landing finger
        // (dynamic mode) gets its handle placed once the base has settled.
        if (!stickEvent && heldStick is { } handle) StickDriver.Hold(handle);
        return applied;
    }

    private void Apply(TimelineEvent e)
    {
        InputState input = runtime.Input;
        switch (e.Action)
        {
            case TimelineAction.ButtonDown: input.SetButton(e.Button, true); break;
            case TimelineAction.ButtonUp: input.SetButton(e.Button, false); break;
            case TimelineAction.KeyDown: input.SetKey(e.Key, true); break;
            case TimelineAction.KeyUp: input.SetKey(e.Key, false); break;
            case TimelineAction.PointerDown:
                input.SetFinger(PointerFinger, ToPixels(e));
                pointerHeld = true;
                break;
            // Without a held pointer a move is the mouse passing over the screen, not a press.
            case TimelineAction.PointerMove when pointerHeld: input.SetFinger(PointerFinger, ToPixels(e)); break;
            case TimelineAction.PointerMove: input.SetHover(ToPixels(e)); break;
            case TimelineAction.PointerUp:
                input.LiftFinger(PointerFinger);
                pointerHeld = false;
                break;
            case TimelineAction.TouchDown or TimelineAction.TouchMove: input.SetFinger(e.Finger, ToPixels(e)); break;
            case TimelineAction.TouchUp: input.LiftFinger(e.Finger); break;
            case TimelineAction.TypeCharacter: input.TypeCharacter(e.Character); break;
            case TimelineAction.StickHold:
                heldStick = new Vector2((float)e.X, (float)e.Y);
                StickDriver.Hold(heldStick.Value);
                break;
            case TimelineAction.StickRelease:
                heldStick = null;
                StickDriver.Release();
                break;
            case TimelineAction.ButtonPress:
                input.SetButton(e.Button, true);
                releasesDue.Add(e);
                break;
            case TimelineAction.KeyPress:
                input.SetKey(e.Key, true);
                releasesDue.Add(e);
                break;
            case TimelineAction.Tap:
                input.SetFinger(PointerFinger, ToPixels(e));
                releasesDue.Add(e);
                break;
        }
    }

    private void Release(TimelineEvent press)
    {
        InputState input = runtime.Input;
        switch (press.Action)
        {
            case TimelineAction.ButtonPress: input.SetButton(press.Button, false); break;
            case TimelineAction.KeyPress: input.SetKey(press.Key, false); break;
            case TimelineAction.Tap: input.LiftFinger(PointerFinger); break;
        }
    }

    private Vector2 ToPixels(TimelineEvent e) => new((float)(e.X * runtime.Screen.Width), (float)(e.Y * runtime.Screen.Height));
}
