namespace Quiver.Desktop.Window;

/// <summary>
/// The F1 controls card. It covers the middle of the view, so the game waits while it shows: F1 again or
/// a click puts it away.
/// </summary>
internal sealed class ControlsCard
{
    private bool toggleWasDown;

    public bool IsShown { get; private set; }

    /// <summary>Call once a frame; true on the frame a click put the card away (that click must not reach the game).</summary>
    /// <param name="toggleDown">Whether F1 is down now; the card turns over when it goes down.</param>
    /// <param name="clicked">A click since the last frame; needed only while <see cref="IsShown"/>.</param>
    public bool Update(bool toggleDown, bool clicked)
    {
        bool pressed = toggleDown && !toggleWasDown;
        toggleWasDown = toggleDown;
        if (pressed)
        {
            IsShown = !IsShown;
            return false;
        }
        if (!IsShown || !clicked) return false;
        IsShown = false;
        return true;
    }
}
