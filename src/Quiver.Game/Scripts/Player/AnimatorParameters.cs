namespace Quiver.Game.Scripts.Player;

/// <summary>
/// Parameter names of the hero's animators and the camera animator, shared by the behaviours that set
/// them and the controllers that declare them. Grouped by the animator that takes them.
/// </summary>
public static class AnimatorParameters
{
    // Rig animator ("main_character_2_png"): poses, aiming, pickups, damage, blink.
    public const string IsNewGame = "IsNewGame";
    public const string IsGrounded = "isGrounded";
    public const string IsJumpingUp = "isJumpingUp";
    public const string IsJumpingDown = "isJumpingDown";
    public const string IsAiming = "isAiming";
    public const string FacePlant = "facePlant";
    public const string Blink = "blink";
    public const string StartedAiming = "startedAiming";
    public const string Recoil = "recoil";
    public const string Sit = "sit";
    public const string BirdJump = "birdJump";
    public const string Pickup = "pickup";
    public const string ApplePickup = "applepickup";
    public const string Damage = "dmg";
    public const string DashTrigger = "DashTrigger";
    public const string Bonk = "bonk";
    public const string Climb = "climb";
    public const string ArrowJump = "ArrowJump";
    public const string Spiked = "spiked";
    public const string CutScene = "cutScene";
    public const string IsSwampStart = "isSwampStart";
    public const string IsTempleStart = "isTempleStart";

    // Root animator of the hero: jump, landing, falling and bonk motions.
    public const string IsFaling = "isFaling";
    public const string JumpParent = "jumpParent";
    public const string ParentLanding = "parentLanding";
    public const string Landing = "landing";
    public const string ParentBonk = "parentBonk";

    // Camera animator ("Main Camera").
    public const string Shake1 = "shake1";
    public const string TeleportShake = "teleportShake";
    public const string SlowShakeee = "slowShakeee";
    public const string IsHolding = "isHolding";

    // Sight, arrow count and interface animators.
    public const string FullyCharged = "fullyCharged";
    public const string SpiritUpdate = "spiritUpdate";
    public const string AppleUI = "AppleUI";
    public const string PickedUpSpirit = "PickedUpSpirit";
    public const string ComboTrigger = "ComboTrigger";

    // The jump cue over the hero's head at a wall.
    public const string CueNudge = "nudge";

    // The bird of the flappy sections.
    public const string Flap = "flap";
    public const string BirdIsPresent = "BirdIsPresent";
}
