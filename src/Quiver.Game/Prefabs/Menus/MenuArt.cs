/*
 * Holds the menu sprite paths in one place, for builders such as MenuWidgets and SettingsPanel to
 * assign to images. They are compile-time constants, so an assembly that uses one has to be
 * rebuilt after its value changes.
 */
namespace Quiver.Game.Prefabs.Menus;

/// <summary>Sprite ids of the menus, the settings panel, the checkpoints and the intro.</summary>
public static class MenuArt
{
    public const string Scroll = "Art/Menu/scroll.svg";
    public const string ScrollClosed = "Art/Menu/scroll_closed.svg";
    public const string Seal = "Art/Menu/seal.svg";
    public const string Star = "Art/Menu/star.svg";
    public const string StarEmpty = "Art/Menu/star_empty.svg";
    public const string Marker = "Art/Menu/marker.svg";
    public const string Shard = "Art/Menu/shard.svg";
    public const string Panel = "Art/Menu/panel.svg";
    /// <summary>
    /// MenuWidgets.SliderRow layers these three: the track is the parent, with fill and handle as
    /// its children.
    /// </summary>
    public const string SliderTrack = "Art/Menu/slider_track.svg";
    public const string SliderFill = "Art/Menu/slider_fill.svg";
    public const string SliderHandle = "Art/Menu/slider_handle.svg";
    public const string ToggleBox = "Art/Menu/toggle_box.svg";
    public const string ToggleCheck = "Art/Menu/toggle_check.svg";
    /// <summary>
    /// SettingsPanel gives this and the next one to its audio script as the two states of the
    /// aiming picture.
    /// </summary>
    public const string AimNormal = "Art/Menu/aim_normal.svg";
    public const string AimInverted = "Art/Menu/aim_inverted.svg";
    public const string Logo = "Art/Menu/logo.svg";
    public const string Story = "Art/Menu/story.svg";
    public const string Tombstone = "Art/Menu/tombstone.svg";
    public const string TombstoneGlow = "Art/Menu/tombstone_glow.svg";
    public const string Banner = "Art/Menu/banner.svg";
    public const string Hint = "Art/Menu/hint.svg";
    public const string CrossHair = "Art/Menu/crosshair.svg";
}
