/*
 * Checks the developer console: which typed texts change the saved preferences, and when the C key
 * opens its panel. Console builds the scene with the panel closed, Submit enters text as if it had
 * been confirmed, and the results are read back from the preferences and the log. Tests put values
 * in the store first, so that both a change and the lack of one can be seen.
 */
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Debugging;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Tests.Scripts.Debugging;

public class DebugControllerTests
{
    /// <summary>
    /// Numbers from 0 to 7 are covered at both ends: checkpoint 0 comes with 20 arrows, 3 and 7
    /// with 99, stored under a key of that checkpoint.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 99)]
    [InlineData("7", 7, 99)]
    [InlineData("0", 0, 20)]
    public void A_checkpoint_number_stores_that_checkpoint_with_its_arrows(string typed, int checkpoint, int arrows)
    {
        var (flow, console) = Console(developer: true);
        // Starts at 5, which none of the cases types, so the value read afterwards must come from
        // the console.
        SavedKeys.CheckpointsReached.Write(flow.Runtime.Preferences, 5);

        Submit(console, typed);

        Assert.Equal(checkpoint, SavedKeys.CheckpointsReached.Read(flow.Runtime.Preferences));
        Assert.Equal(arrows, SavedKeys.CollectedArrows(checkpoint).Read(flow.Runtime.Preferences));
        Assert.Equal("", console.playerInputText!.Text);
        Assert.Contains(flow.Test.Capture.Lines, line => line.EndsWith("This is the input: " + typed, StringComparison.Ordinal));
    }

    /// <summary>
    /// "03" and " 3" would both parse as the number 3, so they show that the text itself has to
    /// match. "8" is one past the highest checkpoint, and "Reset" shows that the command is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("03")]
    [InlineData(" 3")]
    [InlineData("8")]
    [InlineData("Reset")]
    [InlineData("")]
    public void Anything_else_changes_nothing_but_the_log(string typed)
    {
        var (flow, console) = Console(developer: true);
        SavedKeys.CheckpointsReached.Write(flow.Runtime.Preferences, 5);
        IReadOnlyList<KeyValuePair<string, object>> before = Snapshot(flow.Runtime);

        Submit(console, typed);

        Assert.Equal(before, Snapshot(flow.Runtime));
        Assert.Contains(flow.Test.Capture.Lines, line => line.EndsWith("This is the input: " + typed, StringComparison.Ordinal));
    }

    [Fact]
    public void Reset_wipes_the_store()
    {
        var (flow, console) = Console(developer: true);
        SavedKeys.CheckpointsReached.Write(flow.Runtime.Preferences, 5);
        // A second, unrelated key shows that the whole store is emptied, not just the checkpoint.
        SavedKeys.MusicVolume.Write(flow.Runtime.Preferences, 0.2f);

        Submit(console, "reset");

        Assert.Empty(Snapshot(flow.Runtime));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void C_opens_the_console_only_in_developer_mode(bool developer, bool opens)
    {
        var (flow, console) = Console(developer);
        flow.Runtime.Input.PressKey(Key.C);
        flow.Frames(1);

        Assert.Equal(opens, console.debugConsole!.ActiveSelf);
        if (!opens) return;
        Assert.True(console.playerInputText!.IsFocused);
        // Typing a C into the open console is a letter.
        flow.Runtime.Input.PressKey(Key.C);
        flow.Frames(1);
        Assert.True(console.debugConsole.ActiveSelf);
    }

    private static IReadOnlyList<KeyValuePair<string, object>> Snapshot(GameRuntime runtime) => runtime.Preferences.Snapshot();

    /// <summary>
    /// Calls the console's action directly, without a key press or a frame, so the effects must be
    /// complete when it returns.
    /// </summary>
    private static void Submit(DebugController console, string typed)
    {
        console.playerInputText!.Text = typed;
        console.ConsoleAction();
    }

    /// <summary>
    /// The panel is switched off last, once the input and label exist beneath it, so a test that
    /// finds it active knows the console opened it. One frame then runs before the console is
    /// handed over.
    /// </summary>
    private static (FlowTestRuntime Flow, DebugController Console) Console(bool developer)
    {
        DebugController console = null!;
        var flow = new FlowTestRuntime(1, runtime =>
        {
            console = runtime.CreateObject("Console").AddComponent<DebugController>();
            console.showConsole = true;
            console.debugConsole = runtime.CreateObject("Panel");
            console.playerInputText = runtime.CreateObject("Input", console.debugConsole.Transform).AddComponent<TextInputField>();
            console.debugText = runtime.CreateObject("Text", console.debugConsole.Transform).AddComponent<Label>();
            console.debugConsole.SetActive(false);
        }, runtime => runtime.IsDeveloperMode = developer);
        flow.Frames(1);
        return (flow, console);
    }
}
