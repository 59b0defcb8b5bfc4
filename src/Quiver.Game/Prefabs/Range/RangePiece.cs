using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Props;

namespace Quiver.Game.Prefabs.Range;

/// <summary>The parts the things to shoot at share: the tagged object on its layer with its picture on a child, and the sway of a hanging piece.</summary>
public static class RangePiece
{
    /// <summary>An object named by the placement at <paramref name="center"/>, with its sprite on a child "Sprite".</summary>
    public static GameObject Create(Placement placement, Vector2 center, string tag, int layer, string sprite, Vector2 size)
    {
        GameObject piece = placement.CreateObject(center);
        piece.Tag = tag;
        piece.Layer = layer;
        GameObject graphics = placement.Runtime.CreateObject("Sprite", piece.Transform);
        SpriteRenderer renderer = graphics.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = GroundOrder.Props;
        return piece;
    }

    /// <summary>A kinematic body that sways about where it starts: <paramref name="amplitude"/> units each way, a swing every <paramref name="seconds"/>.</summary>
    public static SwayingBody Sway(GameObject piece, Vector2 amplitude, float seconds, float phaseDegrees)
    {
        Body body = piece.AddComponent<Body>();
        body.IsKinematic = true;
        SwayingBody sway = piece.AddComponent<SwayingBody>();
        sway.body = body;
        sway.amplitude = amplitude;
        sway.periodSeconds = seconds;
        sway.phaseDegrees = phaseDegrees;
        return sway;
    }
}
