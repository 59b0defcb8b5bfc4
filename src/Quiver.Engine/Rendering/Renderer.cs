using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. A renderer takes part while its object is active and it is
/// enabled; each frame the render world refreshes its pose and bounds, decides whether the main camera
/// sees it and, if there is something to draw, lists it for the host.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int sortingLayer = SortingLayers.Default;
    private int sortingOrder;
    [NonSerialized] internal int CreationIndex = -1;
    [NonSerialized] internal int PreparedUpdate = -1;
    [NonSerialized] internal WorldPose Pose;
    [NonSerialized] internal Vector3 BoundsMin;
    [NonSerialized] internal Vector3 BoundsMax;
    /// <summary>The runtime's transform stamp when <see cref="Pose"/> was worked out; −1 before.</summary>
    [NonSerialized] private long poseStamp = -1;

    /// <summary>Drawn from low to high layers; see <see cref="SortingLayers"/> for the named ones.</summary>
    public int SortingLayer { get => sortingLayer; set => sortingLayer = value; }

    /// <summary>The layer by name (Background, Default, Foreground, UI).</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set => sortingLayer = SortingLayers.FromName(value);
    }

    /// <summary>Drawn from low to high order within a layer.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    public abstract RenderKind Kind { get; }

    /// <summary>
    /// Whether the main camera saw this renderer in the last render update: its bounds overlap the view at
    /// their depth. False while it does not take part and while there is no camera.
    /// </summary>
    [field: NonSerialized] public bool IsVisible { get; internal set; }

    /// <summary>World x-y box covered in the last render update.</summary>
    public WorldRect Bounds => new(new Vector2(BoundsMin.X, BoundsMin.Y), new Vector2(BoundsMax.X, BoundsMax.Y));

    /// <summary>Whether there is anything to draw (some alpha, some size, some points).</summary>
    internal abstract bool HasContent { get; }

    /// <summary>Refreshes pose, simulation and bounds once per render update.</summary>
    internal void Prepare(int update)
    {
        if (PreparedUpdate == update) return;
        PreparedUpdate = update;
        bool moved = Transform.ChangedSince(poseStamp);
        if (moved)
        {
            poseStamp = Runtime.TransformStamp;
            Pose = WorldPose.Of(Transform);
        }
        if (!moved && KeepsBounds()) return;
        BoundsAccumulator bounds = BoundsAccumulator.Empty;
        Refresh(ref bounds);
        if (bounds.IsEmpty) bounds.Include(Pose.Position);
        BoundsMin = bounds.Min;
        BoundsMax = bounds.Max;
    }

    /// <summary>
    /// Whether, with an unchanged pose, the bounds of the last update still hold (nothing simulated, nothing
    /// resized). No by default.
    /// </summary>
    private protected virtual bool KeepsBounds() => false;

    /// <summary>Advances what the renderer simulates and grows the bounds around what it covers; <see cref="Pose"/> is current.</summary>
    private protected abstract void Refresh(ref BoundsAccumulator bounds);

    private protected override void OnLiveChanged(bool live)
    {
        if (!live) IsVisible = false;
        Runtime.Rendering.SetLive(this, live);
    }
}
