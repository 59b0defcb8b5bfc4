/*
 * Builds a door whose root holds the solid box and the animator, while the picture hangs under a
 * child that the opening clip moves. Setting the switch's trigger on that animator starts the
 * slide; the clip leaves the box where it is.
 */
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>A sandstone door that a switch slides up out of the way. Placed by its picture (standing on the ground).</summary>
public sealed class StoneDoorTemplate : Template
{
    public const float SlideSeconds = 1.6f;

    /// <summary>
    /// "Slab" must match the child's name in Build. The slab jerks up 0.15 in 0.1 seconds, shaking
    /// sideways, then climbs to 3.6 units, whatever the picture's size.
    /// </summary>
    private static readonly AnimatorController Controller = Quiver.Engine.Animation.Controller.Build("stone door", c => c
        .Trigger(SwitchScript.OpenDoorTrigger)
        .State("shut", null)
        .Any().To("open").When.Trigger(SwitchScript.OpenDoorTrigger)
        .State("open", Clip.Named("open")
            .PositionY("Slab", (0f, 0f), (0.1f, 0.15f), (SlideSeconds, 3.6f))
            .PositionX("Slab", (0f, 0f), (0.05f, 0.05f), (0.1f, -0.05f), (0.15f, 0f))));

    public override GameObject Build(Placement placement)
    {
        GameObject door = placement.CreateObject(placement.Center);
        door.Tag = Tags.Ground;
        door.Layer = Layers.Obstacle;
        door.WithBox(placement.Size);
        GameObject slab = placement.Runtime.CreateObject("Slab", door.Transform);
        // Two below the base order, so the slab slides behind the other mechanics.
        MechanicsParts.Picture(placement.Runtime, slab.Transform, MechanicsArt.StoneDoor, placement.Size, order: MechanicsArt.SortingOrder - 2);
        door.AddComponent<Animator>().Controller = Controller;
        return door;
    }
}
