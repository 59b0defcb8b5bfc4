using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Benchmarks;

/// <summary>Keeps every body of the scene awake, for the cost of a pile that never sleeps.</summary>
public sealed class BodyWaker : Behaviour
{
    private readonly List<Body> bodies = new();

    protected internal override void Start() => Runtime.Scene.FindObjectsOfType(bodies);

    protected internal override void FixedUpdate()
    {
        foreach (Body body in bodies) body.WakeUp();
    }
}
