/*
 * Builds templates that are copied into the level, as CreatureParts.Place does for the ghost and
 * the vent. Ghost combines a kinematic trigger body, a child zone for dodging and a separate
 * picture child, so the hover clip can sway the picture without moving the root. Vent builds a
 * FireBall template and hands it to its launcher. The hover controller is built once and shared by
 * the ghosts, and it finds the picture by the child name "Gfx".
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>
/// The ghost, the fireball and the vent that throws fireballs. The ghost's own polygon is an "Enemy" area that
/// hurts the hero and swallows arrows; a wider dodge zone around it makes it slip aside first. Fireballs are
/// "Enemy" areas too, under gravity, with a trail of embers.
/// </summary>
public static class GhostTemplates
{
    /// <summary>Units around the ghost in which an arrow makes it dodge.</summary>
    public const float DodgeRadius = 4.5f;
    public static readonly Vector2 GhostSize = new(1.2f, 1.5f);
    public const float FireBallRadius = 0.28f;
    public const float FireBallMass = 1f;
    private const int Order = GroundOrder.Props + 4;

    public static GameObject Ghost(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("Ghost");
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        // Kinematic, so gravity does not pull the hovering ghost down.
        root.AddComponent<Body>().IsKinematic = true;
        PolygonCollider shape = root.AddComponent<PolygonCollider>();
        shape.IsTrigger = true;
        // Seven corners, clockwise from the upper left, kept a little inside the 1.2 by 1.5
        // picture: the outline is 1.0 wide and 1.38 high, so touching the very edge of the drawing
        // does not count.
        shape.Points =
        [
            new Vector2(-0.5f, 0.35f), new Vector2(-0.25f, 0.68f), new Vector2(0.25f, 0.68f), new Vector2(0.5f, 0.35f),
            new Vector2(0.42f, -0.45f), new Vector2(0f, -0.7f), new Vector2(-0.42f, -0.45f),
        ];
        // A child of its own, because it needs another layer than the root and must not carry the
        // "Enemy" tag: the wide circle senses, it does not hurt.
        GameObject zone = runtime.CreateObject("DodgeZone", root.Transform);
        zone.Layer = Layers.Triggers;
        zone.WithCircle(DodgeRadius, trigger: true);

        GameObject gfx = CreatureParts.Part(runtime, root.Transform, "Gfx", EnemyArt.Ghost, GhostSize, Vector2.Zero, Order);
        root.AddComponent<GhostScript>();
        GhostLook look = root.AddComponent<GhostLook>();
        // GhostScript has to be added before this lookup, or the look would get null.
        look.ghost = root.GetComponent<GhostScript>();
        look.sprite = gfx.GetComponent<SpriteRenderer>();
        look.whoosh = CreatureParts.Voice(root, SoundIds.GhostWhoosh);
        root.AddComponent<Animator>().Controller = HoverController;
        return root;
    }

    public static GameObject FireBall(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("FireBall");
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        root.WithCircle(FireBallRadius, trigger: true);
        Body body = root.AddComponent<Body>();
        body.Mass = FireBallMass;
        // The picture sits off centre so that its tail trails behind: it spans x from -1.025 to
        // 0.325, and only its front end covers the collider of radius 0.28 around the root.
        CreatureParts.Part(runtime, root.Transform, "Gfx", EnemyArt.FireBall, new Vector2(1.35f, 0.8f), new Vector2(-0.35f, 0f), Order, depth: -0.01f);
        ParticleSystem trail = CreatureParts.Embers(root, "Trail", perSecond: 40f, new FloatRange(0.25f, 0.5f), new FloatRange(0.1f, 0.6f), new FloatRange(0.12f, 0.28f), radius: 0.12f, Order - 1);
        trail.SizeOverLifetime = new LinearRamp(1f, 0.2f);
        FireBall fire = root.AddComponent<FireBall>();
        fire.rb = body;
        CreatureParts.Voice(root, SoundIds.FireWhoosh, playOnAwake: true);
        return root;
    }

    /// <summary>A glowing crack in the ground that throws a fireball up and back every so often.</summary>
    public static GameObject Vent(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("FireVent");
        CreatureParts.Part(runtime, root.Transform, "Gfx", EnemyArt.Vent, new Vector2(1.8f, 0.6f), new Vector2(0f, 0.2f), GroundOrder.Props + 1, depth: 0.05f);
        FireBallLauncher launcher = root.AddComponent<FireBallLauncher>();
        // The fireball template is not a child of the vent, so it is not removed along with the
        // vent's template when Place destroys that one.
        launcher.fireBall = FireBall(runtime);
        return root;
    }

    /// <summary>
    /// Built at the first request, then the same instance for each ghost, so a change made to it
    /// would show on them all.
    /// </summary>
    public static AnimatorController HoverController => BuiltHoverController.Value;
    /// <summary>
    /// First and last keys are equal in each track, so the loop closes without a jump. Width and
    /// height swell in opposition: at 0.5 s they are 1.05 and 0.95, which keeps the area nearly the
    /// same.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltHoverController = Engine.Animation.Controller.Lazy("ghost", c => c
        .State("hover", Clip.Named("hover").Length(2f).Loop()
            .PositionY("Gfx", (0f, 0f), (1f, 0.18f), (2f, 0f)).Smooth()
            .RotationZ("Gfx", (0f, -4f), (1f, 4f), (2f, -4f)).Smooth()
            .ScaleX("Gfx", (0f, 1f), (0.5f, 1.05f), (1f, 1f), (1.5f, 0.96f), (2f, 1f)).Smooth()
            .ScaleY("Gfx", (0f, 1f), (0.5f, 0.95f), (1f, 1f), (1.5f, 1.05f), (2f, 1f)).Smooth()));
}
