/*
 * Update toggles the console on C in developer mode, and ConsoleAction logs the submitted line and
 * turns it into writes to the saved preferences. No scene is loaded here: a stored checkpoint
 * takes effect when a level's CheckPointHandlerScript next wakes and reads it.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Scripts.Debugging;

/// <summary>The tester's console (C, developer mode only): a checkpoint number jumps there with a full quiver, "reset" wipes the store.</summary>
public sealed class DebugController : Behaviour
{
    public const string InputLogPrefix = "This is the input: ";
    public const string ResetCommand = "reset";
    public const string HeartbeatText = "HEJ";
    public const int FullQuiver = 99;

    private static readonly string[] CheckpointCommands = ["0", "1", "2", "3", "4", "5", "6", "7"];

    public bool showConsole;
    public GameObject? debugConsole;
    public Label? debugText;
    public TextInputField? playerInputText;

    public void ToggleConsole()
    {
        bool wasShown = showConsole;
        showConsole = !showConsole;
        // The object gets the flag's value from before the flip, so its active state ends up
        // opposite to showConsole, and the input takes focus only on the call that switches the
        // object on.
        debugConsole?.SetActive(wasShown);
        if (wasShown) playerInputText?.Focus();
    }

    public void ConsoleAction()
    {
        string typed = playerInputText?.Text ?? "";
        Runtime.Log.Info(InputLogPrefix + typed);
        // The index of the matching entry is the checkpoint number, so "3" gives 3. The match is
        // exact: "03" gives -1 and is only logged and cleared.
        int checkpoint = Array.IndexOf(CheckpointCommands, typed);
        if (checkpoint >= 0)
        {
            SavedKeys.CheckpointsReached.Write(Runtime.Preferences, checkpoint);
            SavedKeys.CollectedArrows(checkpoint).Write(Runtime.Preferences, checkpoint == 0 ? CheckPointHandlerScript.NewGameArrows : FullQuiver);
        }
        else if (typed == ResetCommand)
        {
            Runtime.Preferences.DeleteAll();
        }
        playerInputText?.Clear();
    }

    protected override void Update()
    {
        if (!Runtime.IsDeveloperMode) return;
        // A C typed into the console is a letter, not the toggle.
        if (Runtime.Input.GetKeyDown(Key.C) && playerInputText is not { IsFocused: true }) ToggleConsole();
    }

    protected override void FixedUpdate()
    {
        if (debugText != null) debugText.Text = HeartbeatText;
    }
}
