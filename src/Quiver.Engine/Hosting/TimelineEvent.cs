using System.Globalization;
using Quiver.Engine.Input;

namespace Quiver.Engine.Hosting;

/// <summary>
/// One input change of a timeline, applied before frame <see cref="Frame"/> (1-based) runs.
/// X and Y are a fraction of the screen (0 to 1, y down) for pointer actions, and the joystick handle
/// (-1 to 1 of its range, y up) for <see cref="TimelineAction.StickHold"/>. Doubles, so a recorded
/// pixel position reads back as the same pixel. <see cref="Finger"/> names the finger of touch actions,
/// <see cref="Character"/> the character typed.
/// </summary>
public readonly record struct TimelineEvent(int Frame, TimelineAction Action, string Button = "", Key Key = Key.None, double X = 0, double Y = 0, int Finger = 0, char Character = '\0')
{
    /// <summary>The line of the timeline file this event was read from; 0 when built in code.</summary>
    public int Line { get; init; }

    public bool IsStick => Action is TimelineAction.StickHold or TimelineAction.StickRelease;

    /// <summary>The event as a line of a timeline file.</summary>
    public override string ToString()
    {
        string head = string.Create(CultureInfo.InvariantCulture, $"{Frame} {TimelineSyntax.Word(Action)}");
        return Action switch
        {
            TimelineAction.ButtonDown or TimelineAction.ButtonUp or TimelineAction.ButtonPress => $"{head} {Button}",
            TimelineAction.KeyPress or TimelineAction.KeyDown or TimelineAction.KeyUp => $"{head} {Key}",
            TimelineAction.PointerUp => head,
            TimelineAction.TouchDown or TimelineAction.TouchMove => string.Create(CultureInfo.InvariantCulture, $"{head} {Finger} {TimelineSyntax.Number(X)} {TimelineSyntax.Number(Y)}"),
            TimelineAction.TouchUp => string.Create(CultureInfo.InvariantCulture, $"{head} {Finger}"),
            TimelineAction.TypeCharacter => string.Create(CultureInfo.InvariantCulture, $"{head} {(int)Character}"),
            TimelineAction.StickRelease => $"{head} {TimelineSyntax.StickReleaseWord}",
            _ => $"{head} {TimelineSyntax.Number(X)} {TimelineSyntax.Number(Y)}",
        };
    }
}
