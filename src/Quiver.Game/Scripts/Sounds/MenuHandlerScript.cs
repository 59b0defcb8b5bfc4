using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;

namespace Quiver.Game.Scripts.Sounds;

/// <summary>The main menu's start (normal time, 60 frames a second) and its settings panel, which holds the menu camera still.</summary>
public sealed class MenuHandlerScript : Behaviour
{
    public const string SettingsActiveBool = "settingsActive";

    public Animator? settingsAnim;
    public CameraMovementMenu? s_camMovementMenu;

    public void ActivateSettings() => ShowSettings(true);

    public void DeActivateSettings() => ShowSettings(false);

    protected override void Start()
    {
        Time.TargetFrameRate = GameManager.FramesPerSecond;
        // A level may have left the world paused, frozen or slowed.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = GameManager.NormalPhysicsStepSeconds;
    }

    private void ShowSettings(bool shown)
    {
        settingsAnim?.SetBool(SettingsActiveBool, shown);
        if (s_camMovementMenu != null) s_camMovementMenu.settingsIsActive = shown;
    }
}
