namespace Quiver.Desktop.Window;

/// <summary>
/// Pauses the frame loop when the window loses focus and resumes on a click into it. Only a loss of
/// focus pauses: a window that never had focus (a virtual X server without a window manager) runs on.
/// </summary>
internal sealed class FocusPause
{
    private bool? wasFocused;

    public bool IsPaused { get; private set; }

    /// <summary>Ends the pause at once, when the game handled the loss of focus itself.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>Call once a frame; true on the frame the game resumes (its click must not reach the game).</summary>
    /// <param name="clicked">A click since the last frame, also one too quick for the window to show; needed only while <see cref="IsPaused"/>.</param>
    public bool Update(bool focused, bool clicked)
    {
        bool resumed = false;
        if (IsPaused)
        {
            if (focused && clicked)
            {
                IsPaused = false;
                resumed = true;
            }
        }
        else if (wasFocused == true && !focused)
        {
            IsPaused = true;
        }
        wasFocused = focused;
        return resumed;
    }
}
