using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A fading strip behind a moving object. Each render update, while <see cref="Emitting"/>, it records the
/// object's world position (once it has moved <see cref="MinVertexDistance"/> from the last recorded point)
/// into a fixed ring of <see cref="Capacity"/> points, and drops points older than <see cref="Time"/> scaled
/// seconds. The strip runs from the object (start) to the oldest point (end); width and colour follow a
/// point's age over <see cref="Time"/>. The trail is cleared whenever the renderer starts taking part.
/// </summary>
public sealed class TrailRenderer : StripRenderer
{
    public const float DefaultTime = 0.5f;
    public const float DefaultMinVertexDistance = 0.1f;
    public const int DefaultCapacity = 64;
    private const int MinimumCapacity = 2;

    private float time = DefaultTime;
    private float minVertexDistance = DefaultMinVertexDistance;
    private int capacity = DefaultCapacity;
    [NonSerialized] private Vector3[]? ringPositions;
    [NonSerialized] private float[]? ringAges;
    [NonSerialized] private int newest = -1;
    [NonSerialized] private int count;

    /// <summary>Scaled seconds a recorded point lives (hides the behaviour's clock shortcut, which a trail does not need).</summary>
    public new float Time
    {
        get => time;
        set => time = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Trail time must be more than 0 seconds.");
    }

    /// <summary>World units the object must move before another point is recorded.</summary>
    public float MinVertexDistance
    {
        get => minVertexDistance;
        set => minVertexDistance = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Trail vertex distance must be 0 or more world units.");
    }

    /// <summary>Most points kept; when full, the oldest is overwritten. Changing it clears the trail.</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            if (value < MinimumCapacity) throw new ArgumentOutOfRangeException(nameof(value), value, $"A trail keeps at least {MinimumCapacity} points.");
            if (value == capacity) return;
            capacity = value;
            ringPositions = null;
            ringAges = null;
            Clear();
        }
    }

    /// <summary>Whether new points are recorded; existing points age out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Recorded points currently alive.</summary>
    public int PointCount => count;

    public override RenderKind Kind => RenderKind.Trail;

    public void Clear()
    {
        count = 0;
        newest = -1;
    }

    private protected override void Refresh(ref BoundsAccumulator bounds)
    {
        ringPositions ??= new Vector3[capacity];
        ringAges ??= new float[capacity];
        AgeAndDrop(Runtime.Clock.DeltaTime);

        Vector3 head = Pose.Position;
        if (Emitting && (count == 0 || HasMovedFrom(ringPositions[newest], head))) Record(head);

        BeginStrip(capacity + 1);
        if (Emitting && count > 0 && ringPositions[newest] != head) AddStripPoint(head, 0f, ref bounds);
        for (int k = 0; k < count; k++)
        {
            int index = (newest - k + capacity) % capacity;
            AddStripPoint(ringPositions[index], ringAges[index] / time, ref bounds);
        }
    }

    /// <summary>A standing object records no more points, even with a min vertex distance of 0.</summary>
    private bool HasMovedFrom(Vector3 recorded, Vector3 head)
    {
        float distance = Vector3.Distance(recorded, head);
        return distance > 0f && distance >= minVertexDistance;
    }

    private void AgeAndDrop(float deltaTime)
    {
        for (int k = 0; k < count; k++)
            ringAges![(newest - k + capacity) % capacity] += deltaTime;
        while (count > 0 && ringAges![(newest - count + 1 + capacity) % capacity] > time) count--;
    }

    private void Record(Vector3 position)
    {
        newest = (newest + 1) % capacity;
        ringPositions![newest] = position;
        ringAges![newest] = 0f;
        if (count < capacity) count++;
    }

    private protected override void OnLiveChanged(bool live)
    {
        if (live) Clear();
        base.OnLiveChanged(live);
    }
}
