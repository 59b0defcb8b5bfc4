using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>
/// One input change of a timeline, applied before frame <see cref="Frame"/> (1-based) runs.
/// X and Y are a fraction of the screen (0 to 1, y down) for pointer actions, and the joystick handle
/// (-1 to 1 of its range, y up) for <see cref="TimelineAction.StickHold"/>. Doubles, so a recorded
/// pixel position reads back as the same pixel.
/// </summary>
public readonly record struct TimelineEvent(int Frame, TimelineAction Action, string Button = "", Key Key = Key.None, double X = 0, double Y = 0)
{
    /// <summary>The line of the timeline file this event was read from; 0 when built in code.</summary>
    public int Line { get; init; }
}
