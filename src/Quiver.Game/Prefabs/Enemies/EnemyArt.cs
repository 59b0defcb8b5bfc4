/*
 * Gathers the picture paths of the creatures in one place, so that templates name a constant and a
 * moved file is changed here only; nothing is loaded or checked here.
 */
namespace Quiver.Game.Prefabs.Enemies;

/// <summary>Sprite ids of the walkers, bombs, heads, ghosts and fireballs.</summary>
public static class EnemyArt
{
    public const string WalkerTorso = "Art/Enemies/walker_torso.svg";
    public const string WalkerHead = "Art/Enemies/walker_head.svg";
    public const string WalkerLeg = "Art/Enemies/walker_leg.svg";
    public const string WalkerArm = "Art/Enemies/walker_arm.svg";
    public const string WalkerShield = "Art/Enemies/walker_shield.svg";
    /// <summary>
    /// Also serves as the stone chips of the broken head, so a change shows there too.
    /// </summary>
    public const string WalkerChunk = "Art/Enemies/walker_chunk.svg";
    public const string WalkerPlate = "Art/Enemies/walker_plate.svg";
    public const string Bomb = "Art/Enemies/bomb.svg";
    public const string BombGlow = "Art/Enemies/bomb_glow.svg";
    public const string Explosion = "Art/Enemies/explosion.svg";
    public const string ExplosionRing = "Art/Enemies/explosion_ring.svg";
    public const string Head = "Art/Enemies/head_enemy.svg";
    public const string HeadEyes = "Art/Enemies/head_enemy_eyes.svg";
    public const string HeadJaw = "Art/Enemies/head_enemy_jaw.svg";
    /// <summary>
    /// One picture does for both sides: HeadTemplates.BrokenHead mirrors it for the right half.
    /// </summary>
    public const string HeadHalf = "Art/Enemies/head_half.svg";
    public const string Ghost = "Art/Enemies/ghost.svg";
    public const string FireBall = "Art/Enemies/fireball.svg";
    /// <summary>
    /// Drawn by CreatureParts.Embers, which makes the fireball's trail.
    /// </summary>
    public const string Ember = "Art/Enemies/ember.svg";
    public const string Vent = "Art/Enemies/vent.svg";
}
