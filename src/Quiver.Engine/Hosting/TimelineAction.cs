namespace Quiver.Engine.Hosting;

/// <summary>What one line of an input timeline does.</summary>
public enum TimelineAction
{
    ButtonDown,
    ButtonUp,
    /// <summary>Button down this frame, up the next.</summary>
    ButtonPress,
    /// <summary>Key down this frame, up the next.</summary>
    KeyPress,
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>Pointer down this frame, up the next.</summary>
    Tap,
    /// <summary>A further finger (touch point) down, moved, lifted; finger 0 is the pointer.</summary>
    TouchDown,
    TouchMove,
    TouchUp,
    /// <summary>A character typed (into a text field), by its UTF-16 code.</summary>
    TypeCharacter,
    StickHold,
    StickRelease,
}
