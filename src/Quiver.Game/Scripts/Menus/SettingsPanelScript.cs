using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// What desktop players expect of a settings panel beside the volumes and the aiming: fullscreen,
/// gentler camera shakes, the touch areas for the other hand, and a reset of all progress that asks
/// first.
/// </summary>
public sealed class SettingsPanelScript : Behaviour
{
    public const int MainMenuBuildIndex = 1;

    public Toggle? fullscreenToggle;
    public Toggle? reduceShakeToggle;
    public Toggle? invertedUiToggle;
    public GameObject? resetQuestion;
    /// <summary>The board's animator with the bool "settingsActive", for a board that opens itself (the pause menu's).</summary>
    public Animator? boardAnim;

    /// <summary>Puts the saved fullscreen choice into effect; the game's first scene calls it.</summary>
    public static void ApplySavedDisplay(Engine.GameRuntime runtime)
    {
        if (SavedKeys.Fullscreen.Read(runtime.Preferences) == 1) runtime.Screen.Fullscreen = true;
    }

    public void ToggleFullscreen()
    {
        if (fullscreenToggle == null) return;
        Runtime.Screen.Fullscreen = fullscreenToggle.IsOn;
        SavedKeys.Fullscreen.Write(Runtime.Preferences, fullscreenToggle.IsOn ? 1 : 0);
    }

    public void ToggleReduceScreenShake()
    {
        if (reduceShakeToggle == null) return;
        SavedKeys.ReduceScreenShake.Write(Runtime.Preferences, reduceShakeToggle.IsOn ? 1 : 0);
        ApplyShake(reduceShakeToggle.IsOn);
    }

    /// <summary>Aiming on the right, jumping on the left; a level re-lays its touch areas at once.</summary>
    public void ToggleInvertedUi()
    {
        if (invertedUiToggle == null) return;
        SavedKeys.IsUsingInvertedUi.Write(Runtime.Preferences, invertedUiToggle.IsOn ? 1 : 0);
        Runtime.Scene.FindObjectOfType<GameManager>()?.UpdateUIPositions();
    }

    public void OpenBoard() => boardAnim?.SetBool(Sounds.MenuHandlerScript.SettingsActiveBool, true);

    public void CloseBoard() => boardAnim?.SetBool(Sounds.MenuHandlerScript.SettingsActiveBool, false);

    public void AskResetProgress() => resetQuestion?.SetActive(true);

    public void CancelResetProgress() => resetQuestion?.SetActive(false);

    /// <summary>Every key goes, as after a fresh install; the main menu starts over from it.</summary>
    public void ConfirmResetProgress()
    {
        resetQuestion?.SetActive(false);
        if (Runtime.Scene.FindObjectOfType<GameManager>() is { } manager) manager.ResetAllPreferences();
        else Runtime.Preferences.DeleteAll();
        Runtime.Scenes.LoadScene(MainMenuBuildIndex);
    }

    protected override void Start()
    {
        fullscreenToggle?.SetIsOnWithoutNotify(Runtime.Screen.Fullscreen);
        bool gentle = SavedKeys.ReduceScreenShake.Read(Runtime.Preferences) == 1;
        reduceShakeToggle?.SetIsOnWithoutNotify(gentle);
        invertedUiToggle?.SetIsOnWithoutNotify(SavedKeys.IsUsingInvertedUi.Read(Runtime.Preferences) != 0);
        resetQuestion?.SetActive(false);
        ApplyShake(gentle);
    }

    private void ApplyShake(bool gentle)
    {
        if (Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>() is { } camera)
            camera.Controller = gentle ? ShakeCam.Gentle : ShakeCam.Controller;
    }
}
