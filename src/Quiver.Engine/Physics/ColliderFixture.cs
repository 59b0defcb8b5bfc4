using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Quiver.Engine.Physics;

/// <summary>The tag of every Aether fixture a collider made: who owns it, plus the distance proxies exact queries use.</summary>
internal sealed class ColliderFixture
{
    private DistanceProxy[]? proxies;

    public ColliderFixture(Collider collider, Fixture fixture)
    {
        Collider = collider;
        Fixture = fixture;
    }

    public Collider Collider { get; }

    public Fixture Fixture { get; }

    /// <summary>Built on first use: a proxy copies the shape's vertices, so queries would allocate if they made their own.</summary>
    public ref readonly DistanceProxy Proxy(int childIndex)
    {
        if (proxies is null)
        {
            proxies = new DistanceProxy[Fixture.Shape.ChildCount];
            for (int i = 0; i < proxies.Length; i++) proxies[i] = new DistanceProxy(Fixture.Shape, i);
        }
        return ref proxies[childIndex];
    }

    public static Collider? Owner(Fixture fixture) => (fixture.Tag as ColliderFixture)?.Collider;
}
