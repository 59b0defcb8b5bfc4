using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs;

/// <summary>A trigger area on the triggers layer with a tag, in the outline a level drew (or the box of its picture).</summary>
public static class TriggerArea
{
    /// <summary>The area's object sits at the outline's lower-left corner.</summary>
    public static GameObject Create(Placement placement, string tag)
    {
        GameObject area = placement.CreateObject(placement.Min);
        area.Tag = tag;
        area.Layer = Layers.Triggers;
        Vector2[] outline = placement.Outline is { Count: >= 3 } drawn
            ? drawn.Select(point => point - placement.Min).ToArray()
            : [Vector2.Zero, new Vector2(placement.Size.X, 0f), placement.Size, new Vector2(0f, placement.Size.Y)];
        PolygonCollider collider = area.AddComponent<PolygonCollider>();
        collider.Points = outline;
        collider.IsTrigger = true;
        return area;
    }

    /// <summary>A box-shaped trigger on an object a template built, centred at <paramref name="offset"/> from it.</summary>
    public static BoxCollider Box(GameObject owner, Vector2 size, Vector2 offset)
    {
        BoxCollider box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }
}
