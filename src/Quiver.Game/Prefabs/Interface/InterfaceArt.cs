namespace Quiver.Game.Prefabs.Interface;

/// <summary>Sprite ids of the pause menu and the scene cards.</summary>
public static class InterfaceArt
{
    public const string PauseButton = "Art/Interface/pause_button.svg";
    public const string PauseScroll = "Art/Interface/pause_scroll.svg";
    public const string MenuSign = "Art/Interface/menu_sign.svg";
}
