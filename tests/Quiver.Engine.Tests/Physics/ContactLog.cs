using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Engine.Tests.Physics;

/// <summary>Writes every contact callback its object hears into a log (shareable between objects) as "receiver event other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Entries { get; set; } = new();

    /// <summary>Copies of what each collision said: the engine reuses the object it passes.</summary>
    public List<(Collider Own, string Other, Vector2 RelativeVelocity, ContactPoint[] Contacts)> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Entries.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Entries.Add($"{Name} stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Entries.Add($"{Name} exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Entries.Add($"{Name} collide {collision.GameObject.Name}");
        Collisions.Add((collision.Collider, collision.OtherCollider.Name, collision.RelativeVelocity, collision.Contacts.ToArray()));
    }
}
