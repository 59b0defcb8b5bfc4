using Quiver.Engine.Core;
using Quiver.Engine.Physics;

namespace Quiver.Game.Scripts.Sandbox;

/// <summary>Counts the colliders that enter this object's trigger area.</summary>
public sealed class EntryCounter : Behaviour
{
    public int entries;
    public int inside;

    protected override void OnTriggerEnter(Collider other)
    {
        entries++;
        inside++;
    }

    protected override void OnTriggerExit(Collider other) => inside--;
}
