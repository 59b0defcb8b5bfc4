using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Range;

/// <summary>
/// Planks hung between two posts across the placed picture's width, the deck's top at the picture's
/// top; each plank swings a little after the one before, and the middle sags most.
/// </summary>
public sealed class RopeBridgeTemplate : Template
{
    public const float PlankThickness = 0.25f;
    public static readonly Vector2 PostSize = new(0.4f, 1.6f);
    /// <summary>Post centres stand this far above the deck, units.</summary>
    private const float PostRise = 0.55f;
    /// <summary>Posts stand this far behind the play plane, units.</summary>
    private const float PostDepth = 0.05f;
    /// <summary>Share of the pitch a plank covers; the rest is the gap between planks.</summary>
    private const float PlankShare = 0.94f;
    /// <summary>Planks are drawn this much taller than they are solid.</summary>
    private const float PlankPictureStretch = 1.6f;

    public int planks = 6;
    /// <summary>Units of the deepest dip, mid-bridge.</summary>
    public float sag = 0.12f;
    /// <summary>Seconds per swing.</summary>
    public float swaySeconds = 2.2f;
    /// <summary>Each plank swings this much later than the one before it, degrees.</summary>
    public float plankPhaseStep = 25f;

    public override GameObject Build(Placement placement)
    {
        if (planks < 1) throw new ArgumentException($"A rope bridge needs 1 plank or more, not {planks}.");
        GameObject bridge = placement.CreateObject(placement.Center);
        (float fromX, float toX, float top) = (placement.Min.X, placement.Max.X, placement.Max.Y);
        float pitch = (toX - fromX) / planks;
        var plankSize = new Vector2(pitch * PlankShare, PlankThickness);
        var planksPlacement = placement with { Name = "BridgePlank", Parent = bridge.Transform };
        for (int i = 0; i < planks; i++)
        {
            var center = new Vector2(fromX + pitch * (i + 0.5f), top - PlankThickness * 0.5f);
            GameObject plank = RangePiece.Create(planksPlacement, center, Tags.RopeBridge, Layers.Platform, RangeArt.BridgePlank, plankSize with { Y = plankSize.Y * PlankPictureStretch });
            plank.AddComponent<BoxCollider>().Size = plankSize;
            float dip = sag * MathF.Sin(MathF.PI * (i + 0.5f) / planks);
            RangePiece.Sway(plank, new Vector2(0f, -dip), swaySeconds, i * plankPhaseStep);
        }
        foreach (float x in new[] { fromX, toX })
        {
            GameObject post = placement.Runtime.CreateObject("BridgePost", bridge.Transform);
            post.Transform.Position = new Vector3(x, top + PostRise, PostDepth);
            SpriteRenderer sprite = post.AddComponent<SpriteRenderer>();
            sprite.Sprite = RangeArt.BridgePost;
            sprite.Size = PostSize;
            sprite.SortingOrder = GroundOrder.Props;
        }
        return bridge;
    }
}
