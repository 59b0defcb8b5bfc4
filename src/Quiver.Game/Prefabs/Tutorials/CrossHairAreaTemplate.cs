using Quiver.Engine.Core;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>A trigger outline that shows its <c>data-crossHair</c> (a <c>CrossHair</c> placed in the file) when the hero runs in.</summary>
public sealed class CrossHairAreaTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);
        area.AddComponent<CrossHairScript>();
        return area;
    }
}
