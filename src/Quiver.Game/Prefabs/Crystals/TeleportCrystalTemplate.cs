using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>
/// A teleport crystal at its picture's centre. A moving one carries the hero along the picture's
/// turn (unturned: to the right) until it meets ground, a platform or a wall.
/// </summary>
public sealed class TeleportCrystalTemplate : Template
{
    public bool moving;
    /// <summary>Units below the hero the camera looks during the teleport; 0 leaves the camera's height.</summary>
    public float cameraDrop;

    public override GameObject Build(Placement placement) =>
        DoorAndTeleportTemplates.Teleport(placement.Runtime, placement.Name, placement.Center, moving, placement.RotationDegrees, cameraDrop, placement.Parent).GameObject;
}
