namespace Quiver.Game.Prefabs.Range;

/// <summary>Sprite ids of the things in a level to shoot at.</summary>
public static class RangeArt
{
    public const string ReflectiveRock = "Art/Range/reflective_rock.svg";
    public const string FloatingLog = "Art/Range/floating_log.svg";
    public const string Crate = "Art/Range/crate.svg";
    public const string BridgePlank = "Art/Range/bridge_plank.svg";
    public const string BridgePost = "Art/Range/bridge_post.svg";
}
