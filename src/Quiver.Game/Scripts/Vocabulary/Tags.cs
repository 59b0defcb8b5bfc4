/*
 * Pairs a constant for each tag with a list of them all, which IsDeclared searches to tell whether
 * a string is a known tag. The list is written by hand, so a new constant must also be added to
 * it, or IsDeclared returns false for that tag.
 */
namespace Quiver.Game.Scripts.Vocabulary;

/// <summary>Every tag a scene object can carry. Compared exactly and case-sensitively.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string SpiritArrow = "SpiritArrow";
    public const string Ground = "Ground";
    public const string Shard = "Shard";
    public const string Reflective = "Reflective";
    public const string GrowingVine = "GrowingVine";
    public const string Enemy = "Enemy";
    public const string Bomb = "Bomb";
    public const string Bullseye = "Bullseye";
    public const string RopeBridge = "RopeBridge";
    /// <summary>
    /// The value is lower case, unlike the constant's name, and so is Switch below.
    /// </summary>
    public const string Prop = "prop";
    public const string Switch = "switch";
    public const string ParentRb = "ParentRb";
    public const string ArrowKiller = "ArrowKiller";
    public const string Acorn = "Acorn";
    public const string Spirit = "Spirit";
    public const string AppleSpirit = "AppleSpirit";
    public const string Spring = "Spring";
    public const string ZoomTrigger = "ZoomTrigger";
    public const string Water = "Water";
    public const string UsingFlappyControlls = "UsingFlappyControlls";
    public const string CloudJumper = "CloudJumper";
    public const string ObjctKiller = "ObjctKiller";

    /// <summary>
    /// Built once, when the class is initialised.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        Untagged, Player, SpiritArrow, Ground, Shard, Reflective, GrowingVine, Enemy, Bomb, Bullseye, RopeBridge,
        Prop, Switch, ParentRb, ArrowKiller, Acorn, Spirit, AppleSpirit, Spring, ZoomTrigger, Water,
        UsingFlappyControlls, CloudJumper, ObjctKiller,
    };

    /// <summary>
    /// Scans the list with an ordinal comparison: "prop" gives true, "Prop" gives false, and null
    /// or an empty string matches no entry.
    /// </summary>
    public static bool IsDeclared(string tag) => All.Contains(tag, StringComparer.Ordinal);
}
