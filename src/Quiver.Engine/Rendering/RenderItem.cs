namespace Quiver.Engine.Rendering;

/// <summary>
/// One thing to draw this frame. <see cref="Renderer"/> holds the data (cast it by <see cref="Kind"/>);
/// <see cref="Pose"/> places its local space in the world.
/// </summary>
public readonly struct RenderItem
{
    internal RenderItem(Renderer renderer, uint maskSet)
    {
        Renderer = renderer;
        Kind = renderer.Kind;
        Pose = renderer.Pose;
        SortingLayer = renderer.SortingLayer;
        SortingOrder = renderer.SortingOrder;
        CreationIndex = renderer.CreationIndex;
        MaskSet = maskSet;
    }

    public RenderKind Kind { get; }

    /// <summary>A <see cref="SpriteRenderer"/>, <see cref="LineRenderer"/>, <see cref="TrailRenderer"/>, particle system, <see cref="WorldText"/>, <see cref="PolygonRenderer"/>, <see cref="ReflectionRenderer"/> or (among the masks) <see cref="SpriteMask"/>.</summary>
    public Renderer Renderer { get; }

    public WorldPose Pose { get; }

    public int SortingLayer { get; }

    public int SortingOrder { get; }

    /// <summary>World z of the renderer's position; among equal layer and order, farther (larger) is drawn first.</summary>
    public float Depth => Pose.Position.Z;

    /// <summary>Order in which renderers first took part: the last tie-break.</summary>
    public int CreationIndex { get; }

    /// <summary>For a masked sprite: bit i set when <c>RenderWorld.Masks[i]</c> affects it. 0 otherwise.</summary>
    public uint MaskSet { get; }
}
