using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A renderer drawn as a strip through world points: between consecutive points of <see cref="Strip"/> the
/// host draws a band whose width and colour run from one point's to the next's. The engine fills the
/// strip each render update, with width and colour already interpolated from start to end.
/// </summary>
public abstract class StripRenderer : Renderer
{
    public const float DefaultWidth = 0.1f;

    private float startWidth = DefaultWidth;
    private float endWidth = DefaultWidth;
    [NonSerialized] private StripPoint[] strip = [];
    [NonSerialized] private int stripCount;

    /// <summary>Full width in world units at the start (a line's first point, a trail's head).</summary>
    public float StartWidth { get => startWidth; set => startWidth = CheckWidth(value); }

    /// <summary>Full width in world units at the end (a line's last point, a trail's oldest point).</summary>
    public float EndWidth { get => endWidth; set => endWidth = CheckWidth(value); }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The points to draw this frame, from start to end.</summary>
    public ReadOnlySpan<StripPoint> Strip => strip.AsSpan(0, stripCount);

    internal override bool HasContent =>
        stripCount >= 2 && (StartColor.A > 0f || EndColor.A > 0f) && (startWidth > 0f || endWidth > 0f);

    private protected void BeginStrip(int capacity)
    {
        if (strip.Length < capacity) strip = new StripPoint[capacity];
        stripCount = 0;
    }

    /// <summary>Appends a point at <paramref name="along"/> (0 at the start, 1 at the end) of the strip.</summary>
    private protected void AddStripPoint(Vector3 world, float along, ref BoundsAccumulator bounds)
    {
        along = Math.Clamp(along, 0f, 1f);
        float width = startWidth + (endWidth - startWidth) * along;
        strip[stripCount++] = new StripPoint(world, width, Color.Lerp(StartColor, EndColor, along));
        bounds.Include(world, width * 0.5f);
    }

    private static float CheckWidth(float value) =>
        value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Strip width must be 0 or more world units.");
}
