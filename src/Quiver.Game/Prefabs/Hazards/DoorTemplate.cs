using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>
/// A wooden door in a stone arch, placed by its feet: the hero running into it bursts it open (five
/// arrows and a shake), the panel flies off its hinges in a spray of splinters and the way is clear.
/// </summary>
public sealed class DoorTemplate : Template
{
    public static readonly Vector2 FrameSize = new(1.5f, 3.2f);
    public static readonly Vector2 PanelSize = new(0.8f, 2.6f);
    /// <summary>The solid part of the closed door.</summary>
    public static readonly Vector2 SolidSize = new(0.5f, 2.6f);
    public const string PanelPath = "Panel";
    public const string SplintersPath = "Splinters";
    public const string CrashPath = "Crash";

    public override GameObject Build(Placement placement)
    {
        GameObject door = placement.CreateObject(placement.Feet);
        door.DrawnChild("Frame", HazardArt.DoorFrame, FrameSize, new Vector3(0f, FrameSize.Y * 0.5f, 0.05f), GroundOrder.Props + 1);

        // The panel turns about its lower right corner, the side it gives way to.
        GameObject panel = placement.Runtime.CreateObject(PanelPath, door.Transform);
        panel.Transform.LocalPosition = new Vector3(PanelSize.X * 0.5f, 0f, 0f);
        SpriteRenderer wood = panel.AddComponent<SpriteRenderer>();
        wood.Sprite = HazardArt.Door;
        wood.Size = PanelSize;
        wood.Pivot = new Vector2(1f, 0f);
        wood.SortingOrder = GroundOrder.Props + 2;

        BoxCollider solid = door.AddComponent<BoxCollider>();
        solid.Size = SolidSize;
        solid.Offset = new Vector2(0f, SolidSize.Y * 0.5f);
        DoorScript script = door.AddComponent<DoorScript>();
        script.doorCollider = solid;

        Splinters(placement, door.Transform);
        SwitchedSound.Create(placement.Runtime, door.Transform, CrashPath, SoundIds.DoorBreak);

        script.anim = door.AddComponent<Animator>();
        script.anim.Controller = Controller;
        return door;
    }

    private static void Splinters(Placement placement, Transform door)
    {
        GameObject holder = placement.Runtime.CreateObject(SplintersPath, door);
        holder.Transform.LocalPosition = new Vector3(0.1f, 1.3f, -0.05f);
        ParticleSystem splinters = EffectTemplates.Burst(holder, HazardArt.Splinter, count: 18, lifetime: new FloatRange(0.5f, 0.9f), speed: new FloatRange(2f, 7f), size: new FloatRange(0.18f, 0.38f));
        splinters.Duration = 1f;
        splinters.Shape = ParticleShape.Circle;
        splinters.ShapeRadius = 1f;
        splinters.Gravity = ParticleSystem.StandardGravity * 1.4f;
        splinters.SortingOrder = GroundOrder.Hero + 14;
        holder.SetActive(false);
    }

    // Burst: the panel swings out and down past its hinge and fades; splinters and the crash come with it.
    private static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("door", c => c
        .Trigger(DoorScript.HardOpenTrigger)
        .State("closed", Clip.Named("closed").RotationZ(PanelPath, (0f, 0f)).PositionX(PanelPath, (0f, PanelSize.X * 0.5f)).Alpha(PanelPath, (0f, 1f)))
            .To("burst").When.Trigger(DoorScript.HardOpenTrigger)
        .State("burst", Clip.Named("burst").Length(0.7f)
            .RotationZ(PanelPath, (0f, 0f), (0.12f, -35f), (0.45f, -88f), (0.7f, -92f)).Smooth()
            .PositionX(PanelPath, (0f, PanelSize.X * 0.5f), (0.45f, 1.6f), (0.7f, 1.9f)).Smooth()
            .Alpha(PanelPath, (0f, 1f), (0.45f, 1f), (0.7f, 0f))
            .Active(SplintersPath, (0f, true))
            .Active(CrashPath, (0f, true)))
            .To("open").ExitTime(1f)
        .State("open", Clip.Named("open").Active(PanelPath, (0f, false))));
}
