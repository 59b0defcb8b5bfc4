using Quiver.Engine.Core;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs;

/// <summary>A template whose object is only a trigger outline carrying one behaviour; the placement's <c>data-</c> fields set that behaviour's fields.</summary>
public abstract class TriggerAreaTemplate<TBehaviour> : Template where TBehaviour : Component, new()
{
    /// <summary>The tag the hero's trigger checks look for; most areas need none.</summary>
    protected virtual string AreaTag => Tags.Untagged;

    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, AreaTag);
        area.AddComponent<TBehaviour>();
        return area;
    }
}
