namespace Quiver.Game.Scenes.Shooting;

/// <summary>Sprite ids of the pause menu and of the things in a level to shoot at.</summary>
public static class RangeArt
{
    public const string PauseButton = "Art/Interface/pause_button.svg";
    public const string PauseScroll = "Art/Interface/pause_scroll.svg";
    public const string MenuSign = "Art/Interface/menu_sign.svg";
    public const string ReflectiveRock = "Art/Range/reflective_rock.svg";
    public const string FloatingLog = "Art/Range/floating_log.svg";
    public const string Crate = "Art/Range/crate.svg";
    public const string BridgePlank = "Art/Range/bridge_plank.svg";
    public const string BridgePost = "Art/Range/bridge_post.svg";
}
