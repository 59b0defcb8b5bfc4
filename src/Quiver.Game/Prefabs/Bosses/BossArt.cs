/*
 * Holds the sprite paths that the boss templates and the health bar pass to their renderers and
 * images, so a moved picture is changed in one place.
 */
namespace Quiver.Game.Prefabs.Bosses;

/// <summary>The bosses' pictures and their health bars.</summary>
public static class BossArt
{
    public const string AshBody = "Art/Bosses/ash_body.svg";
    public const string AshHand = "Art/Bosses/ash_hand.svg";
    public const string AshRock = "Art/Bosses/ash_rock.svg";
    public const string HpFrame = "Art/Bosses/hp_frame.svg";
    public const string HpFill = "Art/Bosses/hp_fill.svg";
    public const string HpTrail = "Art/Bosses/hp_trail.svg";
    public const string HpNamePlate = "Art/Bosses/hp_nameplate.svg";
    /// <summary>
    /// BossHealthBar makes one hidden overlay per entry, in this order, and Ash receives the list
    /// in the same order.
    /// </summary>
    public static readonly string[] Cracks = ["Art/Bosses/crack_1.svg", "Art/Bosses/crack_2.svg", "Art/Bosses/crack_3.svg"];
    public const string Spark = "Art/Effects/spark.svg";
    public const string FinalBoss = "Art/Bosses/final_boss.svg";
    public const string ShieldPart = "Art/Bosses/shield_part.svg";
    public const string ElectricCircle = "Art/Bosses/electric_circle.svg";
    public const string EpicLight = "Art/Bosses/epic_light.svg";
}
