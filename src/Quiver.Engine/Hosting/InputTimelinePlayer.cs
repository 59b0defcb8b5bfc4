using System.Numerics;
using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>Plays an input timeline into a runtime's input state: call <see cref="Apply"/> before each frame.</summary>
public sealed class InputTimelinePlayer
{
    public const string StickIgnoredMessage = "stick input needs an on-screen joystick in the scene";

    /// <summary>Finger 0 is the primary pointer (the mouse).</summary>
    internal const int PointerFinger = 0;

    private readonly InputTimeline timeline;
    private readonly GameRuntime runtime;
    private readonly List<TimelineEvent> releasesDue = new();
    private int next;
    private bool stickIgnoredLogged;

    public InputTimelinePlayer(InputTimeline timeline, GameRuntime runtime)
    {
        this.timeline = timeline;
        this.runtime = runtime;
    }

    /// <summary>Where stick events go; without one they are ignored (logged once).</summary>
    public IStickDriver? StickDriver { get; set; }

    /// <summary>Ends last frame's presses, taps and keys, then applies every event due up to this 1-based frame.</summary>
    public void Apply(long frame)
    {
        foreach (TimelineEvent press in releasesDue) Release(press);
        releasesDue.Clear();

        IReadOnlyList<TimelineEvent> events = timeline.Events;
        for (; next < events.Count && events[next].Frame <= frame; next++)
            Apply(events[next]);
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
            case TimelineAction.PointerDown or TimelineAction.PointerMove: input.SetFinger(PointerFinger, ToPixels(e)); break;
            case TimelineAction.PointerUp: input.LiftFinger(PointerFinger); break;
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
            case TimelineAction.StickHold or TimelineAction.StickRelease:
                Stick(e);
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

    private void Stick(TimelineEvent e)
    {
        if (StickDriver is null)
        {
            if (!stickIgnoredLogged) runtime.Log.Warning($"Input timeline: {StickIgnoredMessage}; its stick events are ignored.");
            stickIgnoredLogged = true;
            return;
        }
        if (e.Action == TimelineAction.StickRelease) StickDriver.Release();
        else StickDriver.Hold(new Vector2((float)e.X, (float)e.Y));
    }

    private Vector2 ToPixels(TimelineEvent e) => new((float)(e.X * runtime.Screen.Width), (float)(e.Y * runtime.Screen.Height));
}
