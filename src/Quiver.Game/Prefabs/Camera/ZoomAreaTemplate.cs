using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>A zoom area, drawn as a trigger outline: the hero entering it hands <c>data-zoomValue</c> (a field of view, degrees) to the camera.</summary>
public sealed class ZoomAreaTemplate : TriggerAreaTemplate<ZoomTrigger>
{
    protected override string AreaTag => Tags.ZoomTrigger;
}
