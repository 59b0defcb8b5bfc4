using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Engine.Physics;

/// <summary>
/// Turns a collider's local geometry into Aether fixtures on the body that holds it. Concave
/// polygons are split into convex parts; shapes too thin to simulate are left out.
/// </summary>
internal sealed class ShapeBuilder
{
    /// <summary>Metres: points closer than this are merged, and circles or polygons thinner than this are left out.</summary>
    private const float MinimumFeatureMetres = 0.005f;
    /// <summary>Solid shapes weigh 1 kg per square metre; a body's mass is then set to its authored value, so only the distribution counts.</summary>
    private const float SolidDensity = 1f;

    private Collider collider = null!;
    private AetherBody body = null!;
    private ShapeFrame frame;

    public Vector2 AbsoluteScale => frame.AbsoluteScale;

    public void Build(Collider target, AetherBody holder, ShapeFrame shapeFrame)
    {
        collider = target;
        body = holder;
        frame = shapeFrame;
        target.BuildShapes(this);
    }

    /// <summary>A circle around a local centre; the radius is in world metres (the caller applies the scale it wants).</summary>
    public void AddCircle(Vector2 localCenter, float radiusMetres)
    {
        if (!(radiusMetres >= MinimumFeatureMetres)) return;
        var shape = new CircleShape(radiusMetres, Density) { Position = ToHolder(localCenter) };
        Add(shape);
    }

    public void AddPolygon(ReadOnlySpan<Vector2> localPoints)
    {
        Vertices vertices = ToHolder(localPoints, closed: true);
        if (vertices.Count < 3 || vertices.GetArea() < MinimumFeatureMetres * MinimumFeatureMetres) return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            Add(new PolygonShape(vertices, Density));
            return;
        }
        foreach (Vertices part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit))
            if (part.Count >= 3 && part.GetArea() >= MinimumFeatureMetres * MinimumFeatureMetres) Add(new PolygonShape(part, Density));
    }

    /// <summary>An open chain of edges through the points.</summary>
    public void AddChain(ReadOnlySpan<Vector2> localPoints)
    {
        Vertices vertices = ToHolder(localPoints, closed: false);
        if (vertices.Count < 2) return;
        Add(new ChainShape(vertices, createLoop: false));
    }

    private float Density => collider.IsTrigger ? 0f : SolidDensity;

    private void Add(Shape shape)
    {
        Fixture fixture = body.CreateFixture(shape);
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = collider.Material.Friction;
        fixture.Restitution = collider.Material.Bounciness;
        fixture.Tag = new ColliderFixture(collider, fixture);
        collider.Fixtures.Add(fixture);
    }

    private AetherVector2 ToHolder(Vector2 local) => frame.ToHolder(local + collider.Offset).ToAether();

    private Vertices ToHolder(ReadOnlySpan<Vector2> localPoints, bool closed)
    {
        var vertices = new Vertices(localPoints.Length);
        foreach (Vector2 local in localPoints)
        {
            var point = ToHolder(local);
            if (vertices.Count == 0 || !Near(vertices[^1], point)) vertices.Add(point);
        }
        if (closed && vertices.Count > 1 && Near(vertices[0], vertices[^1])) vertices.RemoveAt(vertices.Count - 1);
        return vertices;
    }

    private static bool Near(AetherVector2 a, AetherVector2 b) =>
        Vector2.DistanceSquared(a.ToNumerics(), b.ToNumerics()) < MinimumFeatureMetres * MinimumFeatureMetres;
}
