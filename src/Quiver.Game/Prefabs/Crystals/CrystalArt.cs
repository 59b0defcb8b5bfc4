/*
 * Holds the colours, sizes, draw orders and sprite paths the crystal builders share, and turns an
 * outline into a glass polygon. PaintGlass takes a colour pair from Fill by shard kind and puts
 * it, with an edge, on a new PolygonRenderer. Shards, their debris, door panes and teleport
 * crystals are painted through it, so a changed glass colour shows in all of them.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>Colours of crystal glass: translucent pink-violet with a bright edge; diamonds icy white, weak points glowing.</summary>
public static class CrystalArt
{
    public static readonly Color Glass = new(0.5f, 0.22f, 0.72f, 0.55f);
    public static readonly Color GlassTop = new(1f, 0.66f, 0.92f, 0.45f);
    public static readonly Color DarkGlass = new(0.34f, 0.16f, 0.5f, 0.75f);
    public static readonly Color DarkGlassTop = new(0.6f, 0.32f, 0.72f, 0.7f);
    public static readonly Color WeakGlass = new(1f, 0.45f, 0.6f, 0.8f);
    public static readonly Color WeakGlassTop = new(1f, 0.9f, 0.6f, 0.85f);
    public static readonly Color DiamondGlass = new(0.7f, 0.92f, 1f, 0.8f);
    public static readonly Color DiamondGlassTop = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Edge = new(1f, 0.9f, 1f, 0.95f);
    /// <summary>
    /// Marks an anchor shard by its edge alone: the fill still follows the shard's kind, and its
    /// debris gets the ordinary Edge.
    /// </summary>
    public static readonly Color RootEdge = new(0.55f, 0.35f, 0.6f, 1f);
    /// <summary>World units.</summary>
    public const float EdgeWidth = 0.06f;
    /// <summary>Shards draw over the ground and under the hero.</summary>
    public const int SortingOrder = 6;
    /// <summary>
    /// Over standing glass (6 and 7) but under spirits and pickups (25), so flying pieces don't
    /// cover a collectible.
    /// </summary>
    public const int DebrisSortingOrder = 23;

    public const string GoldenApple = "Art/Crystals/golden_apple.svg";
    public const string AppleHalf = "Art/Crystals/apple_half.svg";
    public const string Pickup = "Art/Crystals/pickup.svg";
    public const string GoldenGlow = "Art/Crystals/golden_glow.svg";
    public const string Bullseye = "Art/Crystals/bullseye.svg";
    public const string BullseyePost = "Art/Crystals/bullseye_post.svg";
    public const string Rope = "Art/Crystals/rope.svg";
    public const string TeleportFlash = "Art/Crystals/teleport_flash.svg";
    public static readonly Color SpiritCyan = new(0.65f, 0.98f, 1f, 1f);
    public static readonly Color Gold = new(1f, 0.85f, 0.35f, 1f);

    /// <summary>
    /// Plain has no case of its own; it and any kind not listed take the violet pair.
    /// </summary>
    public static (Color Bottom, Color Top) Fill(ShardKind kind) => kind switch
    {
        ShardKind.Dark => (DarkGlass, DarkGlassTop),
        ShardKind.WeakPoint => (WeakGlass, WeakGlassTop),
        ShardKind.Diamond => (DiamondGlass, DiamondGlassTop),
        _ => (Glass, GlassTop),
    };

    /// <summary>Draws an outline (units, around the object) on the object as glass of that kind.</summary>
    public static PolygonRenderer PaintGlass(GameObject target, Vector2[] outline, ShardKind kind, Color edge, int order)
    {
        PolygonRenderer glass = target.AddComponent<PolygonRenderer>();
        // CrystalTemplate gives this same array to the shard's collider and its debris, so don't
        // edit an outline after passing it in.
        glass.Points = outline;
        (glass.Color, glass.TopColor) = Fill(kind);
        glass.EdgeColor = edge;
        glass.EdgeWidth = EdgeWidth;
        glass.SortingOrder = order;
        return glass;
    }
}
