using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Range;

/// <summary>A log bobbing in the air (its <c>SwayingBody</c> fields set the bob): arrows that stick in it ride along. Placed by its centre.</summary>
public sealed class FloatingLogTemplate : Template
{
    public static readonly Vector2 Size = new(3.2f, 0.7f);
    /// <summary>Units up and down, and seconds per swing, unless the placement says otherwise.</summary>
    public static readonly Vector2 Sway = new(0f, 1.2f);
    public const float SwaySeconds = 3.2f;
    /// <summary>Share of the picture's height that is solid.</summary>
    private const float SolidShare = 0.8f;

    public override GameObject Build(Placement placement)
    {
        GameObject log = RangePiece.Create(placement, placement.Center, Tags.ParentRb, Layers.Platform, RangeArt.FloatingLog, Size);
        log.AddComponent<BoxCollider>().Size = Size with { Y = Size.Y * SolidShare };
        RangePiece.Sway(log, Sway, SwaySeconds, 0f);
        return log;
    }
}
