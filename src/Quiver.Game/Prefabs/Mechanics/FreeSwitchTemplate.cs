using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>An area that opens a stone door at once when the hero or an arrow enters it. Placed on a trigger shape.</summary>
public sealed class FreeSwitchTemplate : Template
{
    public override GameObject Build(Placement placement)
    {
        GameObject area = placement.Level.Area(placement.Name, placement.Outline ?? throw new InvalidOperationException($"'{placement.Name}': a FreeSwitch goes on a shape (a rect or polygon), not a picture."), Tags.Switch);
        SwitchScript script = area.AddComponent<SwitchScript>();
        script.isFreeDoor = true;
        script.handleCollider = area.GetComponent<PolygonCollider>();
        script.rockSlidingSFX = MechanicsParts.Sound(placement.Runtime, area.Transform, "SlidingSfx", SoundIds.RockSliding);
        return area;
    }
}
