/*
 * Names the pictures that the mechanics' templates hand to MechanicsParts.Picture and
 * BurstTemplate or set on a SpriteRenderer, and the base drawing order they layer around.
 * Templates add small offsets to that order, from 2 below for the stone door to 5 above for the
 * water's spray, so moving the base shifts them together.
 */
namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>Sprite ids of the level mechanics.</summary>
public static class MechanicsArt
{
    public const string Cloud = "Art/Course/cloud.svg";
    public const string CloudPart = "Art/Mechanics/cloud_part.svg";
    public const string TippingPlatform = "Art/Mechanics/tipping_platform.svg";
    public const string MagicPlatform = "Art/Mechanics/magic_platform.svg";
    /// <summary>
    /// Shared by the dropping stone, the fixer stone and the fixer stone's shatter burst, so a new
    /// picture changes all three.
    /// </summary>
    public const string Stone = "Art/Mechanics/stone.svg";
    public const string Rock = "Art/Mechanics/rock.svg";
    public const string AcornHalf = "Art/Mechanics/acorn_half.svg";
    public const string Vine = "Art/Mechanics/vine.svg";
    public const string BushLeaves = "Art/Mechanics/bush_leaves.svg";
    public const string Leaf = "Art/Mechanics/leaf.svg";
    public const string LeverBase = "Art/Mechanics/lever_base.svg";
    public const string LeverHandle = "Art/Mechanics/lever_handle.svg";
    public const string StoneDoor = "Art/Mechanics/stone_door.svg";
    public const string Water = "Art/Course/water.svg";
    public const string Droplet = "Art/Mechanics/droplet.svg";
    public const string Puff = "Art/Mechanics/puff.svg";
    public const string Deer = "Art/Mechanics/deer.svg";
    public const string Cobble = "Art/Mechanics/cobble.svg";
    public const string PineBough = "Art/Mechanics/pine_bough.svg";
    public const string Pinecone = "Art/Mechanics/pinecone.svg";
    public const string Firefly = "Art/Mechanics/firefly.svg";
    /// <summary>
    /// Borrowed from the forest's art: changing the mote there also changes the fireflies' halo and
    /// their wink burst.
    /// </summary>
    public const string Glow = Forest.ForestArt.Mote;
    /// <summary>Drawn with the props' order, just in front of them.</summary>
    public const int SortingOrder = GroundOrder.Props;
}
