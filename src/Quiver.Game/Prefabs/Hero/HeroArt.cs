/*
 * Keeps the sprite paths in one place, so builders name a constant instead of repeating a string.
 * Values are compile-time constants, copied into the code that uses them, so assemblies referring
 * to them must be rebuilt after a change.
 */
namespace Quiver.Game.Prefabs.Hero;

/// <summary>Sprite ids of the hero, its effects and the touch controls.</summary>
public static class HeroArt
{
    public const string Head = "Art/Hero/head.svg";
    public const string EyesClosed = "Art/Hero/eyes_closed.svg";
    public const string Torso = "Art/Hero/torso.svg";
    public const string Leg = "Art/Hero/leg.svg";
    public const string Arm = "Art/Hero/arm.svg";
    public const string BowArm = "Art/Hero/bow_arm.svg";
    public const string Bow = "Art/Hero/bow.svg";
    public const string BowDrawn = "Art/Hero/bow_drawn.svg";
    public const string Shadow = "Art/Hero/shadow.svg";
    public const string JumpDust = "Art/Hero/jump_dust.svg";
    /// <summary>
    /// One image serves both sight bars; HeroBuilder places them 0.09 units above and below the aim
    /// line.
    /// </summary>
    public const string SightBar = "Art/Hero/sight_bar.svg";
    public const string SightTip = "Art/Hero/sight_tip.svg";
    public const string SpiritIcon = "Art/Hero/spirit_icon.svg";
    /// <summary>
    /// Shared by the four markers over the hero's head, which start hidden.
    /// </summary>
    public const string SplitMarker = "Art/Hero/split_marker.svg";
    public const string StickBase = "Art/Hero/touch_stick_base.svg";
    public const string StickHandle = "Art/Hero/touch_stick_handle.svg";
    public const string JumpButton = "Art/Hero/touch_jump.svg";
    public const string HeadNight = "Art/Hero/head_night.svg";
    public const string HeadMoss = "Art/Hero/head_moss.svg";
    public const string StarHead = "Art/Hero/star_head.svg";
    public const string Ghost = "Art/Hero/ghost.svg";
    public const string SpeedLine = "Art/Hero/speed_line.svg";
    public const string Splash = "Art/Hero/splash.svg";
    public const string JumpCue = "Art/Hero/jump_cue.svg";
    public const string Bird = "Art/Hero/bird.svg";
    /// <summary>
    /// Kept apart from the bird's body so that HeroBird can turn the wing about the shoulder.
    /// </summary>
    public const string BirdWing = "Art/Hero/bird_wing.svg";
}
