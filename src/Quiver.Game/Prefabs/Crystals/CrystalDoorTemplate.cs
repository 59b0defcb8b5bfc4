using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A wall of glass standing on the bottom of its outline; an arrow shatters it, and <see cref="surprise"/> (hidden until then) shows a moment later.</summary>
public sealed class CrystalDoorTemplate : Template
{
    /// <summary>An object placed earlier in the file, shown 0.4 s after the door breaks; none for a plain door.</summary>
    public GameObject? surprise;

    public override GameObject Build(Placement placement) =>
        DoorAndTeleportTemplates.Door(placement.Runtime, placement.Name, placement.Feet, surprise is null ? null : [surprise], placement.Parent).GameObject;
}
