/*
 * Races a timed routine against a per-frame input check, both of which load the same build index;
 * a skip cancels the routine.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Routines;

namespace Quiver.Game.Scripts.Menus;

/// <summary>The logo intro: the main menu follows after a few seconds, or at once on a click or a key.</summary>
public sealed class IntroScript : Behaviour
{
    public const float IntroSeconds = 5f;
    public const int MainMenuBuildIndex = 1;

    /// <summary>
    /// Read once, since Enum.GetValues builds a new array per call and the keys are polled each
    /// frame.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartRoutine(nameof(LoadNewScene));
    }

    protected override void Update()
    {
        if (Runtime.Input.PointerDown || Runtime.Input.GetButtonDown(InputState.JumpButton) || AnyKeyDown()) Skip();
    }

    public void Skip()
    {
        // Once a load is pending, from the timer or an earlier press, further presses request
        // nothing.
        if (Runtime.Scenes.HasPendingLoad) return;
        // Must use the name given to StartRoutine in Start.
        StopRoutine(nameof(LoadNewScene));
        Runtime.Scenes.LoadScene(MainMenuBuildIndex);
    }

    private bool AnyKeyDown()
    {
        foreach (Key key in Keys)
            if (Runtime.Input.GetKeyDown(key)) return true;
        return false;
    }

    public IEnumerator<Wait> LoadNewScene()
    {
        yield return Wait.Seconds(IntroSeconds);
        Runtime.Scenes.LoadScene(MainMenuBuildIndex);
    }
}
