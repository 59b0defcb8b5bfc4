namespace Quiver.Game.Scripts.Crystals;

/// <summary>Parameter names of the animators of crystals, pickups and targets.</summary>
public static class CrystalAnimatorParameters
{
    // Crystal doors and teleport crystals.
    public const string Shatter = "shatter";
    public const string RestartObject = "restartObject";

    // Arrow pickups.
    public const string Picked = "picked";
    public const string OffsetAnimation = "OffsetAnimation";

    // Standing bullseyes.
    public const string Hit = "hit";
}
