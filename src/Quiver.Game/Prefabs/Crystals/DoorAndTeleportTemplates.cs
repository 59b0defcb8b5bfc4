/*
 * Builds two kinds of object: a glass door that shatters and a teleport crystal. Each builder
 * makes a root object with its colliders, hangs named children under it, then adds an Animator and
 * a script and hands the script the parts it works with. The animator clips switch the children on
 * and off by name ("Glass", "Burst", "Glow", "Flash"), so renaming a child means renaming it in
 * the clips too. Each controller is built once, on first use, and shared by the objects of its
 * kind; what differs between objects is set on their own components.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Prefabs.Arrows;
using Quiver.Game.Prefabs.Effects;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>A crystal door that an arrow shatters, and teleport crystals, still or moving, that pull the hero in.</summary>
public static class DoorAndTeleportTemplates
{
    public static readonly Vector2 DoorSize = new(1.2f, 4f);
    /// <summary>Units the door's trigger area reaches out in front of the glass, so an arrow meets it first.</summary>
    public const float DoorTriggerReach = 0.6f;
    /// <summary>
    /// Scale of the drawing, not its reach: the glass tip stands 1.5 times this, 0.825 units, from
    /// the centre, and the widest corners 0.44 to each side.
    /// </summary>
    public const float TeleportRadius = 0.55f;
    public const float TeleportTriggerRadius = 0.7f;
    /// <summary>
    /// The teleport parts stack around this value: glow and trail at 6, glass at 7, flash at 8,
    /// beam at 9.
    /// </summary>
    public const int SortingOrder = 7;
    /// <summary>A teleport crystal glows softly while it is ready.</summary>
    public const float TeleportGlowAlpha = 0.45f;
    private const int DoorPanes = 5;

    private static AnimatorController DoorController => BuiltDoorController.Value;
    /// <summary>
    /// No transition leaves "shattered", so the animator breaks a door once. Switching "Burst" on
    /// is also what starts its particles, since they play when their object is enabled.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltDoorController = Controller.Lazy("crystal door", c => c
        .Trigger(CrystalAnimatorParameters.Shatter)
        .State("whole", Clip.Named("whole").Active("Glass", (0f, true)).Active("Burst", (0f, false)))
        .To("shattered").When.Trigger(CrystalAnimatorParameters.Shatter)
        .State("shattered", Clip.Named("shattered").Active("Glass", (0f, false)).Active("Burst", (0f, true))));

    private static AnimatorController TeleportController => BuiltTeleportController.Value;
    /// <summary>
    /// The glow swings from 0.45 down to 0.18 and back in 1.6 s. A second Shatter while in "used"
    /// starts that state again, and RestartObject is the way back to "ready", whose clip hides the
    /// flash and shows the glow.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltTeleportController = Controller.Lazy("teleport crystal", c => c
        .Trigger(CrystalAnimatorParameters.Shatter).Trigger(CrystalAnimatorParameters.RestartObject)
        .State("ready", Clip.Named("ready").Loop().Alpha("Glow", (0f, TeleportGlowAlpha), (0.8f, TeleportGlowAlpha * 0.4f), (1.6f, TeleportGlowAlpha)).Smooth()
            .Active("Flash", (0f, false)).Active("Glow", (0f, true)))
        .Any().To("used").When.Trigger(CrystalAnimatorParameters.Shatter).CanTransitionToSelf()
        .State("used", Clip.Named("used").Active("Glow", (0f, false)).Active("Flash", (0f, true)))
        .To("ready").When.Trigger(CrystalAnimatorParameters.RestartObject));

    /// <summary>A wall of glass panes standing on <paramref name="foot"/>; <paramref name="surprise"/> objects show 0.4 s after it breaks.</summary>
    public static CrystalDoor Door(GameRuntime runtime, string name, Vector2 foot, IEnumerable<GameObject>? surprise = null, Transform? parent = null)
    {
        GameObject door = runtime.CreateObject(name, parent);
        // The object's origin is the middle of the door, so the foot is raised by half the height:
        // a foot at y = 3 puts the centre at 5 and the wall from 3 to 7.
        door.Transform.Position = new Vector3(foot + new Vector2(0f, DoorSize.Y * 0.5f), 0f);
        door.Layer = Layers.Obstacle;
        BoxCollider wall = door.AddComponent<BoxCollider>();
        wall.Size = DoorSize;
        BoxCollider area = door.AddComponent<BoxCollider>();
        // The reach is doubled because the box is centred: 1.2 + 2 * 0.6 = 2.4 units wide, which
        // leaves 0.6 in front of the glass on either side.
        area.Size = DoorSize + new Vector2(DoorTriggerReach * 2f, 0f);
        area.IsTrigger = true;

        GameObject glass = runtime.CreateObject("Glass", door.Transform);
        float pane = DoorSize.Y / DoorPanes;
        for (int i = 0; i < DoorPanes; i++)
        {
            // Local to the door's centre: five panes of 0.8 start at -2, -1.2, -0.4, 0.4 and 1.2.
            float bottom = -DoorSize.Y * 0.5f + i * pane;
            // The sign flips from pane to pane so that the right-hand corners meet along slanted
            // seams: pane 0 ends there at -1.2 - 0.12 = -1.32, and pane 1 begins at -1.2 + (-0.12)
            // = -1.32.
            float lean = (i % 2 == 0 ? 1f : -1f) * 0.12f;
            Vector2[] outline =
            [
                new(-DoorSize.X * 0.5f, bottom), new(DoorSize.X * 0.5f, bottom + lean),
                new(DoorSize.X * 0.5f, bottom + pane - lean), new(-DoorSize.X * 0.5f, bottom + pane + lean),
            ];
            GameObject piece = runtime.CreateObject("Pane", glass.Transform);
            // Integer division picks the middle pane, 5 / 2 = 2, as the dark one.
            Glass(piece, outline, i == DoorPanes / 2 ? ShardKind.Dark : ShardKind.Plain);
        }
        GameObject burst = runtime.CreateObject("Burst", door.Transform);
        // Switched off before the particle system is added, because that system plays whenever its
        // object comes on; otherwise the glass could burst as the door is built.
        burst.SetActive(false);
        GlassBurst(burst, count: 40, radius: DoorSize.X * 0.6f);

        Animator animator = door.AddComponent<Animator>();
        animator.Controller = DoorController;
        CrystalDoor script = door.AddComponent<CrystalDoor>();
        script.anim = animator;
        // Both colliders are BoxColliders, so a swap would still compile: col takes the solid
        // wall, colSelf the wider trigger.
        script.col = wall;
        script.colSelf = area;
        script.shatterSfx = HeroBuilder.Sound(runtime, door.Transform, "ShatterSfx", SoundIds.CrystalDoor);
        // Null means a plain door; an empty sequence would still mark it as a surprise door. The
        // objects must already exist, as they are hidden here and kept in the script's list.
        if (surprise is not null)
        {
            script.isSurpriseDoor = true;
            foreach (GameObject hidden in surprise)
            {
                hidden.SetActive(false);
                script.surpriseObjectsToSpawn.Add(hidden);
            }
        }
        return script;
    }

    /// <summary>
    /// A teleport crystal at <paramref name="at"/>; a moving one travels along its facing,
    /// <paramref name="facingDegrees"/> from the right, until it meets ground, a platform or an obstacle.
    /// </summary>
    public static TeleportCrystal Teleport(GameRuntime runtime, string name, Vector2 at, bool moving, float facingDegrees = 0f, float cameraDrop = 0f, Transform? parent = null)
    {
        GameObject holder = runtime.CreateObject(name, parent);
        holder.Transform.Position = new Vector3(at, 0f);
        // Turns the children along with the root. The chevron is drawn along local +x, so it shows
        // the facing, and the glass turns by the same angle.
        holder.Transform.Rotation = Rotation.AboutZ(facingDegrees);
        holder.Layer = Layers.Triggers;
        CircleCollider area = holder.AddComponent<CircleCollider>();
        area.Radius = TeleportTriggerRadius;
        area.IsTrigger = true;

        float r = TeleportRadius;
        GameObject glow = runtime.CreateObject("Glow", holder.Transform);
        glow.WithSprite(CrystalArt.TeleportFlash, new Vector2(r * 3.2f), order: SortingOrder - 1);
        // The same alpha as the first key of the "ready" clip, so the pulse starts without a jump.
        glow.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(TeleportGlowAlpha);
        GameObject glass = runtime.CreateObject("Glass", holder.Transform);
        Glass(glass, [new(0f, r * 1.5f), new(r * 0.8f, r * 0.3f), new(r * 0.55f, -r * 1.1f), new(-r * 0.55f, -r * 1.1f), new(-r * 0.8f, r * 0.3f)], ShardKind.WeakPoint);
        if (moving)
        {
            GameObject chevron = runtime.CreateObject("Facing", holder.Transform);
            // An arrowhead just outside the glass: its back corners lie at x = 0.58, its tip at
            // 0.88, and the last point, at 0.66, notches the back.
            Glass(chevron, [new(r * 1.05f, r * 0.45f), new(r * 1.6f, 0f), new(r * 1.05f, -r * 0.45f), new(r * 1.2f, 0f)], ShardKind.Diamond);
        }
        // Left active here, unlike the door's burst; the "ready" clip switches it off at time 0.
        GameObject flash = runtime.CreateObject("Flash", holder.Transform);
        flash.WithSprite(CrystalArt.TeleportFlash, new Vector2(r * 4f), order: SortingOrder + 1);

        LineRenderer beam = holder.AddComponent<LineRenderer>();
        beam.PositionCount = 2;
        beam.StartWidth = 0f;
        beam.EndWidth = 0.05f;
        beam.StartColor = new Color(1f, 0.8f, 1f, 0.9f);
        beam.EndColor = CrystalArt.SpiritCyan.WithAlpha(0.6f);
        beam.SortingOrder = SortingOrder + 2;
        // Stays hidden, with no end points set here, until it is enabled through the script's
        // lineRend.
        beam.Enabled = false;

        GameObject trailHolder = runtime.CreateObject("Trail", holder.Transform);
        // At 40 pieces a second living up to 0.7 s, Stream caps this at 28 + 1 = 29 particles.
        ParticleSystem trail = CrystalParticles.Stream(trailHolder, ShotArt.GlassShard, perSecond: 40f, lifetime: new FloatRange(0.3f, 0.7f),
            speed: new FloatRange(0.2f, 1.2f), size: new FloatRange(0.1f, 0.3f), CrystalArt.GlassTop, SortingOrder - 1);
        trail.PlayOnAwake = false;
        // The world is stopped while a crystal carries the hero.
        trail.UseUnscaledTime = true;

        Animator animator = holder.AddComponent<Animator>();
        animator.Controller = TeleportController;
        TeleportCrystal script = holder.AddComponent<TeleportCrystal>();
        script.anim = animator;
        script.colSelf = area;
        script.lineRend = beam;
        script.isMovingTeleport = moving;
        // Door puts its object on the Obstacle layer, so crystal doors are in this mask as well.
        script.canCollideWith = LayerMask.FromLayers(Layers.Ground, Layers.Platform, Layers.Obstacle);
        script.trailEffect = trail;
        script.extraYValueForPositionCamera = cameraDrop;
        return script;
    }

    private static void Glass(GameObject target, Vector2[] outline, ShardKind kind) => CrystalArt.PaintGlass(target, outline, kind, CrystalArt.Edge, SortingOrder);

    private static void GlassBurst(GameObject holder, int count, float radius)
    {
        // Drawn at the debris order, so the pieces fly in front of glass still standing. The count
        // is also the particle cap, so one burst fills it.
        ParticleSystem burst = CrystalParticles.Burst(holder, ShotArt.GlassShard, count, lifetime: new FloatRange(0.6f, 1.2f), speed: new FloatRange(2f, 7f),
            size: new FloatRange(0.15f, 0.45f), CrystalArt.GlassTop, CrystalArt.DebrisSortingOrder, onEnable: true);
        burst.Shape = ParticleShape.Circle;
        burst.ShapeRadius = radius;
        burst.Gravity = EffectTemplates.ShardGravity;
    }
}
