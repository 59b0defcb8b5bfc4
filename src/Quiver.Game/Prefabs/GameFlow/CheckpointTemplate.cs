using Quiver.Engine.Core;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>
/// A checkpoint's tombstone standing on the ground at the bottom centre of its picture; the level's
/// star banner is built with its first checkpoint. Number 0 is the new game's stone: place it
/// <c>CheckPointHandlerScript.StartOffset</c> left of where the hero's rig starts.
/// </summary>
public sealed class CheckpointTemplate : Template
{
    public int number;
    /// <summary>Arrows kept for one, two and three stars (counts equal to one are not rated).</summary>
    public int stars0 = 8;
    public int stars1 = 14;
    public int stars2 = 19;

    public override GameObject Build(Placement placement)
    {
        StarBanner banner = placement.Runtime.Shared.Get<StarBanner>() is { Animator.IsDestroyed: false } shown ? shown : NewBanner(placement);
        CheckPointHandlerScript checkpoint = Checkpoints.Place(placement.Level, banner, number, placement.Feet.X, placement.Feet.Y, stars0, stars1, stars2);
        checkpoint.GameObject.Name = placement.Name;
        return checkpoint.GameObject;
    }

    private static StarBanner NewBanner(Placement placement)
    {
        StarBanner banner = Checkpoints.BuildBanner(placement.Runtime);
        placement.Runtime.Shared.Set(banner);
        return banner;
    }
}
