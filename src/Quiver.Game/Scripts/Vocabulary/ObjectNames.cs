/*
 * Supplies compile-time strings for scene lookups and holds no state or logic. PlayerScript.Start,
 * for example, passes WorldTransform to the scene's Find and keeps the Transform of what comes
 * back; a null result leaves its field null without an error there.
 */
namespace Quiver.Game.Scripts.Vocabulary;

/// <summary>Names of scene objects that behaviours look up. Each must exist under exactly this name in a level that looks it up.</summary>
public static class ObjectNames
{
    public const string Player = "Player";
    public const string HeroRig = "main_character_2_png";
    public const string MainCamera = "Main Camera";
    public const string Hud = "HUD";
    public const string GameManager = "GameManager";
    public const string WorldTransform = "WorldTransform";
    public const string PlayerAndCamera = "PLAYER_AND_CAMERA";
    public const string StarHead = "star_head_0";
    public const string PlayerArrowHit = "Player_ArrowHit";
    public const string PlayerDamage = "Player_Damage";
    public const string PlayerLanding = "Player_Landing";
    public const string GlassBreak = "SFX_glassBreak";
    public const string GlassBreak2 = "SFX_glassBreak2";
    public const string BrokenArrow = "SFX_BrokenArrow";
    public const string Pickup = "SFX_pickup";
    public const string Teleport = "SFX_Teleport";
    public const string GrowingVines = "SFX_GrowingVines";
    public const string PillarGuyComplete = "SFX_PillarGuyComplete";
    /// <summary>
    /// From here the sound names drop the SFX_ prefix, and the next two start in lower case, so
    /// copy each spelling instead of building it from a pattern.
    /// </summary>
    public const string ArrowReflectSfx = "ArrowReflectSfx";
    public const string LandingRockSfx = "landingRockSFX";
    public const string RockFallingSfx = "rockFallingSFX";
}
