/*
 * Builds the template of the flying head and that of the pieces it breaks into. Head puts the
 * solid circle, body and script on the root, the hurt area and wake zone on children, and the
 * drawn parts under an empty "Gfx" holder that the clips move. It also calls BrokenHead and gives
 * the result to the script, so the pieces are ready before they are needed. The shared controller
 * leads from dormant through wake to hunt, started by the script's activation trigger.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>
/// The flying head and its broken pieces. It sleeps, bobbing with its eyes shut; the hero entering its wake zone
/// snaps its eyes open with a snarl, and it hunts with a chomping jaw. Its body is kinematic, so its wake zone
/// and hurt area (children) report to it.
/// </summary>
public static class HeadTemplates
{
    public const float Radius = 0.6f;
    /// <summary>Units from the head within which the hero wakes it.</summary>
    public const float WakeRadius = 9f;
    public const float BrokenHeadSeconds = 3.5f;
    /// <summary>
    /// These paths, counted from the root, must match the object names given in Head; rename one
    /// without the other and the clips no longer find their part.
    /// </summary>
    private const string Gfx = "Gfx";
    private const string Eyes = "Gfx/Eyes";
    private const string Jaw = "Gfx/Jaw";
    private const int Order = GroundOrder.Props + 3;

    public static GameObject Head(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("HeadEnemy");
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        root.WithCircle(Radius);
        root.AddComponent<Body>().IsKinematic = true;
        // Radius 0.7 against the solid 0.6, so the hero overlaps this area before the solid stops
        // him.
        CreatureParts.HurtArea(runtime, root.Transform).WithCircle(Radius + CreatureParts.HurtMargin, trigger: true);
        GameObject wake = runtime.CreateObject("WakeZone", root.Transform);
        wake.Layer = Layers.Triggers;
        wake.WithCircle(WakeRadius, trigger: true);

        // Has no picture itself: moving it carries jaw, skull and eyes together, while the root's
        // own position stays free of the clips.
        Transform gfx = runtime.CreateObject(Gfx, root.Transform).Transform;
        // The pivot near the top edge makes the jaw swing like a hinge, and drawing it one step
        // below the skull hides the joint.
        CreatureParts.Part(runtime, gfx, "Jaw", EnemyArt.HeadJaw, new Vector2(0.96f, 0.4f), new Vector2(0f, -0.38f), Order - 1, pivot: new Vector2(0.5f, 0.9f));
        CreatureParts.Part(runtime, gfx, "Skull", EnemyArt.Head, new Vector2(1.4f, 1.24f), new Vector2(0f, 0.1f), Order);
        // Same size and place as the skull, so the eyes lie exactly over it; being a separate part
        // lets the clips fade them alone.
        CreatureParts.Part(runtime, gfx, "Eyes", EnemyArt.HeadEyes, new Vector2(1.4f, 1.24f), new Vector2(0f, 0.1f), Order + 1, depth: -0.01f);

        HeadEnemyScript head = root.AddComponent<HeadEnemyScript>();
        head.partsObject = BrokenHead(runtime);
        root.AddComponent<Animator>().Controller = Controller;
        // Supplies the snarl that the wake clip's event at 0 s plays.
        CreatureParts.Voiced(root, SoundIds.HeadWake);
        return root;
    }

    /// <summary>Two halves that burst left and right, the jaw and chips of stone.</summary>
    public static GameObject BrokenHead(GameRuntime runtime)
    {
        GameObject root = CreatureParts.BrokenRoot(runtime, "BrokenHead", BrokenHeadSeconds);
        HeadEnemyParts parts = root.AddComponent<HeadEnemyParts>();
        Transform at = root.Transform;
        // Halves 0.72 wide at -0.36 and 0.36 meet exactly at the middle. Their colliders cover
        // only 70% of that, which leaves a gap of about 0.22 between them at the start.
        parts.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.HeadHalf, new Vector2(0.72f, 0.9f), new Vector2(-0.36f, 0f)));
        parts.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.HeadHalf, new Vector2(0.72f, 0.9f), new Vector2(0.36f, 0f), flip: true));
        parts.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.HeadJaw, new Vector2(0.96f, 0.4f), new Vector2(0f, -0.6f)));
        // Four chips in a zigzag: i = 0 to 3 gives (-0.3, 0.3), (-0.1, -0.1), (0.1, 0.3) and (0.3,
        // -0.1), turned by 0, 60, 120 and 180 degrees so they do not look alike.
        for (int i = 0; i < 4; i++)
            parts.rbs.Add(CreatureParts.Piece(runtime, at, EnemyArt.WalkerChunk, new Vector2(0.3f, 0.27f), new Vector2(-0.3f + i * 0.2f, 0.3f - (i % 2) * 0.4f), i * 60f));
        return root;
    }

    public static AnimatorController Controller => BuiltController.Value;
    /// <summary>
    /// Each state sets the same five tracks, even those that hold still, so no shake, eye or jaw
    /// value is left over from the state before; keep that when adding a track. The wake keys end
    /// at 0.7 s but the clip's length is HeadEnemyScript.WakeSeconds, so check them together. Wake
    /// passes to hunt when it has played through, with the eyes already at full alpha.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("head enemy", c => c
        .Trigger(HeadEnemyScript.ActivatedTrigger)
        .State("dormant", Clip.Named("dormant").Length(2.4f).Loop()
            .PositionY(Gfx, (0f, 0f), (1.2f, -0.1f), (2.4f, 0f)).Smooth()
            .PositionX(Gfx, (0f, 0f))
            .RotationZ(Gfx, (0f, -3f), (1.2f, 3f), (2.4f, -3f)).Smooth()
            .Alpha(Eyes, (0f, 0f))
            .RotationZ(Jaw, (0f, 0f)))
        .State("wake", Clip.Named("wake").Length(HeadEnemyScript.WakeSeconds)
            .PositionY(Gfx, (0f, 0f), (0.15f, 0.2f), (0.7f, 0f)).Smooth()
            .PositionX(Gfx, (0f, 0f), (0.05f, 0.08f), (0.1f, -0.08f), (0.15f, 0.07f), (0.2f, -0.06f), (0.25f, 0.05f), (0.3f, 0f))
            .RotationZ(Gfx, (0f, 0f), (0.15f, -10f), (0.45f, 6f), (0.7f, 0f)).Smooth()
            .Alpha(Eyes, (0f, 0f), (0.1f, 1f), (0.16f, 0.3f), (0.24f, 1f))
            .RotationZ(Jaw, (0f, 0f), (0.2f, -28f), (0.55f, -28f), (0.7f, 0f)).Smooth()
            .Event(0f, WalkerAnimations.PlaySound))
            .To("hunt").ExitTime(1f)
        .State("hunt", Clip.Named("hunt").Length(0.36f).Loop()
            .PositionY(Gfx, (0f, 0f), (0.18f, 0.06f), (0.36f, 0f)).Smooth()
            .PositionX(Gfx, (0f, 0f))
            .RotationZ(Gfx, (0f, -4f), (0.18f, 2f), (0.36f, -4f)).Smooth()
            .Alpha(Eyes, (0f, 1f))
            .RotationZ(Jaw, (0f, 0f), (0.12f, -24f), (0.36f, 0f)).Smooth())
        .Any().To("wake").When.Trigger(HeadEnemyScript.ActivatedTrigger));
}
