using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

/// <summary>A test runtime with helpers to place bodies and colliders; one physics step of 0.02 s per 0.02 s frame.</summary>
internal sealed class PhysicsScene
{
    public const float StepSeconds = 0.02f;

    private readonly TestRuntime test = new();

    public PhysicsScene() => Runtime.Clock.FixedDeltaTime = StepSeconds;

    public GameRuntime Runtime => test.Runtime;

    public PhysicsWorld Physics => Runtime.Physics;

    public TestRuntime Test => test;

    /// <summary>Runs frames of one step each.</summary>
    public void Steps(int count) => test.Frames(count, StepSeconds);

    public GameObject Object(string name, Vector2 position, Transform? parent = null)
    {
        GameObject gameObject = Runtime.CreateObject(name, parent);
        if (parent is null) gameObject.Transform.Position = new Vector3(position, 0f);
        else gameObject.Transform.LocalPosition = new Vector3(position, 0f);
        return gameObject;
    }

    /// <summary>A static box whose top is at y = 0, 40 m wide.</summary>
    public BoxCollider Ground(string name = "Ground")
    {
        var box = Object(name, new Vector2(0f, -0.5f)).AddComponent<BoxCollider>();
        box.Size = new Vector2(40f, 1f);
        return box;
    }

    public BoxCollider Box(string name, Vector2 position, Vector2? size = null, bool trigger = false)
    {
        var box = Object(name, position).AddComponent<BoxCollider>();
        box.Size = size ?? Vector2.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A dynamic body with a 1 m box on its own object.</summary>
    public Body BoxBody(string name, Vector2 position)
    {
        GameObject gameObject = Object(name, position);
        gameObject.AddComponent<BoxCollider>();
        return gameObject.AddComponent<Body>();
    }
}
