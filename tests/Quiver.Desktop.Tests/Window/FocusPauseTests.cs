/*
 * Checks the pause that follows a loss of focus: it can begin only after the window has been
 * focused once, and Update returns true just for the click that ends it.
 */
using Quiver.Desktop.Window;

namespace Quiver.Desktop.Tests.Window;

public sealed class FocusPauseTests
{
    [Fact]
    public void A_window_that_never_had_focus_runs_on()
    {
        var pause = new FocusPause();

        for (int frame = 0; frame < 3; frame++) pause.Update(focused: false, clicked: true);

        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void Losing_focus_pauses_until_a_click_in_the_focused_window()
    {
        var pause = new FocusPause();
        pause.Update(focused: true, clicked: false);

        pause.Update(focused: false, clicked: false);
        Assert.True(pause.IsPaused);
        // A click while the window lacks focus must not resume.
        Assert.False(pause.Update(focused: false, clicked: true));
        Assert.True(pause.IsPaused);
        Assert.False(pause.Update(focused: true, clicked: false));
        Assert.True(pause.IsPaused);

        Assert.True(pause.Update(focused: true, clicked: true));
        Assert.False(pause.IsPaused);
        // Nothing is paused any more, so this click is not reported as resuming.
        Assert.False(pause.Update(focused: true, clicked: true));
    }
}
