using Quiver.Engine.Core;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>A trigger area (put the template on a <c>data-kind="trigger"</c> shape) that shows <c>data-objectToActivate</c> when the hero enters it.</summary>
public sealed class ActivatorTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        if (placement.Outline is not { } outline)
            throw new InvalidOperationException("an Activator is an area: put it on a rect, polygon or path, not a picture");
        GameObject area = placement.Level.Area(placement.Name, outline, Tags.Untagged);
        area.AddComponent<ActivatorScript>();
        return area;
    }
}
