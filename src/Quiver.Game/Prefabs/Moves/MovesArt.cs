namespace Quiver.Game.Prefabs.Moves;

/// <summary>Sprite ids of the pieces the hero's moves meet: springs, clouds, runes, skin stones, water and feathers.</summary>
public static class MovesArt
{
    public const string SpringboardBase = "Art/Course/springboard_base.svg";
    public const string SpringboardTop = "Art/Course/springboard_top.svg";
    public const string SpringMushroom = "Art/Course/spring_mushroom.svg";
    public const string Cloud = "Art/Course/cloud.svg";
    public const string Feather = "Art/Course/feather.svg";
    public const string DashRune = "Art/Course/dash_rune.svg";
    public const string SkinStone = "Art/Course/skin_stone.svg";
    public const string Water = "Art/Course/water.svg";
}
