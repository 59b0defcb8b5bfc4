/*
 * Holds the string keys that join the game's requests for sound to the recipes that make it. The
 * effect names key EffectRecipes.All and the names starting with "music_" key MusicRecipes.All, so
 * an id must be looked up in the table of its own kind. Being constants, the values are copied
 * into the code that uses them, so another assembly must be rebuilt after a change.
 */
namespace Quiver.Game.Sounds.Library;

/// <summary>Names of every synthesised clip, as the game asks for them.</summary>
public static class SoundIds
{
    /// <summary>
    /// From here to WaterBabble each id has an entry in EffectRecipes.All. A constant added without
    /// one still compiles, but reading it through the dictionary's indexer throws
    /// KeyNotFoundException.
    /// </summary>
    public const string Jump = "jump";
    public const string Landing = "landing";
    public const string Footstep = "footstep";
    public const string Draw = "draw";
    public const string Release = "release";
    public const string FullCharge = "fullCharge";
    public const string ArrowHit = "arrowHit";
    public const string GlassBreak = "glassBreak";
    /// <summary>
    /// A recipe of its own, not a replay of GlassBreak: six shards instead of eight, and so
    /// shorter.
    /// </summary>
    public const string GlassBreak2 = "glassBreak2";
    public const string Pickup = "pickup";
    public const string Damage = "damage";
    public const string Dash = "dash";
    public const string Bonk = "bonk";
    public const string Spring = "spring";
    public const string Checkpoint = "checkpoint";
    public const string Stars = "stars";
    public const string Button = "button";
    public const string Roar = "roar";
    public const string Teleport = "teleport";
    public const string Explosion = "explosion";
    public const string BrokenArrow = "brokenArrow";
    public const string Vines = "vines";
    public const string Splash = "splash";
    public const string Splash2 = "splash2";
    public const string JumpVoice = "jumpVoice";
    public const string DoorBreak = "doorBreak";
    public const string Spikes = "spikes";
    public const string Points = "points";
    public const string AppleSlash = "appleSlash";
    public const string AppleLand = "appleLand";
    public const string CrystalDoor = "crystalDoor";
    public const string ShieldClang = "shieldClang";
    public const string BombFuse = "bombFuse";
    public const string CreatureBreak = "creatureBreak";
    public const string HeadWake = "headWake";
    public const string GhostWhoosh = "ghostWhoosh";
    public const string FireWhoosh = "fireWhoosh";
    public const string PillarComplete = "pillarComplete";
    public const string RockFall = "rockFall";
    public const string RockLand = "rockLand";
    public const string Blop = "blop";
    public const string BushRustle = "bushRustle";
    public const string BushBurst = "bushBurst";
    public const string LeverClick = "leverClick";
    public const string LeverClunk = "leverClunk";
    public const string RockSliding = "rockSliding";
    public const string WaterBabble = "waterBabble";

    /// <summary>
    /// The music ids lead to a Song, not a Sound.
    /// </summary>
    public const string MusicMenu = "music_menu";
    public const string MusicForest = "music_forest";
    public const string MusicSwamp = "music_swamp";
    public const string MusicTemple = "music_temple";
    public const string MusicWinter = "music_winter";
    public const string MusicVolcano = "music_volcano";
}
