using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// A pair of arena floors that leapfrog: two segments laid end to end, each half of <see cref="RepetingGroundBoss.LeapDistance"/>
/// long, with a flat capsule as its floor and an area over its far half that notices the hero. The capsules reach a
/// little past each end, so the seam between the segments is flat.
/// </summary>
public static class RepeatingGroundTemplates
{
    public const float SegmentLength = RepetingGroundBoss.LeapDistance * 0.5f;
    public const float FloorThickness = 1.2f;
    /// <summary>Units each floor reaches over its neighbour.</summary>
    public const float SeamOverlap = 1.5f;
    public const float AreaHeight = 8f;
    public const float TileWidth = 8f;

    /// <summary>Both segments under <paramref name="parent"/>, the first starting at <paramref name="fromX"/> with its surface at <paramref name="top"/>; the hero starts on the first.</summary>
    public static (RepetingGroundBoss First, RepetingGroundBoss Second) Pair(GameRuntime runtime, Transform parent, float fromX, float top)
    {
        RepetingGroundBoss first = Segment(runtime, parent, "RepeatingGroundA", fromX, top);
        RepetingGroundBoss second = Segment(runtime, parent, "RepeatingGroundB", fromX + SegmentLength, top);
        first.buddyPlane = second.GameObject;
        second.buddyPlane = first.GameObject;
        first.safetyForFirstEnter = true;
        return (first, second);
    }

    private static RepetingGroundBoss Segment(GameRuntime runtime, Transform parent, string name, float fromX, float top)
    {
        GameObject segment = runtime.CreateObject(name, parent);
        segment.Tag = Tags.Ground;
        segment.Layer = Layers.Ground;
        segment.Transform.Position = new Vector3(fromX + SegmentLength * 0.5f, top, 0f);
        CapsuleCollider floor = segment.AddComponent<CapsuleCollider>();
        floor.Direction = CapsuleDirection.Horizontal;
        floor.Size = new Vector2(SegmentLength + SeamOverlap * 2f, FloorThickness);
        floor.Offset = new Vector2(0f, -FloorThickness * 0.5f);
        // The hero is noticed only over the segment's far half: by then the segment behind is out of the camera's sight when it leaps ahead.
        segment.WithBox(new Vector2(SegmentLength * 0.5f, AreaHeight), new Vector2(SegmentLength * 0.25f, AreaHeight * 0.5f), trigger: true);
        int tiles = (int)MathF.Round(SegmentLength / TileWidth);
        float width = SegmentLength / tiles;
        for (int i = 0; i < tiles; i++)
            CreatureParts.Part(runtime, segment.Transform, "Floor", CreatureArt.ArenaFloor, new Vector2(width + 0.02f, 1.2f),
                new Vector2(-SegmentLength * 0.5f + width * (i + 0.5f), -0.55f), GroundOrder.Top);
        CreatureParts.Part(runtime, segment.Transform, "Below", CreatureArt.ArenaFloor, new Vector2(SegmentLength + 0.04f, 10f), new Vector2(0f, -6f), GroundOrder.Soil, depth: 0.05f);
        return segment.AddComponent<RepetingGroundBoss>();
    }
}
