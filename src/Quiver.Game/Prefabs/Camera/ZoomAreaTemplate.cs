using Quiver.Engine.Core;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>A zoom area, drawn as a trigger outline: the hero entering it hands <c>data-zoomValue</c> (a field of view, degrees) to the camera.</summary>
public sealed class ZoomAreaTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.ZoomTrigger);
        area.AddComponent<ZoomTrigger>();
        return area;
    }
}
