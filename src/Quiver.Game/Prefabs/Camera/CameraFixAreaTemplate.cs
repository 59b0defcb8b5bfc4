using Quiver.Engine.Core;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>A camera-fix area, drawn as a trigger outline: while the hero is inside, the camera's height moves by <c>data-valueToFixNegativeDown</c> units.</summary>
public sealed class CameraFixAreaTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);
        area.AddComponent<CameraFix>();
        return area;
    }
}
