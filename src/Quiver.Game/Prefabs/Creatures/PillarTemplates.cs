using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>
/// The pillar guy: stone blocks stacked under a head, each a loose body that falls when the one below breaks. The
/// hero entering the wide area in front plays the activation clip: the blocks shudder, crystal creeps over them,
/// and at its end the clip calls "MakePink". Its origin is on the ground below the stack.
/// </summary>
public static class PillarTemplates
{
    public const int Blocks = 4;
    public static readonly Vector2 BlockSize = new(1.2f, 0.9f);
    public static readonly Vector2 HeadSize = new(1.3f, 1.1f);
    public const float PartMass = 3f;
    /// <summary>How far in front of the figure (towards −x) the hero wakes it, and how high, units.</summary>
    public static readonly Vector2 WakeArea = new(16f, 8f);
    public const float ActivationSeconds = 1.4f;
    public const float BrokenPartSeconds = 3f;

    public static GameObject PillarGuy(GameRuntime runtime)
    {
        GameObject root = runtime.CreateTemplate("PillarGuy");
        root.Layer = Layers.Triggers;
        root.WithBox(WakeArea, new Vector2(-WakeArea.X * 0.5f, WakeArea.Y * 0.5f), trigger: true);
        PillarGuyScript guy = root.AddComponent<PillarGuyScript>();
        for (int i = 0; i <= Blocks; i++)
        {
            bool head = i == Blocks;
            Vector2 size = head ? HeadSize : BlockSize;
            float y = i * BlockSize.Y + size.Y * 0.5f;
            GameObject part = runtime.CreateObject(head ? "Head" : $"Block{i + 1}", root.Transform);
            part.Tag = Tags.Ground;
            part.Layer = Layers.Obstacle;
            part.Transform.LocalPosition = new Vector3(0f, y, 0f);
            part.WithBox(size * new Vector2(0.96f, 1f));
            part.AddComponent<Body>().Mass = PartMass;
            GameObject gfx = CreatureParts.Part(runtime, part.Transform, "Gfx", head ? CreatureArt.PillarHead : CreatureArt.PillarBlock, size * 1.04f, Vector2.Zero, GroundOrder.Props + 3 + i);
            CreatureParts.Part(runtime, gfx.Transform, "Pink", head ? CreatureArt.PillarHead : CreatureArt.PillarBlockPink, size * 1.04f, Vector2.Zero, GroundOrder.Props + 3 + i, depth: -0.01f)
                .GetComponent<Engine.Rendering.SpriteRenderer>()!.Color = head ? new Engine.Rendering.Color(1f, 0.7f, 0.95f, 0f) : new Engine.Rendering.Color(1f, 1f, 1f, 0f);
            PillarPart pillarPart = part.AddComponent<PillarPart>();
            pillarPart.isHead = head;
            pillarPart.brokenParts = BrokenPart(runtime);
            guy.bodyParts.Add(part);
        }
        guy.anim = root.AddComponent<Animator>();
        guy.anim.Controller = Controller;
        return root;
    }

    /// <summary>Crystal chunks bursting from where a part stood.</summary>
    public static GameObject BrokenPart(GameRuntime runtime)
    {
        GameObject root = CreatureParts.BrokenRoot(runtime, "BrokenPillarPart", BrokenPartSeconds);
        HeadEnemyParts parts = root.AddComponent<HeadEnemyParts>();
        for (int i = 0; i < 6; i++)
            parts.rbs.Add(CreatureParts.Piece(runtime, root.Transform, i % 2 == 0 ? CreatureArt.PillarChunk : EnemyArt.WalkerChunk,
                new Vector2(0.44f, 0.38f) * (0.8f + (i % 3) * 0.2f), new Vector2(-0.4f + (i % 3) * 0.4f, -0.2f + (i / 3) * 0.4f), i * 55f));
        return root;
    }

    private static string Gfx(int part) => (part == Blocks ? "Head" : $"Block{part + 1}") + "/Gfx";

    public static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("pillar guy", c => c
        .Trigger(PillarGuyScript.ActivateTrigger)
        .State("dormant", Pose("dormant", 0f, pink: 0f))
        .State("activate", Activation())
            .To("pink").ExitTime(1f)
        .State("pink", Pose("pink", 0f, pink: 1f))
        .Any().To("activate").When.Trigger(PillarGuyScript.ActivateTrigger));

    private static AnimationClip Pose(string name, float shake, float pink)
    {
        ClipBuilder clip = Clip.Named(name);
        for (int i = 0; i <= Blocks; i++) clip.PositionX(Gfx(i), (0f, shake)).Alpha(Gfx(i) + "/Pink", (0f, pink));
        return clip;
    }

    // Each block shudders in turn from the bottom up while the crystal skin fades in; the head last.
    private static AnimationClip Activation()
    {
        ClipBuilder clip = Clip.Named("activate").Length(ActivationSeconds);
        for (int i = 0; i <= Blocks; i++)
        {
            float start = i * 0.2f;
            clip.PositionX(Gfx(i), (0f, 0f), (start, 0f), (start + 0.05f, 0.07f), (start + 0.1f, -0.07f), (start + 0.15f, 0.05f), (start + 0.2f, -0.04f), (start + 0.3f, 0f))
                .Alpha(Gfx(i) + "/Pink", (0f, 0f), (start, 0f), (start + 0.4f, 1f));
        }
        return clip.Event(ActivationSeconds, nameof(PillarGuyScript.MakePink));
    }
}
