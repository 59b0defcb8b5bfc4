/*
 * Builds its line renderers once in Start, after which Update only moves their points. The search
 * and ring lists grow together, one entry per foot, so a single index serves a foot, its search
 * line and its ring. An empty probe list tells Update that Start built nothing. The geometry comes
 * from the same GroundDetector and SpiderFoot methods the walker casts its rays with, so a change
 * there shows here too.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Scripts.ProceduralLegs;

/// <summary>
/// Developer drawing of the walker's senses (only with --dev): both ground probes as red lines and, when the
/// walker's <see cref="SpiderIK.drawFootCheckGizmos"/> is set, each foot's three search rays in red and a yellow
/// ring around each foot. Drawing only; it changes nothing in play.
/// </summary>
public sealed class SpiderIKGizmos : Behaviour
{
    public const float LineWidth = 0.04f;
    public const float FootRingRadius = 0.2f;
    /// <summary>
    /// Twelve segments of 30 degrees: the thirteenth point repeats the first, which closes the
    /// ring.
    /// </summary>
    public const int FootRingPoints = 13;
    /// <summary>In front of the play plane, so the lines are never hidden by the walker's art.</summary>
    public const float Depth = -0.3f;
    public static readonly Color ProbeColor = new(1f, 0.15f, 0.1f, 0.9f);
    public static readonly Color FootColor = new(1f, 0.9f, 0.1f, 0.9f);

    public SpiderIK? spider;

    [NonSerialized] private readonly List<LineRenderer> probes = new();
    [NonSerialized] private readonly List<LineRenderer> searches = new();
    [NonSerialized] private readonly List<LineRenderer> rings = new();

    protected override void Start()
    {
        if (!Runtime.IsDeveloperMode || spider == null) return;
        for (int i = 0; i < 2; i++) probes.Add(Line("Probe", ProbeColor, 2));
        // Read only here, so changing the flag later neither adds nor removes lines.
        if (!spider.drawFootCheckGizmos) return;
        foreach (SpiderFoot _ in spider.feet)
        {
            searches.Add(Line("FootSearch", ProbeColor, SpiderFoot.SearchRayCount + 1));
            rings.Add(Line("FootRing", FootColor, FootRingPoints));
        }
    }

    protected override void Update()
    {
        if (spider == null || probes.Count == 0) return;
        DrawProbe(probes[0], spider.leftGroundDetector);
        DrawProbe(probes[1], spider.rightGroundDetector);
        // Allocated once outside the loop, because stack memory is not released until the method
        // returns.
        Span<(Vector2 From, Vector2 Direction, float Length)> rays = stackalloc (Vector2, Vector2, float)[SpiderFoot.SearchRayCount];
        for (int i = 0; i < searches.Count && i < spider.feet.Length; i++)
        {
            SpiderFoot foot = spider.feet[i];
            foot.SearchRays(rays);
            // Each ray starts where the one before ends, so three starts and the last end form one
            // path. With a desired position of (2, -3) it runs (0, 0), (2, 0), (2, -3), (0, -3) in
            // the body's right/up frame.
            for (int r = 0; r < rays.Length; r++) searches[i].SetPosition(r, At(rays[r].From));
            (Vector2 from, Vector2 direction, float length) = rays[^1];
            searches[i].SetPosition(rays.Length, At(from + direction * length));
            Vector2 center = foot.Position;
            for (int p = 0; p < FootRingPoints; p++)
            {
                float turn = MathF.Tau * p / (FootRingPoints - 1);
                rings[i].SetPosition(p, At(center + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * FootRingRadius));
            }
        }
    }

    private void DrawProbe(LineRenderer line, GroundDetector detector)
    {
        Vector2 from = detector.GetRelativePosition(spider!.Transform);
        // Drawn at full length, even where the walker's own raycast would stop at a nearer
        // surface.
        Vector2 to = from + detector.GetRelativeDirection(spider.Transform.Up) * detector.Length;
        line.SetPosition(0, At(from));
        line.SetPosition(1, At(to));
    }

    private LineRenderer Line(string name, Color color, int points)
    {
        LineRenderer line = Runtime.CreateObject(name, Transform).AddComponent<LineRenderer>();
        line.PositionCount = points;
        line.StartWidth = line.EndWidth = LineWidth;
        line.StartColor = line.EndColor = color;
        line.SortingLayer = SortingLayers.Foreground;
        return line;
    }

    private static Vector3 At(Vector2 point) => new(point, Depth);
}
